using System.Globalization;
using Buildtown.Engine;
using Buildtown.Engine.Web;
using Buildtown.Engine.Xml;

namespace Buildtown.Game.Ads;

/// <summary>What the three promotion components share: the feed addresses on the promotion server, the request,
/// and the reading of a feed's elements, which ends the feed's processing at the first fault.</summary>
public static class PromoFeed
{
    /// <summary>The time-out of a feed request.</summary>
    public static TimeSpan RequestTimeout { get; set; } = WebRequest.DefaultTimeout;

    /// <summary>The largest feed accepted.</summary>
    public const long MaximumFeedBytes = 256 * 1024;

    /// <summary>What a fetch reports when no promotion host is set.</summary>
    public const string NoHostError = "no promotion host is set (--promo-host, or promoHost in settings.json)";

    /// <summary>The address of <paramref name="path"/> on the promotion server named by the settings' promotion host;
    /// empty when no host is set.</summary>
    public static string Address(string path)
    {
        var host = Platform.Settings.PromoHost;
        return string.IsNullOrWhiteSpace(host) ? "" : "http://" + host + path;
    }

    /// <summary>The feed address for the running platform.</summary>
    public static string ForPlatform(string android, string iPhone, string other) => Platform.Kind switch
    {
        PlatformKind.Android => android,
        PlatformKind.IPhone => iPhone,
        _ => other,
    };

    /// <summary>The largest promotion picture file accepted.</summary>
    public const long MaximumPictureBytes = 4L * 1024 * 1024;

    /// <summary>The longest side of a promotion picture accepted, in pixels.</summary>
    public const int MaximumPictureSide = 2048;

    /// <summary>The longest title shown, in characters; a feed's title may be anything up to the feed's size.</summary>
    public const int MaximumTitleCharacters = 100;

    /// <summary><paramref name="title"/> as shown: its line breaks made spaces, and cut to
    /// <see cref="MaximumTitleCharacters"/> with an ellipsis.</summary>
    public static string ShownTitle(string title)
    {
        var line = title.ReplaceLineEndings(" ").Trim();
        return line.Length <= MaximumTitleCharacters ? line : line[..(MaximumTitleCharacters - 3)].TrimEnd() + "...";
    }

    /// <summary>Starts the request for a feed.</summary>
    public static WebRequest Request(string address) => WebRequest.Get(address, RequestTimeout, MaximumFeedBytes);

    /// <summary>Starts the download of a promotion picture, decoded off the main thread.</summary>
    public static ImageRequest RequestPicture(string address) =>
        ImageRequest.Get(address, MaximumPictureSide, RequestTimeout, MaximumPictureBytes);

    /// <summary>The feed's document; throws <see cref="PromoFeedException"/> when it is not acceptable XML.</summary>
    public static ReadOnlyXmlDocument Parse(string? text) =>
        ReadOnlyXmlDocument.TryParse(text, out var document, out var error)
            ? document
            : throw new PromoFeedException(error);

    /// <summary>The element's <c>id</c> attribute as a 16-bit integer; throws <see cref="PromoFeedException"/> otherwise.</summary>
    public static short Id(ReadOnlyXmlElement element)
    {
        var text = element.Attribute("id");
        return short.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            ? id
            : throw new PromoFeedException($"the {element.Name} id \"{text}\" is not a 16-bit integer");
    }

    /// <summary>The inner text of the child named <paramref name="name"/>; throws <see cref="PromoFeedException"/> when there is none.</summary>
    public static string ChildText(ReadOnlyXmlElement element, string name) =>
        element.Child(name)?.InnerText ?? throw new PromoFeedException($"a {element.Name} has no {name}");

    /// <summary>Whether <paramref name="text"/> names the running app (an empty identifier names nothing).</summary>
    public static bool NamesThisApp(string text)
    {
        var identifier = Platform.PackageIdentifier;
        return identifier.Length > 0 && text.Contains(identifier, StringComparison.Ordinal);
    }

    /// <summary>The game count of a feed's <c>count</c> elements (the last one counts), or <paramref name="current"/>
    /// when there are none.</summary>
    public static int LastCount(IReadOnlyList<ReadOnlyXmlElement> countNodes, int current)
    {
        foreach (var node in countNodes) current = Id(node);
        return current;
    }

    /// <summary>
    /// A fetch of the feed at <paramref name="address"/>, as the steps of a timed sequence: a failed request writes
    /// <paramref name="errorLine"/> followed by the error; a fetched feed is processed, and <paramref name="processed"/>
    /// runs when that came to its end. With no address (no promotion host) nothing is requested and the error line
    /// says so.
    /// </summary>
    public static IEnumerator<Wait> Fetch(string address, string errorLine,
        Action<IReadOnlyList<ReadOnlyXmlElement>> processGamesCount, Action<IReadOnlyList<ReadOnlyXmlElement>> processGames,
        Action? processed = null)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Debug(errorLine + NoHostError);
            yield break;
        }
        var request = Request(address);
        yield return Wait.For(request);
        if (request.Error != null)
        {
            Log.Debug(errorLine + request.Error);
            yield break;
        }
        if (Process(request, processGamesCount, processGames)) processed?.Invoke();
    }

    /// <summary>
    /// Reads the fetched feed and hands its "games/count" and "games/game" nodes to the two steps; returns whether
    /// both ran to their end. A fault of the document or of a step ends the processing with a log line.
    /// </summary>
    public static bool Process(WebRequest request, Action<IReadOnlyList<ReadOnlyXmlElement>> processGamesCount,
        Action<IReadOnlyList<ReadOnlyXmlElement>> processGames)
    {
        try
        {
            var document = Parse(request.Text);
            processGamesCount(document.SelectNodes("games/count"));
            processGames(document.SelectNodes("games/game"));
            return true;
        }
        catch (PromoFeedException fault)
        {
            Log.Warning("Promotion feed " + request.Url + " rejected: " + fault.Message);
            return false;
        }
    }
}
