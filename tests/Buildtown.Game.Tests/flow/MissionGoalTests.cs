/*
 * Reports finished drops to MissionAI and checks the timed ending that follows on each level.
 * Start places the component under the level's own root and lets the opening seconds pass; a test
 * then calls missionDone once and advances game time to just before and just after the expected
 * moment.
 */
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tests.Flow;

public sealed class MissionGoalTests
{
    private static (HeadlessHost Host, LevelFixture Fixture, MissionAI Goals) Start(int level)
    {
        MissionAI? goals = null;
        var (host, f) = LevelFixture.Play(level, fixture =>
            goals = new SceneObject("MissionAI", fixture.Lm.Levels[level - 1].Transform).AddComponent<MissionAI>());
        // The wait comes before missionDone, so the times in the tests count from the last drop
        // and not from the level's start.
        host.RunGameSeconds(2.1f);
        return (host, f, goals!);
    }

    [Theory]
    [InlineData(3, 13)]
    [InlineData(4, 6)]
    [InlineData(6, 16)]
    public void TheLastDropEndsTheLevelAfterItsEnding(int level, float secondsToComplete)
    {
        var (host, f, goals) = Start(level);

        goals.missionDone();
        // The two samples bracket the ending: for level 3 the panel is still closed at 12.9 s and
        // open at 13.1 s.
        host.RunGameSeconds(secondsToComplete - 0.1f);
        Assert.False(f.Gm.pnLevelComplete!.ActiveSelf);
        host.RunGameSeconds(0.2f);
        Assert.True(f.Gm.pnLevelComplete.ActiveSelf);
    }

    [Fact]
    public void LevelSixHidesTheCraneButtonsAndSwapsTheSite()
    {
        var (host, f, goals) = Start(6);
        var parts = f.Lm.sv[5].VehiclesParts;

        goals.missionDone();
        // No frame has run since missionDone, so the buttons must vanish within the call.
        Assert.All(f.Gm.CraneControlls, c => Assert.False(c.ActiveSelf));
        host.RunGameSeconds(4.1f);
        Assert.False(parts[0].ActiveSelf);
        Assert.True(parts[1].ActiveSelf);

        var swinging = parts[3].Transform;
        host.RunGameSeconds(4 + 6);
        Assert.True(System.Numerics.Vector3.Distance(new(-24.2f, 10.95f, 2.7f), swinging.LocalPosition) < 1e-3f);
        Assert.Equal(90, swinging.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void OtherLevelsOnlyCountDown()
    {
        var (host, f, goals) = Start(5);
        goals.missionDone();
        // Twenty seconds outlast the longest ending above, 16 s, so a closed panel means that no
        // ending was started.
        host.RunGameSeconds(20);
        Assert.False(f.Gm.pnLevelComplete!.ActiveSelf);
        Assert.True(Log.Contains("BridgeCountL-1"));
    }
}
