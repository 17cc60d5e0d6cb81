using Buildtown.Scenes.Art;
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;
using Buildtown.Game.Ads;
using Buildtown.Game.Controls;
using Buildtown.Scenes.Widgets;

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

    /// <summary>The canvas order of the overlay before its first fetch lifts it above every other canvas.</summary>
    public const int OverlaySortingOrder = 100;

    /// <summary>The size of the overlay's panel at the reference layout of 1280 × 720, in canvas units.</summary>
    public static readonly Vector2 OverlayPanelSize = new(640f, 660f);

    /// <summary>The side of the promoted game's picture in the panel, in canvas units.</summary>
    public const float PromoPictureSide = 420f;

    private static readonly Vector2 Half = new(0.5f, 0.5f);
    private static readonly Vector4 BackdropColor = new(0f, 0f, 0f, 0.72f);
    private static readonly Vector4 PanelColor = new(0.97f, 0.97f, 0.98f, 1f);
    private static readonly Vector4 TitleColor = new(0.14f, 0.16f, 0.21f, 1f);
    private static readonly Vector4 FollowColor = new(0.2f, 0.68f, 0.32f, 1f);
    private static readonly Vector4 CloseColor = new(0.36f, 0.38f, 0.44f, 1f);
    private static readonly Lazy<Sprite> CloseCross = new(() => new SpritePainter(Icons.Size, Icons.Size)
        .Line(new Vector2(0.3f, 0.3f), new Vector2(0.7f, 0.7f), 0.12f, Colors.White)
        .Line(new Vector2(0.7f, 0.3f), new Vector2(0.3f, 0.7f), 0.12f, Colors.White)
        .ToSprite("cross"));

    /// <summary>
    /// The full-screen cross-promotion overlay, laid out at 1280 × 720 and scaled with the window: a canvas
    /// ("PlendoCrossPromo") holding the overlay ("CrossPromo", with its canvas group, hidden), which dims the whole
    /// screen behind a rounded panel with the game's title "_t8t_title", its picture "_promo512", the follow button
    /// "btnFollow" and, in the panel's corner, the close button "btnClose".
    /// </summary>
    public static SceneObject CrossPromoOverlay()
    {
        var root = new SceneObject("PlendoCrossPromo");
        root.AddComponent<Canvas>().SortingOrder = OverlaySortingOrder;
        var overlay = Stretched(root, "CrossPromo");
        var promo = overlay.AddComponent<CrossPromo>();
        var group = overlay.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.Interactable = false;
        // The backdrop also keeps the pointer off whatever lies below while the overlay shows.
        Stretched(overlay, "Backdrop").AddComponent<Image>().Color = BackdropColor;

        var panel = Placed(overlay, "Panel", Half, Half, OverlayPanelSize, Vector2.Zero);
        Sliced(panel, Icons.RoundedPanel(64, 0.25f), PanelColor);

        var title = Placed(panel, "_t8t_title", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-160f, 64f), new Vector2(0f, -56f));
        promo.txtTitle = title.AddComponent<Text>();
        promo.txtTitle.FontSize = 38;
        promo.txtTitle.Bold = true;
        promo.txtTitle.Alignment = TextAlignment.MiddleCenter;
        promo.txtTitle.Color = TitleColor;
        // The title comes from the feed: it stays inside its place whatever its length, and its tags are shown as text.
        promo.txtTitle.ShrinkToFit = true;
        promo.txtTitle.RichText = false;

        var picture = Placed(panel, "_promo512", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
            new Vector2(PromoPictureSide, PromoPictureSide), new Vector2(0f, -310f));
        promo.imgPromo512 = picture.AddComponent<RawImage>();

        var follow = Placed(panel, "btnFollow", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(360f, 84f), new Vector2(0f, 74f));
        Sliced(follow, Icons.RoundedButton(), FollowColor);
        Placed(follow, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(52f, 0f))
            .AddComponent<Image>().Sprite = Icons.Play;
        var label = Placed(follow, "Label", Vector2.Zero, Vector2.One, new Vector2(-96f, 0f), new Vector2(32f, 0f)).AddComponent<Text>();
        label.Value = "PLAY NOW";
        label.FontSize = 34;
        label.Bold = true;
        label.Alignment = TextAlignment.MiddleCenter;
        follow.AddComponent<Button>().OnClick.Add(promo.goPromoGame);

        var close = Placed(panel, "btnClose", Vector2.One, Vector2.One, new Vector2(60f, 60f), new Vector2(-46f, -46f));
        Sliced(close, Icons.RoundedButton(), CloseColor);
        Placed(close, "Icon", Half, Half, new Vector2(44f, 44f), Vector2.Zero).AddComponent<Image>().Sprite = CloseCross.Value;
        var closing = close.AddComponent<Button>();
        closing.OnClick.Add(promo.closePromoGame);
        closing.WithKey(InputNames.Back);
        return root;
    }

    /// <summary>A screen part that covers its parent and stretches with it.</summary>
    private static SceneObject Stretched(SceneObject parent, string name) =>
        Placed(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>A screen part whose pivot is the centre of its anchors, <paramref name="position"/> away from it.</summary>
    private static SceneObject Placed(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2 position)
    {
        var part = new SceneObject(name, parent.Transform);
        var rect = part.AddComponent<ScreenRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;
        return part;
    }

    private static void Sliced(SceneObject part, Sprite sprite, Vector4 color)
    {
        var image = part.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
    }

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
