using Buildtown.Engine;
using Buildtown.Engine.Packages.Ads;

namespace Buildtown.Desktop.Demo;

/// <summary>The demo scene's adverts from the test network: a smart banner along the bottom from the start, and a
/// full-screen advert or a rewarded video on request, each shown as soon as it has loaded.</summary>
internal sealed class DemoAdverts : Component
{
    private const string Unit = "buildtown/demo/";
    private BannerView? _banner;
    private InterstitialAd? _interstitial;

    public void ShowInterstitial()
    {
        _interstitial?.Destroy();
        var interstitial = new InterstitialAd(Unit + "interstitial");
        interstitial.OnAdLoaded += (_, _) => interstitial.Show();
        interstitial.LoadAd(new AdRequest.Builder().Build());
        _interstitial = interstitial;
    }

    public void ShowRewardedVideo()
    {
        var video = RewardBasedVideoAd.Instance;
        video.OnAdLoaded -= ShowLoadedVideo;
        video.OnAdLoaded += ShowLoadedVideo;
        video.LoadAd(new AdRequest.Builder().Build(), Unit + "rewarded");
    }

    protected override void Start()
    {
        _banner = new BannerView(Unit + "banner", AdSize.SmartBanner, AdPosition.Bottom);
        _banner.LoadAd(new AdRequest.Builder().Build());
    }

    protected override void OnDestroy()
    {
        _banner?.Destroy();
        _interstitial?.Destroy();
        RewardBasedVideoAd.Instance.OnAdLoaded -= ShowLoadedVideo;
    }

    private static void ShowLoadedVideo(object? sender, EventArgs e) => RewardBasedVideoAd.Instance.Show();
}
