using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;
using Buildtown.Game.House;
using Buildtown.Game.Tasks;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The house levels played through by the scripted player from a fresh profile: the pointer on the room's
/// picker, the switch, the lift's buttons and next, and the named axes and keys of the virtual device. Each ends by
/// the room's next, which starts the next level, and goes back to the main menu from there.</summary>
public sealed class HouseLevelPlaythroughTests
{
    private static (HeadlessHost Host, MenuPlayer Player) StartLevel(int level, int unlocked)
    {
        var host = FreshRun.Start();
        GameScenes.RegisterAll();
        Preferences.Instance.Level = level;
        Preferences.Instance.LevelUnlock = unlocked;
        host.Start(SceneNames.GamePlay);
        return (host, new MenuPlayer(host));
    }

    private static int Logged(string text) => Log.Lines.Count(line => line == text);

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void LevelSevenFurnishesTheBedroomPlantsSeventeenTreesAndGoesOnToTheKitchenWithoutLockingALaterLevel(int unlocked)
    {
        var (_, player) = StartLevel(7, unlocked);
        player.Play(PlaythroughRegistry.Game.Level(7));
        Assert.Equal(17, TreePlacementHandler.count);
        Assert.True(Log.Contains("count+16"));
        Assert.Equal(8, Preferences.Instance.Level);
        Assert.Equal(Math.Max(unlocked, 8), Preferences.Instance.LevelUnlock);
    }

    [Theory]
    [InlineData(8, 2)]
    [InlineData(9, 3)]
    public void LevelsEightAndNineFurnishTheRoomSetEverySlabInItsZoneAndGoOnToTheNextRoom(int level, int slabs)
    {
        var (_, player) = StartLevel(level, level);
        player.Play(PlaythroughRegistry.Game.Level(level));
        Assert.Equal(slabs, Logged("MissionDone"));
        Assert.Equal(level + 1, Preferences.Instance.Level);
        Assert.Equal(level + 1, Preferences.Instance.LevelUnlock);
    }

    [Fact]
    public void AReloadShowsEveryStoredChoiceAgain()
    {
        var (host, player) = StartLevel(7, 7);
        player.Play(HousePlaythroughs.Furnish(k => (k * 2) % 3));
        var before = ShownFurnishings();

        host.Start(SceneNames.GamePlay);
        host.RunGameSeconds(1);
        Assert.Equal(before, ShownFurnishings());
        Assert.True(SceneObject.FindObjectOfType<dollanimationhandling>()!.allow);
    }

    [Fact]
    public void AStylePickedShowsItsPieceAndClosesItsPanel()
    {
        var (host, player) = StartLevel(8, 8);
        host.RunGameSeconds(6);
        var room = SceneObject.FindObjectOfType<kitchen>()!;
        var fridgeStyles = room.Btns[0];

        player.Click("Level 8/Kitchen Picker/Tab Fridge");
        Assert.True(fridgeStyles.ActiveSelf);
        player.Click("Level 8/Kitchen Picker/Fridge Styles/Style 2");

        Assert.True(room.fridge[1].ActiveSelf);
        Assert.All(room.Btns, panel => Assert.False(panel.ActiveSelf));
    }

    /// <summary>The names of the shown variants and plain pieces in the active room.</summary>
    private static string[] ShownFurnishings() =>
        SceneObject.Find("Room Frame")!.Transform.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf).Select(o => o.Name).Order().ToArray();
}
