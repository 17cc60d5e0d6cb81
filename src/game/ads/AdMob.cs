using Buildtown.Engine;
using Buildtown.Engine.Packages.Ads;

namespace Buildtown.Game.Ads;

/// <summary>
/// The only code that talks to the ad network: creates and loads the banner, the native view, the two
/// interstitials and the rewarded video, shows and hides them for the mediator, and logs every event the
/// network reports. In a development build every request uses the network's published test units.
/// </summary>
public sealed class AdMob
{
    /// <summary>The network's published test unit for banners.</summary>
    public const string TestBannerUnit = "ca-app-pub-3940256099942544/6300978111";

    /// <summary>The network's published test unit for native-express views.</summary>
    public const string TestNativeUnit = "ca-app-pub-3940256099942544/2177258514";

    /// <summary>The network's published test unit for interstitials.</summary>
    public const string TestInterstitialUnit = "ca-app-pub-3940256099942544/1033173712";

    /// <summary>The network's published test unit for rewarded videos.</summary>
    public const string TestRewardedUnit = "ca-app-pub-3940256099942544/5224354917";

    /// <summary>The banner, once requested.</summary>
    public BannerView? bannerView;

    /// <summary>The native view, once requested.</summary>
    public NativeExpressAdView? nativeExpressAdView;

    /// <summary>The interstitial of the last request.</summary>
    public InterstitialAd? interstitial;

    /// <summary>The house interstitial of the last request.</summary>
    public InterstitialAd? houseInterstitial;

    /// <summary>The network's shared rewarded-video object, once a video has been requested.</summary>
    public RewardBasedVideoAd? rewardBasedVideo;

    /// <summary>Whether the native view is hidden as soon as it has loaded.</summary>
    public bool hideNative;

    /// <summary>Test-device identifiers of the makers' phones; no request registers them.</summary>
    public string note5 = "3F2A91C04E7D6B58A1C0D9E2F4B7A6C3";

    /// <summary>Test-device identifier.</summary>
    public string lgg2 = "9B04E6D1C7A2F35E8D0B1C4A6F9E2D70";

    /// <summary>Test-device identifier.</summary>
    public string s6 = "5e1c9a7d3b0f4e2a8c6d1b9f7e3a05c42";

    /// <summary>Test-device identifier.</summary>
    public string tab = "C81D5F20B9E4A7036D2C8B1F5A9E4D07";

    /// <summary>Test-device identifier.</summary>
    public string lgg3 = "47E0A3B9D2C6F18A5B7E0D3C9F1A6B24";

    /// <summary>Test-device identifier.</summary>
    public string lgg3b = "E6B2D9041F8C3A7E5D0B6C2F9A1E4D83";

    /// <summary>Creates a banner of <paramref name="size"/> at <paramref name="position"/> and loads it; a former banner is removed.</summary>
    public void RequestBanner(string adID, AdSize size, AdPosition position)
    {
        // A dropped view would otherwise stay on the screen with nothing able to hide it.
        bannerView?.Destroy();
        bannerView = new BannerView(UnitFor(adID, TestBannerUnit), size, position);
        var request = new AdRequest.Builder().Build();
        bannerView.OnAdLoaded += HandleAdLoaded;
        AttachViewHandlers(bannerView);
        bannerView.LoadAd(request);
    }

    /// <summary>Shows the banner.</summary>
    public void ShowAdmobBanner() => bannerView?.Show();

    /// <summary>Hides the banner.</summary>
    public void HideAdmobBanner() => bannerView?.Hide();

    /// <summary>Creates a native-express view of 360 × 320 dp at <paramref name="position"/> and loads it.</summary>
    public void RequestNativeExpressAdView(string adID, AdPosition position)
    {
        nativeExpressAdView?.Destroy();
        nativeExpressAdView = new NativeExpressAdView(UnitFor(adID, TestNativeUnit), new AdSize(360, 320), position);
        var request = new AdRequest.Builder().Build();
        nativeExpressAdView.OnAdLoaded += HandleNativeAdLoaded;
        AttachViewHandlers(nativeExpressAdView);
        nativeExpressAdView.LoadAd(request);
    }

    /// <summary>Shows the native view.</summary>
    public void ShowAdmobNative() => nativeExpressAdView?.Show();

    /// <summary>Hides the native view.</summary>
    public void HideAdmobNative() => nativeExpressAdView?.Hide();

    /// <summary>Creates a new interstitial and loads it.</summary>
    public void RequestInterstitial(string adUnitId) => interstitial = NewInterstitial(adUnitId, interstitial);

    /// <summary>Shows the interstitial if it has loaded; false when none had.</summary>
    public bool ShowInterstitial() => Show(interstitial);

