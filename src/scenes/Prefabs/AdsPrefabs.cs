using Buildtown.Engine;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Game.Ads;
using Buildtown.Game.Ads.Controls;

namespace Buildtown.Scenes.Prefabs;

/// <summary>The advertising kit's scene data: the ad mediator and the cross-promotion overlay it copies.</summary>
public static class AdsPrefabs
{
    /// <summary>The more-games page used when the settings name none.</summary>
    public const string DefaultMoreGamesLink = "https://play.google.com/store/apps/developer?id=Buildtown";

    /// <summary>
    /// The ad mediator, for the first scene (it keeps itself alive): sequence 0 for the demonstration screen,
    /// 1 for level starts (the very first start of a run shows nothing), 2 for level ends and pauses. Interstitial
    /// slots fall back to the house interstitial and then to the cross-promotion overlay.
    /// </summary>
    public static SceneObject Mediator()
    {
        var mediator = new SceneObject("PlendoSdk");
        var sdk = mediator.AddComponent<PlendoSdk>();
        sdk.adSequences =
        [
            Sequence(skipFirst: false, AdNetwork.ADMOBINTERSTITIAL, AdNetwork.PLENDOINTERSTITIAL),
            Sequence(skipFirst: true, AdNetwork.ADMOBINTERSTITIAL, AdNetwork.EMPTY, AdNetwork.PLENDOINTERSTITIAL),
            Sequence(skipFirst: false, AdNetwork.ADMOBINTERSTITIAL, AdNetwork.ADMOBINTERSTITIAL, AdNetwork.PLENDOINTERSTITIAL),
        ];
        sdk.admobBanner = true;
        sdk.admobNative = false;
        sdk.hideNativeOnStart = false;
        sdk.admobBannerSize = BannerSize.SmartBanner;
        sdk.admobBannerPosition = AdPosition.Bottom;
        sdk.admobNativePosition = AdPosition.Center;
        sdk.androidStore = AndroidStore.Google;
        var moreGames = Platform.Settings.MoreGamesLink;
        sdk.gpMoreFunURL = string.IsNullOrWhiteSpace(moreGames) ? DefaultMoreGamesLink : moreGames;
        SetAdUnits(sdk);
        sdk.PlendoCrossPromo = SceneManager.BuildTemplate(CrossPromoOverlay);
        return mediator;
    }

    /// <summary>
    /// The full-screen cross-promotion overlay: a canvas ("PlendoCrossPromo") holding the overlay ("CrossPromo", with
    /// its canvas group), the game's title "_t8t_title", its picture "_promo512", and the follow and close buttons.
    /// </summary>
    public static SceneObject CrossPromoOverlay()
    {
        var root = new SceneObject("PlendoCrossPromo");
        root.AddComponent<Canvas>().sortingOrder = 100;
        var overlay = new SceneObject("CrossPromo", root.Transform);
        var promo = overlay.AddComponent<CrossPromo>();
        overlay.AddComponent<CanvasGroup>().alpha = 0;
        promo.txtTitle = new SceneObject("_t8t_title", overlay.Transform).AddComponent<Text>();
        promo.imgPromo512 = new SceneObject("_promo512", overlay.Transform).AddComponent<RawImage>();
        Button(overlay, "btnFollow", promo.goPromoGame);
        Button(overlay, "btnClose", promo.closePromoGame);
        return root;
    }

    private static void Button(SceneObject parent, string name, Action press) =>
        new SceneObject(name, parent.Transform).AddComponent<Button>().onClick.Add(press);

    private static AdSequence Sequence(bool skipFirst, params AdNetwork[] slots) => new()
    {
        adSequence = slots.ToList(),
        failOver = AdNetwork.ADMOBHOUSEINTERSTITIAL,
        failOver2 = AdNetwork.PLENDOINTERSTITIAL,
        skipFirst = skipFirst,
    };

    // The local test network serves any unit; these name the slot so that its adverts can be told apart.
    private static void SetAdUnits(PlendoSdk sdk)
    {
        sdk.gpAdmobBannerID = "buildtown/google/banner";
        sdk.gpAdmobInterstitialID = "buildtown/google/interstitial";
        sdk.gpAdmobNativeID = "buildtown/google/native";
        sdk.gpAdmobHouseInterstitialID = "buildtown/google/house-interstitial";
        sdk.gpAdmobRewardedID = "buildtown/google/rewarded";
        sdk.amAdmobBannerID = "buildtown/amazon/banner";
        sdk.amAdmobInterstitialID = "buildtown/amazon/interstitial";
        sdk.amAdmobNativeID = "buildtown/amazon/native";
        sdk.amAdmobHouseInterstitialID = "buildtown/amazon/house-interstitial";
        sdk.amAdmobRewardedID = "buildtown/amazon/rewarded";
    }
}
