using Buildtown.Engine;
using Buildtown.Game.Ads;
using Buildtown.Game.Ads.Controls;
using static Buildtown.Game.Tests.Ads.AdsTestSupport;

namespace Buildtown.Game.Tests.Ads;

public sealed class PromoIcon2Tests : IDisposable
{
    private readonly FeedSite _site = new();

    public void Dispose() => _site.Dispose();

    private static PromoIcon2 StartIcon(HeadlessHost host)
    {
        PromoIcon2? icon = null;
        SceneManager.Register("Menu", _ =>
        {
            var o = new SceneObject("PromoIcon");
            o.AddComponent<CanvasGroup>();
            icon = o.AddComponent<PromoIcon2>();
            icon.promoImage = o.AddComponent<RawImage>();
        });
        host.Start("Menu");
        return icon!;
    }

    private static float Alpha(PromoIcon2 icon) => icon.GetComponent<CanvasGroup>()!.alpha;

    [Fact]
    public void TheIconShowsTheNextGamesPictureAndTappingItOpensTheGameAndMovesOn()
    {
        _site.Write(FeedSite.Icon, FeedSite.PromotionFeed(3, 3, 2));
        var host = FreshHost(_site.Host);
        var icon = StartIcon(host);
        Assert.Equal(0, Alpha(icon));

        Assert.True(host.PumpUntil(() => Alpha(icon) == 1));
        Assert.Equal((128, 128), (icon.promoImage!.texture!.Width, icon.promoImage.texture.Height));
        Assert.Contains(Log.Lines, l => l == "starting thumb setting : " + icon.thumbURL && l.EndsWith("game1_icon.png"));

        icon.goPromoGame();
        Assert.Equal(0, Alpha(icon));
        Assert.True(host.PumpUntil(() => Alpha(icon) == 1));

        Assert.Equal("Game 3", icon.promoText);
        Assert.Contains("plendo icon name matched", Log.Lines);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.example.game1",
            Assert.Single(((LinkRecorder)Platform.LinkOpener).Opened).AbsoluteUri);
    }

    [Fact]
    public void AnIconWhoseFeedFailsStaysInvisible()
    {
        var host = FreshHost(_site.Host);
        var icon = StartIcon(host);

        Assert.True(host.PumpUntil(() => Log.Contains("Plendo icon ERROR: HTTP 404")));
        Assert.Equal(0, Alpha(icon));
    }

    [Fact]
    public void APictureThatIsNotAPictureLeavesTheIconInvisible()
    {
        _site.Write(FeedSite.Icon, FeedSite.PromotionFeed(3, 3).Replace("pictures/game1_icon.png", FeedSite.Icon));
        var host = FreshHost(_site.Host);
        var icon = StartIcon(host);

        Assert.True(host.PumpUntil(() => _site.Server.RequestCount >= 2));
        host.PumpUntil(() => false, 0.3);

        Assert.Equal(0, Alpha(icon));
        Assert.Null(icon.promoImage!.texture);
    }
}
