using System.Security;
using Buildtown.PromoServer;

namespace Buildtown.Game.Tests.Ads;

/// <summary>A folder of feed documents served by the promotion server on a free loopback port.</summary>
internal sealed class FeedSite : IDisposable
{
    public const string Interstitial = "ps_android_interstitial.xml";
    public const string Icon = "ps_android_icon2.xml";
    public const string Settings = "ps_ios_ads_settings.xml";
    public const string OwnLink = "https://play.google.com/store/apps/details?id=com.buildtown.game";

    private readonly string _root = Path.Combine(Path.GetTempPath(), "buildtown-feeds-" + Guid.NewGuid().ToString("N"));

    public FeedSite()
    {
        Directory.CreateDirectory(Path.Combine(_root, "plendostudioads"));
        Server = FeedServer.Start(_root);
    }

    public FeedServer Server { get; }

    /// <summary>"127.0.0.1:PORT", the promotion host setting.</summary>
    public string Host => Server.Address["http://".Length..];

    public void Write(string feed, string document) =>
        File.WriteAllText(Path.Combine(_root, "plendostudioads", feed), document);

    /// <summary>A promotion feed of <paramref name="count"/> games: game N is titled "Game N" and links to a store page
    /// of its own, or to this app's page when listed in <paramref name="ownGames"/>.</summary>
    public static string PromotionFeed(int count, int games, params int[] ownGames)
    {
        var entries = Enumerable.Range(1, games).Select(n =>
            $"""<game id="{n}"><promoText>Game {n}</promoText><thumbURL>{FeedServer.ServerPlaceholder}/plendostudioads/pictures/game{Math.Min(n, 4)}_icon.png</thumbURL><Link>{(ownGames.Contains(n) ? OwnLink : "https://play.google.com/store/apps/details?id=com.example.game" + n)}</Link></game>""");
        return $"""<?xml version="1.0"?><games><count id="{count}"/>{string.Concat(entries)}</games>""";
    }

    /// <summary>An ads-settings feed of <paramref name="count"/> with one entry per (id, bundle, adsEnabled).</summary>
    public static string SettingsFeed(int count, params (int Id, string Bundle, string AdsEnabled)[] entries) =>
        $"""<games><count id="{count}"/>{string.Concat(entries.Select(e => $"""<game id="{e.Id}"><bundleId>{e.Bundle}</bundleId><adsEnabled>{SecurityElement.Escape(e.AdsEnabled)}</adsEnabled></game>"""))}</games>""";

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
