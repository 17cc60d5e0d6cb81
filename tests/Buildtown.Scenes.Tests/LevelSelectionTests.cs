/*
 * Drives the level selection by pointer clicks in a headless run and checks what each of its
 * screens shows, blocks and loads. OpenLevelPanel brings each test to the choice between city and
 * house with a given unlocked level, and the tests then click onward and let game time pass until
 * the screen's fades and lock movements are over. Levels 1 to 6 belong to the city screen and 7 to
 * 10 to the house screen, so the arrays of buttons and locks are split at index 6.
 */
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests;

public sealed class LevelSelectionTests
{
    /// <summary>
    /// Anchored X of a padlock's two halves. Opening moves the left half, child 0, from -22.43 to
    /// -81.8, about 59 units left, and the right half, child 1, from 38.83 to 97, about 58 units
    /// right.
    /// </summary>
    private const float LeftOpen = -81.8f, LeftClosed = -22.43f, RightOpen = 97f, RightClosed = 38.83f;

    /// <summary>
    /// The unlocked level is stored before the menu scene starts, so the screens find it in place
    /// from their first frame. The caller owns the returned directory and has to dispose it.
    /// </summary>
    private static (HeadlessHost Host, TempDataDirectory Data, MenuPlayer Player, LevelSelection Chooser) OpenLevelPanel(int unlocked)
    {
        var host = FreshRun.Start();
        var data = new TempDataDirectory();
        Preferences.Instance.LevelUnlock = unlocked;
        GameScenes.RegisterAll();
        host.Start(SceneNames.MainMenu);
        var player = new MenuPlayer(host);
        player.Click("Play");
        return (host, data, player, SceneObject.FindObjectOfType<LevelSelection>()!);
    }

