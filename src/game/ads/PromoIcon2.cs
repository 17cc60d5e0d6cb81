using Buildtown.Engine;
using Buildtown.Engine.Imaging;
using Buildtown.Engine.UI;
using Buildtown.Engine.Xml;

namespace Buildtown.Game.Ads;

/// <summary>
/// A promotion icon: reads the icon feed, picks the next game in turn (never this app) and shows its icon;
/// tapping it opens the game's store page and prepares the next game. Its object's canvas group shows or hides it.
/// </summary>
public sealed class PromoIcon2 : PromoGamePicker
{
    /// <summary>The icon control.</summary>
    public RawImage? promoImage;

    /// <summary>The number of games in the feed.</summary>
    public int countAds = 3;

    /// <summary>The game counter shared by every icon: 0 when the app starts.</summary>
    public static double pickGame;

    /// <summary>The icon with its feeds on the promotion server.</summary>
    public PromoIcon2()
        : base("/plendostudioads/ps_android_icon2.xml", "/plendostudioads/ps_ios_icon2.xml")
    {
    }

    private protected override int GamesInFeed => countAds;

    private protected override string OwnEntryLine => "plendo icon name matched";

    private protected override string ErrorLine => "Plendo icon ERROR: ";

    /// <summary>Opens the game's store page and prepares the next game.</summary>
    public void goPromoGame()
    {
        Platform.OpenLink(link);
        StartFeed(afterOwnEntry: false);
    }

    /// <inheritdoc />
    public override void ProcessGamesCount(IReadOnlyList<ReadOnlyXmlElement> nodes) =>
        countAds = PromoFeed.LastCount(nodes, countAds);

    /// <inheritdoc />
    public override void ProcessGames(IReadOnlyList<ReadOnlyXmlElement> nodes)
    {
        pickGame = pickGame < countAds ? pickGame + 1 : 1;
        PickGame(nodes, pickGame);
    }

    /// <summary>Loads the icon and shows it once it has arrived.</summary>
    public override void setThumb() => StartSequence(ThumbRoutine());

    /// <inheritdoc />
    protected override void Start() => StartFeed(afterOwnEntry: false);

    private protected override void BeforeFetch() => SetShown(false);

    private protected override void GamePicked()
    {
        Log.Debug("starting thumb setting : " + thumbURL);
        setThumb();
    }

    private IEnumerator<Wait> ThumbRoutine()
    {
        var download = PromoFeed.RequestPicture(thumbURL);
        yield return Wait.For(download);
        if (download.Progress < 1) yield break;
        promoImage!.Texture = new PixelBuffer(download.Image!);
        SetShown(true);
    }
}
