using Buildtown.Engine;
using Buildtown.Engine.Web;
using Buildtown.Game.Ads.Controls;

namespace Buildtown.Game.Ads;

/// <summary>
/// The makers' full-screen cross-promotion overlay. Reads the interstitial feed, picks the next game in turn
/// (never this app), loads its picture and title, and shows them when the mediator serves a cross-promotion
/// slot. Following or closing it prepares the next game.
/// </summary>
public sealed class CrossPromo : Component
{
    private const string FeedPath = "/plendostudioads/ps_android_interstitial.xml";

    /// <summary>The game counter shared by every overlay: 0 when the app starts.</summary>
    public static double pickGame;

    private readonly OwnEntryGuard _ownEntries = new();

    static CrossPromo() => EngineLoop.OnReset(() => pickGame = 0);

    /// <summary>Not used.</summary>
    public int id;

    /// <summary>The picked game's title.</summary>
    public string promoText = "";

    /// <summary>The picked game's picture address.</summary>
    public string thumbURL = "";

    /// <summary>The picked game's store link.</summary>
    public string link = "";

    /// <summary>The feed on an iPhone.</summary>
    public string crossPromoXMLUrlIOS = PromoFeed.Address(FeedPath);

    /// <summary>The feed on platforms other than phones.</summary>
    public string crossPromoXMLUrlWeb = PromoFeed.Address(FeedPath);

    /// <summary>The feed on Android.</summary>
    public string crossPromoXMLUrlAndroid = PromoFeed.Address(FeedPath);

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

    /// <summary>Shows the overlay if a game is ready.</summary>
    public void showPlendoAds()
    {
        if (!network) return;
        if (www == null || !www.IsDone || www.Image == null)
        {
            Log.Debug("no ads available");
            return;
        }
        thisCanv!.Enabled = true;
        imgPromo512!.texture = www.Image;
        GetComponent<CanvasGroup>()!.alpha = 1;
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
        GetComponent<CanvasGroup>()!.alpha = 0;
        thisCanv!.Enabled = false;
        StartFeed(afterOwnEntry: false);
    }

    /// <summary>Prepares the next game.</summary>
    public void requestPlendoAds() => StartFeed(afterOwnEntry: false);

    /// <summary>Takes the feed's game count from its <c>count</c> elements; the last one counts.</summary>
    public void ProcessGamesCount(IReadOnlyList<Engine.Xml.ReadOnlyXmlElement> nodes)
    {
        countAds = PromoFeed.LastCount(nodes, countAds);
    }

    /// <summary>Advances the counter and loads the game whose id it reaches, or fetches again when that game is this app.</summary>
    public void ProcessGames(IReadOnlyList<Engine.Xml.ReadOnlyXmlElement> nodes)
    {
        pickGame = pickGame < countAds ? pickGame + 1 : 1;
        foreach (var node in nodes)
        {
            if (PromoFeed.Id(node) != pickGame) continue;
            promoText = PromoFeed.ChildText(node, "promoText");
            thumbURL = PromoFeed.ChildText(node, "thumbURL");
            link = PromoFeed.ChildText(node, "Link");
            if (PromoFeed.NamesThisApp(link))
            {
                Log.Debug("name matched intersitial");
                StartFeed(afterOwnEntry: true);
                break;
            }
            _ownEntries.Reset();
            setThumb();
        }
    }

    /// <summary>Starts the picture download and sets the title; nothing waits for the picture.</summary>
    public void setThumb()
    {
        www = PromoFeed.RequestPicture(thumbURL);
        txtTitle!.text = promoText;
    }

    /// <inheritdoc />
    protected override void Start() => StartFeed(afterOwnEntry: false);

    private void StartFeed(bool afterOwnEntry)
    {
        if (_ownEntries.MayFetch(afterOwnEntry, countAds)) StartSequence(FeedRoutine());
    }

    private IEnumerator<Wait> FeedRoutine()
    {
        PrepareCanvas();
        var request = PromoFeed.Request(PromoFeed.ForPlatform(crossPromoXMLUrlAndroid, crossPromoXMLUrlIOS, crossPromoXMLUrlWeb));
        yield return Wait.For(request);
        if (request.Error != null)
        {
            Log.Debug("Plendo Interstitial ERROR: " + request.Error);
            yield break;
        }
        if (!PromoFeed.Process(request, ProcessGamesCount, ProcessGames)) yield break;
        network = true;
    }


    // The overlay ends above every canvas present, itself included, and hidden.
    private void PrepareCanvas()
    {
        thisCanv = Transform.Parent?.SceneObject.GetComponent<Canvas>();
        if (txtTitle == null) txtTitle = SceneObject.Find("_t8t_title")?.GetComponent<Text>();
        if (imgPromo512 == null) imgPromo512 = SceneObject.Find("_promo512")?.GetComponent<RawImage>();
        foreach (var canvas in SceneObject.FindObjectsOfType<Canvas>())
            if (canvas.sortingOrder >= thisCanv!.sortingOrder) thisCanv.sortingOrder = canvas.sortingOrder + 1;
        thisCanv!.Enabled = false;
        GetComponent<CanvasGroup>()!.alpha = 0;
    }
}
