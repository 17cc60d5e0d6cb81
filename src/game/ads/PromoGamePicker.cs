using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Engine.Xml;

namespace Buildtown.Game.Ads;

/// <summary>
/// What the cross-promotion overlay and the promotion icon share: the picked game's title, picture and store
/// link, the feed addresses, and the picking rule: the game whose id the counter reaches is loaded, unless it
/// is this app, in which case the feed is fetched again to pick the next one (at once, and paced by an
/// <see cref="OwnEntryGuard"/> when that keeps happening).
/// </summary>
public abstract class PromoGamePicker : Component
{
    private readonly OwnEntryGuard _ownEntries = new();

    /// <summary>Not used.</summary>
    public int id;

    /// <summary>The picked game's title.</summary>
    public string promoText = "";

    /// <summary>The picked game's picture address.</summary>
    public string thumbURL = "";

    /// <summary>The picked game's store link.</summary>
    public string link = "";

    /// <summary>The feed on an iPhone.</summary>
    public string crossPromoXMLUrlIOS;

    /// <summary>The feed on platforms other than phones.</summary>
    public string crossPromoXMLUrlWeb;

    /// <summary>The feed on Android.</summary>
    public string crossPromoXMLUrlAndroid;

    /// <summary>Feeds at <paramref name="androidPath"/> (Android and other platforms) and <paramref name="iPhonePath"/>
    /// on the promotion server.</summary>
    private protected PromoGamePicker(string androidPath, string iPhonePath)
    {
        crossPromoXMLUrlIOS = PromoFeed.Address(iPhonePath);
        crossPromoXMLUrlWeb = PromoFeed.Address(androidPath);
        crossPromoXMLUrlAndroid = PromoFeed.Address(androidPath);
    }

    /// <summary>Takes the feed's game count from its <c>count</c> nodes.</summary>
    public abstract void ProcessGamesCount(IReadOnlyList<ReadOnlyXmlElement> nodes);

    /// <summary>Advances the counter and loads the game it reaches.</summary>
    public abstract void ProcessGames(IReadOnlyList<ReadOnlyXmlElement> nodes);

    /// <summary>Loads the picked game's picture.</summary>
    public abstract void setThumb();

    /// <summary>The number of games in the feed.</summary>
    private protected abstract int GamesInFeed { get; }

    /// <summary>The log line written when the picked game is this app.</summary>
    private protected abstract string OwnEntryLine { get; }

    /// <summary>The start of the error line of a failed fetch.</summary>
    private protected abstract string ErrorLine { get; }

    /// <summary>Runs at the start of every fetch.</summary>
    private protected abstract void BeforeFetch();

    /// <summary>Runs once a fetched feed has been processed to its end.</summary>
    private protected virtual void FeedProcessed()
    {
    }

    /// <summary>A game other than this app was picked.</summary>
    private protected virtual void GamePicked() => setThumb();

    /// <summary>Shows or hides the component through its object's canvas group; hidden, it also lets the pointer
    /// through to what lies below.</summary>
    private protected void SetShown(bool shown)
    {
        var group = GetComponent<CanvasGroup>()!;
        group.Alpha = shown ? 1 : 0;
        group.Interactable = shown;
    }

    /// <summary>Fetches the feed; a fetch after this app's own entry only while the guard allows it, and as late as it
    /// says.</summary>
    private protected void StartFeed(bool afterOwnEntry)
    {
        if (!_ownEntries.MayFetch(afterOwnEntry, GamesInFeed, out var delaySeconds)) return;
        if (delaySeconds > 0f)
        {
            StartSequence(FetchAfter(delaySeconds));
            return;
        }
        BeforeFetch();
        StartSequence(Fetch());
    }

    /// <summary>
    /// Walks the games in document order for the one whose id is <paramref name="pick"/> (a later entry with the same
    /// id replaces an earlier one) and loads its picture once the walk is over, so that a feed costs at most one
    /// picture whatever it repeats; stops at this app's own entry and fetches again.
    /// </summary>
    private protected void PickGame(IReadOnlyList<ReadOnlyXmlElement> nodes, double pick)
    {
        var picked = false;
        foreach (var node in nodes)
        {
            if (PromoFeed.Id(node) != pick) continue;
            promoText = PromoFeed.ChildText(node, "promoText");
            thumbURL = PromoFeed.ChildText(node, "thumbURL");
            link = PromoFeed.ChildText(node, "Link");
            if (PromoFeed.NamesThisApp(link))
            {
                Log.Debug(OwnEntryLine);
                StartFeed(afterOwnEntry: true);
                return;
            }
            picked = true;
        }
        if (!picked) return;
        _ownEntries.Reset();
        GamePicked();
    }

    private IEnumerator<Wait> Fetch() =>
        PromoFeed.Fetch(PromoFeed.ForPlatform(crossPromoXMLUrlAndroid, crossPromoXMLUrlIOS, crossPromoXMLUrlWeb), ErrorLine,
            ProcessGamesCount, ProcessGames, FeedProcessed);

    private IEnumerator<Wait> FetchAfter(float delaySeconds)
    {
        yield return Wait.RealSeconds(delaySeconds);
        BeforeFetch();
        var steps = Fetch();
        while (steps.MoveNext()) yield return steps.Current;
    }
}
