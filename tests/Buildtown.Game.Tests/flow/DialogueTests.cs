/*
 * Times the level 1 dialogue and its skip button, comparing game time with real time. Skip raises
 * the time scale to 10 for half a game second, and the dialogue types its lines into two speech
 * bubbles before it loads "LoadingScene". The tests poll on every frame through RunUntil, either
 * to collect the texts or to press skip again.
 */
using Buildtown.Engine;

namespace Buildtown.Game.Tests.Flow;

public sealed class DialogueTests
{
    [Fact]
    public void SkipLetsHalfASecondOfGameTimePassInATenthOfTheRealTime()
    {
        var (host, f) = LevelFixture.Play(1);
        var realStart = Time.RealTime;
        var gameStart = Time.GameTime;

        f.Gm.Skip();
        Assert.Equal(10, Time.TimeScale);
        host.RunUntil(() => Time.TimeScale == 1, 60);

        // The skip can end only on a frame boundary. One frame at scale 10 adds ten frame times of
        // game time, which is the allowed overshoot.
        Assert.InRange(Time.GameTime - gameStart, 0.5, 0.5 + 10 * HeadlessHost.FrameTime);
        // Half a game second at ten times the speed is 0.05 real seconds, with up to two frames of
        // delay.
        Assert.InRange(Time.RealTime - realStart, 0.05 - 1e-3, 0.05 + 2 * HeadlessHost.FrameTime);
    }

    [Fact]
    public void TheDialogueTypesElevenLinesInTurnAndThenReloadsTheLevel()
    {
        // No line is the beginning of another, so a line being typed is never taken for a whole one.
        var lines = Enumerable.Range(0, 11).Select(i => "Line " + (char)('A' + i)).ToArray();
        var (host, f) = LevelFixture.Play(1, edit: l => l.Gm.ConversionDialogs = lines);
        var started = Time.GameTime;
        var firstBubbleLines = new HashSet<string>();
        var secondBubbleLines = new HashSet<string>();

        f.Gm.Level1Dialogs(2);
        // The skip button is still hidden at 1.9 seconds and shown at 2.1, so it appears at about
        // two.
        host.RunGameSeconds(1.9f);
        Assert.False(f.Gm.skip!.ActiveSelf);
        host.RunGameSeconds(0.2f);
        Assert.True(f.Gm.skip.ActiveSelf);
        Assert.True(f.Gm.ConversionDialog1!.ActiveSelf);

        host.RunUntil(() =>
        {
            // Checked before the texts are read, since the dialogue's scene has been left by then.
            if (SceneManager.ActiveName == "LoadingScene") return true;
            firstBubbleLines.Add(f.Gm.ConversionText1!.Value);
            secondBubbleLines.Add(f.Gm.ConversionText2!.Value);
            return false;
        }, 60 * 70);

        Assert.InRange(Time.GameTime - started, 56.9, 57.2);
        Assert.Equal(11, f.Gm.TextNumber);
        // Intersecting with the full lines drops the half-typed texts that were sampled on the
        // way. Sorting by the final letter restores the index order.
        Assert.Equal(new[] { 0, 1, 3, 4, 6, 7 }.Select(i => lines[i]), firstBubbleLines.Intersect(lines).Order());
        Assert.Equal(new[] { 2, 5, 8, 9, 10 }.Select(i => lines[i]), secondBubbleLines.Intersect(lines).Order());
    }

    [Fact]
    public void SkippingShortensTheDialogueInRealTime()
    {
        var (host, f) = LevelFixture.Play(1);
        var realStart = Time.RealTime;
        f.Gm.Level1Dialogs(0);

        host.RunUntil(() =>
        {
            // A skip lasts only half a game second, so it is pressed again whenever the scale is
            // back at 1. About 57 game seconds then take a little over 5.7 real ones.
            if (Time.TimeScale == 1) f.Gm.Skip();
            return SceneManager.ActiveName == "LoadingScene";
        }, 60 * 70);

        Assert.Equal("LoadingScene", SceneManager.ActiveName);
        Assert.InRange(Time.RealTime - realStart, 5.4, 7);
    }
}
