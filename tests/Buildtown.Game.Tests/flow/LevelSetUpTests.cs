/*
 * Checks what the level set-up makes of the saved level number when a level scene starts: which
 * level root is shown, which number is saved back and which props and cameras are on.
 * LevelFixture.Play saves the number and starts the scene, and its optional callback changes the
 * level manager before that start. The tests then only read the result, since everything happens
 * during start-up.
 */
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tests.Flow;

public sealed class LevelSetUpTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(10)]
    public void OnlyTheSavedLevelsRootIsShown(int level)
    {
        var (_, f) = LevelFixture.Play(level);

        // Levels count from 1 but the array from 0, so level 7 is Levels[6]. Exactly one of the
        // ten roots may be active.
        for (var l = 1; l <= 10; l++) Assert.Equal(l == level, f.Lm.Levels[l - 1].ActiveSelf);
        Assert.Equal(level, f.Lm.curLevel);
        Assert.Equal(level == 2, f.Lm.level2character!.ActiveSelf);
        Assert.True(Log.Contains("Level:" + level));
        Assert.True(Log.Contains("level " + level));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(-3)]
    public void ASavedLevelThatDoesNotExistPlaysLevelOneWithAWarning(int damaged)
    {
        var (_, f) = LevelFixture.Play(damaged);

        Assert.True(f.Lm.Levels[0].ActiveSelf);
        Assert.Equal(1, f.Lm.curLevel);
        Assert.Equal(1, Preferences.Instance.Level);
        Assert.Contains(Log.Lines, l => l.StartsWith("Warning: ") && l.Contains("level " + damaged));
        // The log keeps the number as it was stored, for example 11, although curLevel and the
        // saved level have both become 1.
        Assert.True(Log.Contains("Level:" + damaged));
    }

    [Fact]
    public void TheTestLevelSwitchPlaysAndSavesItsLevel()
    {
        var (_, f) = LevelFixture.Play(2, fixture =>
        {
            // The switch must be set before the level starts. It then overrides the saved level 2
            // and overwrites it with 5.
            fixture.Lm.testLevel = true;
            fixture.Lm.testLevelNum = 5;
        });

        Assert.True(f.Lm.Levels[4].ActiveSelf);
        Assert.False(f.Lm.Levels[1].ActiveSelf);
        Assert.Equal(5, Preferences.Instance.Level);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(10)]
    public void TheLaterLevelsStartWithoutEitherCameraRigAndWithTheirFirstPartShown(int level)
    {
        var (_, f) = LevelFixture.Play(level);
        Assert.False(f.Gm.driveCamera!.ActiveSelf);
        Assert.False(f.Gm.orbitCamera!.ActiveSelf);
        Assert.True(f.Lm.sv[level - 1].VehiclesParts[0].ActiveSelf);
    }

    [Fact]
    public void LevelOneSwapsItsOpeningProps()
    {
        var (_, f) = LevelFixture.Play(1);
        var parts = f.Lm.sv[0].VehiclesParts;
        Assert.False(parts[8].ActiveSelf);
        Assert.False(parts[9].ActiveSelf);
        Assert.True(parts[15].ActiveSelf);
    }
}
