/*
 * Tests the promotion icon from feed to tap: it fetches a feed and a picture from a local server,
 * becomes visible once the picture is set, and opens the game's link when tapped. StartIcon builds
 * a small menu with a button underneath the icon, so a test can see which of the two receives a
 * tap. Fetching takes real time, so tests pump the host until the icon's alpha, the log or the
 * server's request count shows progress.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Ads;
using static Buildtown.Game.Tests.Ads.AdsTestSupport;

namespace Buildtown.Game.Tests.Ads;

public sealed class PromoIcon2Tests : IDisposable
{
    private readonly FeedSite _site = new();

    public void Dispose() => _site.Dispose();

    // The icon as a menu holds it: a tappable picture on a canvas, above a menu button that counts its taps.
    private static PromoIcon2 StartIcon(HeadlessHost host, Action? menuButtonTapped = null)
    {
        // Filled by the scene builder, which has run when Start returns.
        PromoIcon2? icon = null;
        SceneManager.Register("Menu", _ =>
        {
            var menu = new SceneObject("Menu").AddComponent<Canvas>();
            var below = new SceneObject("MenuButton", menu.Transform);
            // Larger than the icon's 128 by 128, and neither object is given a position, so a tap
            // aimed at the icon also falls on this button when the icon lets it through.
            ScreenRect.Of(below).SizeDelta = new Vector2(200f, 200f);
            below.AddComponent<Image>();
            below.AddComponent<Button>().OnClick.Add(menuButtonTapped ?? (() => { }));

            var canvas = new SceneObject("PromoCanvas").AddComponent<Canvas>();
            // Puts the icon's canvas above the menu's, so a visible icon gets the tap first.
            canvas.SortingOrder = 1;
            var o = new SceneObject("PromoIcon", canvas.Transform);
            ScreenRect.Of(o).SizeDelta = new Vector2(128f, 128f);
            o.AddComponent<CanvasGroup>();
            icon = o.AddComponent<PromoIcon2>();
            icon.promoImage = o.AddComponent<RawImage>();
            o.AddComponent<Button>().OnClick.Add(icon.goPromoGame);
        });
        host.Start("Menu");
        return icon!;
    }

    /// <summary>
    /// Alpha is the icon's visibility: 0 until a picture is in place and again right after a tap, 1
    /// while it can be tapped.
    /// </summary>
    private static float Alpha(PromoIcon2 icon) => icon.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void TheIconShowsTheNextGamesPictureAndTappingItOpensTheGameAndMovesOn()
    {
        // Three games, of which game 2 links to this app's own page. After game 1 the icon meets
        // its own entry, logs the match and goes on to game 3.
        _site.Write(FeedSite.Icon, FeedSite.PromotionFeed(3, 3, 2));
        var host = FreshHost(_site.Host);
        var icon = StartIcon(host);
        Assert.Equal(0, Alpha(icon));

        Assert.True(host.PumpUntil(() => Alpha(icon) == 1));
        Assert.Equal((128, 128), (icon.promoImage!.Texture!.Width, icon.promoImage.Texture.Height));
        Assert.Contains(Log.Lines, l => l == "starting thumb setting : " + icon.thumbURL && l.EndsWith("game1_icon.png"));

        host.Tap(icon.SceneObject);
        // The icon hides within the tap itself, so waiting for alpha 1 next really waits for the
        // new picture and not the old one.
        Assert.Equal(0, Alpha(icon));
        Assert.True(host.PumpUntil(() => Alpha(icon) == 1));

        Assert.Equal("Game 3", icon.promoText);
        Assert.Contains("plendo icon name matched", Log.Lines);
        // The link opened belongs to game 1, the one on show when the tap came, even though the
        // icon has moved on to game 3 by now.
        Assert.Equal("https://play.google.com/store/apps/details?id=com.example.game1",
            Assert.Single(((LinkRecorder)Platform.LinkOpener).Opened).AbsoluteUri);
    }

    [Fact]
    public void AnIconWhoseFeedFailsStaysInvisibleAndLetsTapsThroughToTheMenu()
    {
        // The server is running but no feed was written, so the fetch ends in a 404.
        var host = FreshHost(_site.Host);
        var menuTaps = 0;
        var icon = StartIcon(host, () => menuTaps++);

        Assert.True(host.PumpUntil(() => Log.Contains("Plendo icon ERROR: HTTP 404")));
        Assert.Equal(0, Alpha(icon));
        host.Tap(icon.SceneObject);

        Assert.Empty(((LinkRecorder)Platform.LinkOpener).Opened);
        // Exactly one tap reached the button below, so the invisible icon did not block it, and no
        // link was opened.
        Assert.Equal(1, menuTaps);
    }

    [Fact]
    public void APictureThatIsNotAPictureLeavesTheIconInvisible()
    {
        // Points the first game's picture at the feed document itself. The download succeeds but
        // yields XML, which tests the decoding and not a missing file.
        _site.Write(FeedSite.Icon, FeedSite.PromotionFeed(3, 3).Replace("pictures/game1_icon.png", FeedSite.Icon));
        var host = FreshHost(_site.Host);
        var icon = StartIcon(host);

        // Request one is the feed and request two the picture.
        Assert.True(host.PumpUntil(() => _site.Server.RequestCount >= 2));
        // The server counts a request before the icon has handled the answer. A condition that is
        // never true keeps the host running for the full 0.3, leaving time for a wrong picture to
        // show up; the false result is ignored.
        host.PumpUntil(() => false, 0.3);

        Assert.Equal(0, Alpha(icon));
        Assert.Null(icon.promoImage!.Texture);
    }
}
