using Buildtown.Engine;
using Buildtown.Engine.Xml;

namespace Buildtown.Game.Ads;

/// <summary>
/// The remote ad switch: reads the ads-settings feed once per run and finds the running app's entry, whose
/// <c>adsEnabled</c> value sets <see cref="adsEnabling"/>. A singleton kept across scene loads.
/// </summary>
public sealed class PlendoServerAds : Component
{
    private const string FeedPath = "/plendostudioads/ps_ios_ads_settings.xml";

    /// <summary>The switch: false until a feed says otherwise.</summary>
    public bool adsEnabling;

    /// <summary>The registered instance.</summary>
    public static PlendoServerAds? _instance;

    /// <summary>Not used.</summary>
    public int id;

    /// <summary>The <c>bundleId</c> of the last entry examined.</summary>
    public string promoText = "";

    /// <summary>The <c>adsEnabled</c> text of this app's entry.</summary>
    public string adsValue = "";

    /// <summary>The feed on an iPhone.</summary>
    public string crossPromoXMLUrlIOS = PromoFeed.Address(FeedPath);

    /// <summary>The feed on platforms other than phones.</summary>
    public string crossPromoXMLUrlWeb = PromoFeed.Address(FeedPath);

    /// <summary>The feed on Android.</summary>
    public string crossPromoXMLUrlAndroid = PromoFeed.Address(FeedPath);

    /// <summary>The number of entries in the feed.</summary>
    public int countAds = 3;

    /// <summary>The entry counter: 0 when the app starts.</summary>
    public static double pickGame;

    /// <summary>The single switch, found by type when none has registered yet; null when there is none.</summary>
    public static PlendoServerAds? Instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                _instance = SceneObject.FindObjectOfType<PlendoServerAds>();
                if (_instance != null) SceneObject.KeepAlive(_instance.SceneObject);
            }
            return _instance;
        }
    }

    /// <summary>Takes the feed's entry count from its <c>count</c> elements; the last one counts.</summary>
    public void ProcessGamesCount(IReadOnlyList<ReadOnlyXmlElement> nodes)
    {
        countAds = PromoFeed.LastCount(nodes, countAds);
    }

    /// <summary>Walks the entries with a counter that does not wrap, up to this app's entry.</summary>
    public void ProcessGames(IReadOnlyList<ReadOnlyXmlElement> nodes)
    {
        foreach (var node in nodes)
        {
            if (pickGame < countAds) pickGame++;
            Log.Debug("id : " + pickGame);
            if (PromoFeed.Id(node) != pickGame) continue;
            promoText = PromoFeed.ChildText(node, "bundleId");
            if (PromoFeed.NamesThisApp(promoText))
            {
                Log.Debug("Bundle Identifier matched");
                adsValue = PromoFeed.ChildText(node, "adsEnabled");
                adsEnabling = adsValue != "false";
                break;
            }
            Log.Debug("finding next game id");
            Log.Debug("game not found so enablind default ads true");
            adsEnabling = true;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (!_instance.IsAlive())
        {
            _instance = this;
            SceneObject.KeepAlive(SceneObject);
        }
        else if (_instance != this)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    /// <inheritdoc />
    protected override void Start() =>
        StartSequence(PromoFeed.Fetch(PromoFeed.ForPlatform(crossPromoXMLUrlAndroid, crossPromoXMLUrlIOS, crossPromoXMLUrlWeb),
            "Plendo icon ERROR: ", ProcessGamesCount, ProcessGames));
}
