using Buildtown.Engine;
using Buildtown.Engine.Imaging;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Ads;

/// <summary>Loads one custom native template advert at start and puts its main picture into a picture control.</summary>
public sealed class AdMobNativeAdvance : Component
{
    /// <summary>The first custom template this advert knows.</summary>
    public const int NATIVE_AD_TEMPLATE_1 = 10063170;

    /// <summary>The second custom template this advert knows.</summary>
    public const int NATIVE_AD_TEMPLATE_2 = 10085730;

    /// <summary>The network's published test unit for custom native templates.</summary>
    public const string AdUnitId = "/6499/example/native";

    /// <summary>The template requested.</summary>
    public const string TemplateId = "10085730";

    private const string TestAppId = "ca-app-pub-3940256099942544~3347511713";

    /// <summary>Whether a template advert has arrived and waits to be shown.</summary>
    public bool adLoaded;

    /// <summary>The advert that arrived.</summary>
    public CustomNativeTemplateAd? customNativeTemplateAd;

    /// <summary>The advert's picture asset.</summary>
    public DecodedImage? mainImageTexture;

    /// <summary>The advert's text asset.</summary>
    public string? headline;

    /// <summary>Where the advert's picture is shown.</summary>
    public RawImage? imgMain;

    /// <summary>The player pressed the advert's picture.</summary>
    public void AdClicked()
    {
        if (customNativeTemplateAd == null) return;
        customNativeTemplateAd.PerformClick("MainImage");
        customNativeTemplateAd.RecordImpression();
        Log.Debug("Clicking on native MainImage");
    }

    /// <inheritdoc />
    protected override void Start()
    {
        MobileAds.Initialize(TestAppId);
        adLoaded = false;
        RequestAd();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!adLoaded) return;
        var ad = customNativeTemplateAd!;
        mainImageTexture = ad.GetTexture2D("Image2");
        headline = ad.GetText("Headline");
        var templateId = ad.GetCustomTemplateId();
        Log.Debug("temlate id : " + templateId);
        foreach (var name in ad.GetAvailableAssetNames()) Log.Debug("available assets name : " + name);
        if (templateId == NATIVE_AD_TEMPLATE_1.ToString())
        {
            ShowImage();
            Log.Debug("template 1 displayed");
        }
        else if (templateId == NATIVE_AD_TEMPLATE_2.ToString())
        {
            Log.Debug("template 2 displayed");
            ShowImage();
        }
        adLoaded = false;
    }

    private void RequestAd()
    {
        var loader = new AdLoader.Builder(AdUnitId).ForCustomNativeAd(TemplateId).Build();
        loader.OnCustomNativeTemplateAdLoaded += HandleCustomNativeAdLoaded;
        loader.OnAdFailedToLoad += HandleAdFailedToLoad;
        loader.LoadAd(new AdRequest.Builder().Build());
        Log.Debug("Ad ID : " + loader.AdUnitId);
    }

    private void ShowImage() => imgMain!.Texture = mainImageTexture == null ? null : new PixelBuffer(mainImageTexture);

    private void HandleCustomNativeAdLoaded(object? sender, CustomNativeEventArgs args)
    {
        customNativeTemplateAd = args.NativeAd;
        adLoaded = true;
    }

    private void HandleAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Log.Debug("Ad Loader fail event received with message: " + args.Message);
}
