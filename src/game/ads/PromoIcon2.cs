using Buildtown.Engine;
using Buildtown.Engine.Xml;
using Buildtown.Game.Ads.Controls;

namespace Buildtown.Game.Ads;

/// <summary>
/// A promotion icon: reads the icon feed, picks the next game in turn (never this app) and shows its icon;
/// tapping it opens the game's store page and prepares the next game. Its object's canvas group shows or hides it.
/// </summary>
public sealed class PromoIcon2 : Component
{
    private const string AndroidFeedPath = "/plendostudioads/ps_android_icon2.xml";
    private const string IPhoneFeedPath = "/plendostudioads/ps_ios_icon2.xml";

    /// <summary>The game counter shared by every icon: 0 when the app starts.</summary>
    public static double pickGame;

    private readonly OwnEntryGuard _ownEntries = new();

    static PromoIcon2() => EngineLoop.OnReset(() => pickGame = 0);

    /// <summary>Not used.</summary>
    public int id;

    /// <summary>The picked game's title.</summary>
    public string promoText = "";

    /// <summary>The picked game's icon address.</summary>
    public string thumbURL = "";

    /// <summary>The picked game's store link.</summary>
    public string link = "";

    /// <summary>The feed on an iPhone.</summary>
    public string crossPromoXMLUrlIOS = PromoFeed.Address(IPhoneFeedPath);

    /// <summary>The feed on platforms other than phones.</summary>
    public string crossPromoXMLUrlWeb = PromoFeed.Address(AndroidFeedPath);

    /// <summary>The feed on Android.</summary>
    public string crossPromoXMLUrlAndroid = PromoFeed.Address(AndroidFeedPath);

    /// <summary>The icon control.</summary>
    public RawImage? promoImage;

    /// <summary>The number of games in the feed.</summary>
    public int countAds = 3;

    /// <summary>Opens the game's store page and prepares the next game.</summary>
    public void goPromoGame()
    {
        Platform.OpenLink(link);
        StartFeed(afterOwnEntry: false);
    }

    /// <summary>Takes the feed's game count from its <c>count</c> elements; the last one counts.</summary>
    public void ProcessGamesCount(IReadOnlyList<ReadOnlyXmlElement> nodes)
    {
        countAds = PromoFeed.LastCount(nodes, countAds);
    }

    /// <summary>Advances the counter and loads the icon of the game whose id it reaches, or fetches again when that
    /// game is this app.</summary>
    public void ProcessGames(IReadOnlyList<ReadOnlyXmlElement> nodes)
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
                Log.Debug("plendo icon name matched");
                StartFeed(afterOwnEntry: true);
                break;
            }
            _ownEntries.Reset();
            Log.Debug("starting thumb setting : " + thumbURL);
            setThumb();
        }
    }

    /// <summary>Loads the icon and shows it once it has arrived.</summary>
    public void setThumb() => StartSequence(ThumbRoutine());

    /// <inheritdoc />
    protected override void Start() => StartFeed(afterOwnEntry: false);

    private void StartFeed(bool afterOwnEntry)
    {
        if (_ownEntries.MayFetch(afterOwnEntry, countAds)) StartSequence(FeedRoutine());
    }

    private IEnumerator<Wait> FeedRoutine()
    {
        GetComponent<CanvasGroup>()!.alpha = 0;
        var request = PromoFeed.Request(PromoFeed.ForPlatform(crossPromoXMLUrlAndroid, crossPromoXMLUrlIOS, crossPromoXMLUrlWeb));
        yield return Wait.For(request);
        if (request.Error != null)
        {
            Log.Debug("Plendo icon ERROR: " + request.Error);
            yield break;
        }
        PromoFeed.Process(request, ProcessGamesCount, ProcessGames);
    }


    private IEnumerator<Wait> ThumbRoutine()
    {
        var download = PromoFeed.RequestPicture(thumbURL);
        yield return Wait.For(download);
        if (download.Progress < 1) yield break;
        promoImage!.texture = download.Image;
        GetComponent<CanvasGroup>()!.alpha = 1;
    }
}
