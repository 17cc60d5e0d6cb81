/*
 * Checks that Moves.Press produces one click and releases the pointer, even when something slides
 * over the control between press and release. Build starts a scene with one button that writes to
 * a list and a cover that begins inactive. The tests start a playthrough, advance the host and
 * compare the list, which shows lost and doubled clicks alike.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Autoplay;

namespace Buildtown.Game.Tests.Autoplay;

/// <summary>The scripted player's press: one click on a shown control, let go only where the click reaches it.</summary>
public sealed class PressMovesTests
{
    private static (HeadlessHost Host, List<string> Clicks, SceneObject Cover) Build()
    {
        var host = FreshRun.Start();
        var clicks = new List<string>();
        SceneObject cover = null!;
        SceneManager.Register("press", _ =>
        {
            var canvas = ScreenFixture.Canvas("Canvas");
            ScreenFixture.Add<Button>(ScreenFixture.Box(canvas, "Tab")).OnClick.Add(() => clicks.Add("Tab"));
            // A panel sliding by, as a briefing does, that would take the release over the tab.
            cover = ScreenFixture.Box(canvas, "Cover", Vector2.Zero, 300).SceneObject;
            cover.SetActive(false);
        });
        // Starting the scene runs the callback that assigns cover, so it must come before the
        // return.
        host.Start("press");
        return (host, clicks, cover);
    }

    [Fact]
    public void APressClicksTheControlOnceAndLetsGo()
    {
        var (host, clicks, _) = Build();

        var run = ScriptedPlayer.Start(new Playthrough("press", Moves.Press("Canvas/Tab")));

        Assert.True(host.RunUntil(() => run.IsOver, 60));
        Assert.True(run.Succeeded, run.Failure?.ToString());
        Assert.Equal(new[] { "Tab" }, clicks);
        Assert.False(Pointer.IsPressed);
    }

    [Fact]
    public void ACoverDrawnOverThePressedControlHoldsTheReleaseUntilItHasGoneSoTheClickIsNotLost()
    {
        var (host, clicks, cover) = Build();
        var run = ScriptedPlayer.Start(new Playthrough("press", Moves.Press("Canvas/Tab")));
        // The cover may appear only once the pointer is down. Shown earlier, it would stand in the
        // way of the press itself and the test would no longer be about the release.
        Assert.True(host.RunUntil(() => Pointer.IsPressed, 10));
        cover.SetActive(true);

        // Thirty frames are many more than the ten allowed for finishing once the cover has gone,
        // so a run still going here is being held back by the cover.
        host.RunFrames(30);
        Assert.False(run.IsOver);
        Assert.True(Pointer.IsPressed);
        Assert.Empty(clicks);

        cover.SetActive(false);
        Assert.True(host.RunUntil(() => run.IsOver, 10));
        Assert.True(run.Succeeded, run.Failure?.ToString());
        Assert.Equal(new[] { "Tab" }, clicks);
    }
}
