using Buildtown.Engine;
using Buildtown.Engine.Imaging;
using Buildtown.Engine.UI;
using Buildtown.Engine.Web;
using Buildtown.Engine.Xml;

namespace Buildtown.Game.Ads;

/// <summary>
/// The makers' full-screen cross-promotion overlay. Reads the interstitial feed, picks the next game in turn
/// (never this app), loads its picture and title, and shows them when the mediator serves a cross-promotion
/// slot. Following or closing it prepares the next game.
/// </summary>
public sealed class CrossPromo : PromoGamePicker
{
    private const string FeedPath = "/plendostudioads/ps_android_interstitial.xml";

    /// <summary>The picked game's picture download.</summary>
    public ImageRequest? www;

    /// <summary>The canvas of the parent object; enabled while the overlay shows.</summary>
    public Canvas? thisCanv;

    /// <summary>The title control.</summary>
    public Text? txtTitle;

    /// <summary>The picture control.</summary>
    public RawImage? imgPromo512;

    /// <summary>Not used.</summary>
    public bool wasPaused;

    /// <summary>Set once a feed has been read and processed.</summary>
    public bool network;

    /// <summary>The number of games in the feed.</summary>
    public int countAds = 3;

    /// <summary>The game counter shared by every overlay: 0 when the app starts.</summary>
    public static double pickGame;

    /// <summary>The overlay with its feed on the promotion server.</summary>
    public CrossPromo()
        : base(FeedPath, FeedPath)
    {
    }

    private protected override int GamesInFeed => countAds;

    private protected override string OwnEntryLine => "name matched intersitial";

    private protected override string ErrorLine => "Plendo Interstitial ERROR: ";

    /// <summary>Shows the overlay if a game is ready, unless adverts are switched off.</summary>
    public void showPlendoAds()
    {
        if (Platform.Settings.NoAds)
        {
            Log.Debug("Cross-promotion not shown: adverts are switched off");
            return;
        }
        if (!network) return;
        if (www == null || !www.IsDone || www.Image == null)
        {
            Log.Debug("no ads available");
            return;
        }
        thisCanv!.Enabled = true;
        // Shown again, the same picture keeps its texture rather than making another.
        if (imgPromo512!.Texture?.Rgba != www.Image.Rgba) imgPromo512.Texture = new PixelBuffer(www.Image);
        SetShown(true);
    }

    /// <summary>Opens the game's store page, then closes.</summary>
    public void goPromoGame()
    {
        Platform.OpenLink(link);
        closePromoGame();
    }

    /// <summary>Hides the overlay and prepares the next game.</summary>
    public void closePromoGame()
    {
        SetShown(false);
        thisCanv!.Enabled = false;
        StartFeed(afterOwnEntry: false);
    }

    /// <summary>Prepares the next game.</summary>
    public void requestPlendoAds() => StartFeed(afterOwnEntry: false);

    /// <inheritdoc />
    public override void ProcessGamesCount(IReadOnlyList<ReadOnlyXmlElement> nodes) =>
        countAds = PromoFeed.LastCount(nodes, countAds);

    /// <inheritdoc />
    public override void ProcessGames(IReadOnlyList<ReadOnlyXmlElement> nodes)
    {
        pickGame = pickGame < countAds ? pickGame + 1 : 1;
        PickGame(nodes, pickGame);
    }

    /// <summary>Starts the picture download and sets the title; nothing waits for the picture.</summary>
    public override void setThumb()
    {
        www = PromoFeed.RequestPicture(thumbURL);
        txtTitle!.Value = PromoFeed.ShownTitle(promoText);
    }

    /// <inheritdoc />
    protected override void Start() => StartFeed(afterOwnEntry: false);

    private protected override void FeedProcessed() => network = true;

    // The overlay ends above every canvas present, itself included, and hidden.
    private protected override void BeforeFetch()
    {
        thisCanv = Transform.Parent?.SceneObject.GetComponent<Canvas>();
        if (txtTitle == null) txtTitle = SceneObject.Find("_t8t_title")?.GetComponent<Text>();
        if (imgPromo512 == null) imgPromo512 = SceneObject.Find("_promo512")?.GetComponent<RawImage>();
        foreach (var canvas in SceneObject.FindObjectsOfType<Canvas>())
            if (canvas.SortingOrder >= thisCanv!.SortingOrder) thisCanv.SortingOrder = canvas.SortingOrder + 1;
        thisCanv!.Enabled = false;
        SetShown(false);
    }
}
