/*
 * Tries LevelStart.Choose on a store in a temporary directory, with levels unlocked up to 3 and
 * level 2 current: a level that may start becomes the current one, a locked one returns a refusal
 * and leaves 2.
 */
using Buildtown.Desktop.Flow;
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Desktop.Tests.Flow;

public sealed class LevelStartTests
{
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(1, false, true)]
    [InlineData(4, false, false)]
    [InlineData(10, true, true)]
    public void OnlyUnlockedLevelsStartUnlessTheBuildIsForDevelopment(int level, bool development, bool starts)
    {
        FreshRun.Start();
        var directory = Directory.CreateTempSubdirectory("buildtown-level-");
        try
        {
            Store.Open(directory.FullName);
            Preferences.Instance.LevelUnlock = 3;
            // No case asks for level 2, so a start that stored nothing would show.
            Preferences.Instance.Level = 2;

            var refusal = LevelStart.Choose(level, development);

            Assert.Equal(starts, refusal == null);
            Assert.Equal(starts ? level : 2, Preferences.Instance.Level);
            if (!starts) Assert.Contains("locked", refusal);
        }
        finally
        {
            // Closed first, as the store was opened in the directory deleted next.
            Store.Close();
            directory.Delete(recursive: true);
        }
    }
}