    /// <summary>Creates a new house interstitial and loads it.</summary>
    public void RequestHouseInterstitial(string adUnitId) => houseInterstitial = NewInterstitial(adUnitId, houseInterstitial);

    /// <summary>Shows the house interstitial if it has loaded; false when none had.</summary>
    public bool ShowHouseInterstitial() => Show(houseInterstitial);

    /// <summary>Loads a video into the shared rewarded-video object.</summary>
    public void RequestRewardBasedVideo(string adUnitId)
    {
        rewardBasedVideo = RewardBasedVideoAd.Instance;
        // The object is shared: take the handlers off first so that each event is logged once, however many requests.
        DetachVideoHandlers(rewardBasedVideo);
        rewardBasedVideo.OnAdLoaded += HandleRewardBasedVideoLoaded;
        rewardBasedVideo.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        rewardBasedVideo.OnAdOpening += HandleRewardBasedVideoOpened;
        rewardBasedVideo.OnAdStarted += HandleRewardBasedVideoStarted;
        rewardBasedVideo.OnAdRewarded += HandleRewardBasedVideoRewarded;
        rewardBasedVideo.OnAdClosed += HandleRewardBasedVideoClosed;
        rewardBasedVideo.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
        var request = new AdRequest.Builder().Build();
        rewardBasedVideo.LoadAd(request, UnitFor(adUnitId, TestRewardedUnit));
    }

    private static string UnitFor(string configured, string testUnit) => Platform.IsDevelopmentBuild ? testUnit : configured;

    private static InterstitialAd NewInterstitial(string adUnitId, InterstitialAd? former)
    {
        // A former one that is on the screen stays until the player closes it.
        if (former is { IsShowing: false }) former.Destroy();
        var created = new InterstitialAd(UnitFor(adUnitId, TestInterstitialUnit));
        created.LoadAd(new AdRequest.Builder().Build());
        return created;
    }

    private static bool Show(InterstitialAd? ad)
    {
        if (ad == null || !ad.IsLoaded()) return false;
        ad.Show();
        return true;
    }

    private void AttachViewHandlers(AdView view)
    {
        view.OnAdFailedToLoad += HandleAdFailedToLoad;
        view.OnAdOpening += HandleAdOpened;
        view.OnAdClosed += HandleAdClosed;
        view.OnAdLeavingApplication += HandleAdLeftApplication;
    }

    private void DetachVideoHandlers(RewardBasedVideoAd video)
    {
        video.OnAdLoaded -= HandleRewardBasedVideoLoaded;
        video.OnAdFailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        video.OnAdOpening -= HandleRewardBasedVideoOpened;
        video.OnAdStarted -= HandleRewardBasedVideoStarted;
        video.OnAdRewarded -= HandleRewardBasedVideoRewarded;
        video.OnAdClosed -= HandleRewardBasedVideoClosed;
        video.OnAdLeavingApplication -= HandleRewardBasedVideoLeftApplication;
    }

    private void HandleAdLoaded(object? sender, EventArgs args) => Log.Debug("OnAdLoaded event received.");

    private void HandleNativeAdLoaded(object? sender, EventArgs args)
    {
        Log.Debug("OnAdLoaded event received.");
        if (hideNative) HideAdmobNative();
    }

    private void HandleAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Log.Debug("Interstitial Failed to load: " + args.Message);

    private void HandleAdOpened(object? sender, EventArgs args) => Log.Debug("HandleAdOpened event received");

    private void HandleAdClosed(object? sender, EventArgs args) => Log.Debug("HandleAdClosed event received");

    private void HandleAdLeftApplication(object? sender, EventArgs args) =>
        Log.Debug("HandleAdLeftApplication event received");

    private void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) =>
        Log.Debug("HandleRewardBasedVideoLoaded event received");

    private void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Log.Debug("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    private void HandleRewardBasedVideoOpened(object? sender, EventArgs args) =>
        Log.Debug("HandleRewardBasedVideoOpened event received");

    private void HandleRewardBasedVideoStarted(object? sender, EventArgs args) =>
        Log.Debug("HandleRewardBasedVideoStarted event received");

    private void HandleRewardBasedVideoClosed(object? sender, EventArgs args) =>
        Log.Debug("HandleRewardBasedVideoClosed event received");

    private void HandleRewardBasedVideoRewarded(object? sender, Reward args) =>
        Log.Debug("HandleRewardBasedVideoRewarded event received for " + args.Amount + " " + args.Type);

    private void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) =>
        Log.Debug("HandleRewardBasedVideoLeftApplication event received");
}
