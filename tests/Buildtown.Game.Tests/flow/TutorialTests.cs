/*
 * Walks the Tutorial component through its hints by calling its step methods directly. Start saves
 * the level number, then loads a small scene with one hidden hint per step. On level 1 each method
 * counts only when its turn has come: it hides the current hint, raises count at once and shows
 * the next hint a second later.
 */
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tests.Flow;

public sealed class TutorialTests
{
    private static (HeadlessHost Host, Tutorial Tutorial) Start(int level)
    {
        var host = FreshRun.Start();
        // Saved before the scene starts, since the tutorial's behaviour depends on the current
        // level.
        Preferences.Instance.Level = level;
        Tutorial? tutorial = null;
        SceneManager.Register("Tutorial", _ =>
        {
            tutorial = new SceneObject("Tutorial").AddComponent<Tutorial>();
            tutorial.tutorials = Enumerable.Range(0, Tutorial.StepCount).Select(i =>
            {
                var hint = new SceneObject("hint " + i, tutorial.Transform);
                // Hints begin hidden, so a visible first hint is the tutorial's own doing.
                hint.SetActive(false);
                return hint;
            }).ToArray();
        });
        host.Start("Tutorial");
        return (host, tutorial!);
    }

    [Fact]
    public void EachStepHidesItsHintAndShowsTheNextASecondLater()
    {
        var (host, t) = Start(1);
        Assert.True(t.tutorials[0].ActiveSelf);

        t.CharacterMove();
        Assert.False(t.tutorials[0].ActiveSelf);
        Assert.Equal(1, t.count);
        host.RunGameSeconds(0.9f);
        Assert.False(t.tutorials[1].ActiveSelf);
        host.RunGameSeconds(0.2f);
        Assert.True(t.tutorials[1].ActiveSelf);
        Assert.True(Log.Contains("First Click1"));
    }

    [Fact]
    public void StepsOutOfOrderAndRepeatsAreIgnored()
    {
        var (host, t) = Start(1);

        // CharacterRotate is the second step, so calling it while count is 0 must change nothing.
        t.CharacterRotate();
        Assert.Equal(0, t.count);
        Assert.True(t.tutorials[0].ActiveSelf);

        t.CharacterMove();
        host.RunGameSeconds(1.1f);
        t.CharacterMove();
        Assert.Equal(1, t.count);
        Assert.True(t.tutorials[1].ActiveSelf);
    }

    [Fact]
    public void AfterTheLastStepNoHintFollows()
    {
        var (host, t) = Start(1);
        // The order is the one the tutorial demands; a step called out of turn would be ignored
        // and count would end below 9.
        Action[] steps = { t.CharacterMove, t.CharacterRotate, t.PickUpCar, t.GunAimSet, t.ShootFire, t.PlayerHealth, t.MissionHelp, t.MissionKey, t.Radar };
        foreach (var step in steps)
        {
            step();
            host.RunGameSeconds(1.1f);
        }
        Assert.Equal(9, t.count);
        Assert.All(t.tutorials, hint => Assert.False(hint.ActiveSelf));
    }

    [Fact]
    public void OutsideLevelOneOnlyTheFirstHintIsShown()
    {
        var (host, t) = Start(2);
        t.CharacterMove();
        host.RunGameSeconds(1.1f);
        // On level 2 the click is still logged, but the step is not taken and the first hint
        // stays.
        Assert.Equal(0, t.count);
        Assert.True(t.tutorials[0].ActiveSelf);
        Assert.True(Log.Contains("First Click2"));
    }
}