    /// <summary>
    /// Levels count from 1 while locks is indexed from 0, hence the subtraction.
    /// </summary>
    private static float HalfX(LevelSelection chooser, int level, int child) =>
        ScreenRect.Of(chooser.locks[level - 1].Transform.GetChild(child).SceneObject).AnchoredPosition.X;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(10)]
    public void TheCityScreenOpensTheLocksOfTheUnlockedLevelsOnly(int unlocked)
    {
        var (host, data, player, chooser) = OpenLevelPanel(unlocked);
        using var _ = data;

        player.Click("exteriorbtn");
        Assert.False(chooser.exteriorbtn.GetComponent<Button>()!.Interactable);
        host.RunGameSeconds(2.1f); // the choice's second, then the halves' second

        Assert.True(chooser.exteriorPart.ActiveSelf);
        Assert.False(chooser.levelSelection.ActiveSelf);
        for (var level = 1; level <= 6; level++)
        {
            // With 1 unlocked only the first padlock opens; with 7 or 10 all six do.
            var open = level <= unlocked;
            Assert.Equal(open, chooser.Levels[level - 1].Enabled);
            Assert.Equal(open ? LeftOpen : LeftClosed, HalfX(chooser, level, 0), 2);
            Assert.Equal(open ? RightOpen : RightClosed, HalfX(chooser, level, 1), 2);
        }
        // One log line beginning with "I:" is expected for each city level opened. The count stops
        // at six, so 7 and 10 unlocked both give 6.
        Assert.Equal(unlocked >= 6 ? 6 : unlocked, Log.Lines.Count(line => line.StartsWith("I:", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void TheHouseScreenShowsTheLockSignOnRoomsNotYetReached(int unlocked)
    {
        var (host, data, player, chooser) = OpenLevelPanel(unlocked);
        using var _ = data;

        player.Click("interiorbtn");
        host.RunGameSeconds(1.1f);

        Assert.True(chooser.InteriorPart.ActiveSelf);
        for (var level = 7; level <= 10; level++)
        {
            var cover = chooser.locks[level - 1];
            Assert.Equal(level <= unlocked, chooser.Levels[level - 1].Enabled);
            // A room's cover is full whether the room is open or not. It empties only when the
            // room is picked, so the lock sign alone tells the two apart.
            Assert.Equal(1f, cover.GetComponent<Image>()!.FillAmount);
            // With 7 unlocked the sign stays on rooms 8, 9 and 10; with 10 unlocked it is on none.
            Assert.Equal(level > unlocked, cover.Transform.GetChild(0).SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void ADevelopmentBuildOpensEveryLevelWhateverIsUnlocked()
    {
        var (host, data, player, chooser) = OpenLevelPanel(1);
        using var _ = data;
        // Raised after the panel is already open, so the test passes only if the flag is read when
        // a screen is chosen or later.
        Platform.IsDevelopmentBuild = true;

        player.Click("exteriorbtn");
        host.RunGameSeconds(1.1f);
        Assert.All(chooser.Levels[..6], button => Assert.True(button.Enabled));
        player.Click("MainMenu Canvas/panelLevel/exteriorPart/back");
        player.Click("interiorbtn");
        host.RunGameSeconds(1.1f);

        Assert.True(chooser.InteriorPart.ActiveSelf);
        Assert.All(chooser.Levels[6..], button => Assert.True(button.Enabled));
        Assert.All(chooser.locks[6..], cover => Assert.False(cover.Transform.GetChild(0).SceneObject.ActiveSelf));
    }

    [Fact]
    public void BeforeLevelSixIsDoneTheHouseOnlyFadesInItsMessage()
    {
        // With 6 unlocked, level six can be played but is not done; the house needs 7.
        var (host, data, player, chooser) = OpenLevelPanel(6);
        using var _ = data;

        player.Click("interiorbtn");
        Assert.True(chooser.notallowimage.SceneObject.ActiveSelf);
        // The click itself takes some frames, so the fade may already have begun; the range allows
        // for that.
        Assert.InRange(chooser.notallowimage.Alpha, 0f, 0.1f);
        host.RunGameSeconds(1.5f);

        Assert.Equal(1f, chooser.notallowimage.Alpha);
        Assert.True(chooser.levelSelection.ActiveSelf);
        Assert.False(chooser.InteriorPart.ActiveSelf);
        Assert.True(chooser.exteriorback.ActiveSelf);
    }

    [Fact]
    public void ALockedCityLevelIgnoresTheClickAndAnOpenOneLoadsAtOnce()
    {
        var (host, data, player, chooser) = OpenLevelPanel(2);
        using var _ = data;
        player.Click("exteriorbtn");
        host.RunGameSeconds(2.1f);

        // Refusal plays the same press as Click but requires it to fail, then returns the reason
        // given.
        Assert.Contains("'Level 3' is shown but cannot be pressed", player.Refusal("Level 3"));
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveName);
        player.Click("Level 2");

        // The picked level is stored during the click, while the scene changes only in the next
        // step.
        Assert.Equal(2, Store.GetInt("level"));
        host.Step();
        Assert.Equal(SceneNames.LoadingScene, SceneManager.ActiveName);
    }

    [Fact]
    public void PickingARoomEmptiesItsCoverOverTwoSecondsWithTheOtherRoomsBlocked()
    {
        var (host, data, player, chooser) = OpenLevelPanel(9);
        using var _ = data;
        player.Click("interiorbtn");
        host.RunGameSeconds(1.1f);

        player.Click("Level 8");
        Assert.Equal(8, Preferences.Instance.Level);
        Assert.All(chooser.Levels[6..], button => Assert.False(button.Interactable));
        Assert.False(chooser.interiorback.ActiveSelf);
        Assert.False(chooser.locks[7].Transform.GetChild(0).SceneObject.ActiveSelf);
        host.RunGameSeconds(1f);
        // One of the two seconds has passed, so about half the cover is left. The range absorbs
        // the frames spent on the click.
        Assert.InRange(chooser.locks[7].GetComponent<Image>()!.FillAmount, 0.4f, 0.6f);
        Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveName);

        // The rest of the cover needs about another second, and the load follows it; the frame
        // limit keeps a stuck screen from running on.
        Assert.True(host.RunUntil(() => SceneManager.ActiveName == SceneNames.LoadingScene, 75));
    }

    [Fact]
    public void TheBackButtonsReturnToTheChoiceAndToTheMenu()
    {
        var (host, data, player, chooser) = OpenLevelPanel(1);
        using var _ = data;
        player.Click("exteriorbtn");
        host.RunGameSeconds(1.1f);

        player.Click("MainMenu Canvas/panelLevel/exteriorPart/back");
        Assert.True(chooser.levelSelection.ActiveSelf);
        Assert.False(chooser.exteriorPart.ActiveSelf);
        // This is the second way back, from the choice to the main menu; the button before it led
        // only from the city to the choice.
        player.Click("exteriorback");

        Assert.True(chooser.mainMenu.ActiveSelf);
        Assert.False(chooser.levelSelection.ActiveSelf);
    }
}
