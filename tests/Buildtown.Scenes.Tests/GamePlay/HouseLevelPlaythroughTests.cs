using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;
using Buildtown.Game.House;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The house levels played through from a fresh profile by the pointer on the on-screen controls and the
/// named axes and keys; each ends by the room's next, which starts the next level.</summary>
public sealed class HouseLevelPlaythroughTests
{
    private static HeadlessHost StartLevel(int level, int unlocked)
    {
        var host = FreshRun.Start();
        GameScenes.RegisterAll();
        Preferences.Instance.Level = level;
        Preferences.Instance.LevelUnlock = unlocked;
        host.Start(SceneNames.GamePlay);
        // The black screen and the page-0 briefing are gone.
        host.RunGameSeconds(6);
        return host;
    }

    private static bool LeavesFor(HeadlessHost host, int next) =>
        host.RunUntil(() => SceneManager.ActiveName == SceneNames.GamePlay && SceneObject.FindObjectOfType<LevelManager>()?.curLevel == next, 60 * 30);

    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    public void LevelSevenFurnishesTheBedroomPlantsSeventeenTreesAndGoesOnToTheKitchen(int unlocked)
    {
        var host = StartLevel(7, unlocked);
        var player = new HousePlayer(host);
        var room = SceneObject.FindObjectOfType<bedroom>()!;
        var doll = SceneObject.FindObjectOfType<dollanimationhandling>()!;
        player.Furnish(room, k => k % 3);
        Assert.True(doll.allow);

        var planter = SceneObject.FindObjectOfType<SwitchControl>()!.vehicles[0];
        var handler = planter.GetComponent<TreePlacementHandler>()!;
        var black = SceneObject.FindObjectOfType<GameManager>()!.BlackScreen!.SceneObject;
        player.Press("Switch Vehicle");
        Assert.True(planter.ActiveSelf);
        var gate = SceneObject.Find("Garden Quick Switch")!.Transform.Position;
        Assert.True(player.DriveTo(planter, gate, () => black.ActiveSelf));
        player.Brake(planter);
        Assert.True(host.RunUntil(() => !black.ActiveSelf, 60 * 4));

        for (var i = 0; i < handler.trrigers.Length; i++)
        {
            var spot = handler.trrigers[i];
            var at = spot.Transform.Position;
            Assert.True(player.DriveTo(planter, at + new Vector3(0, 0, 3), () => !spot.IsAlive(), speed: 3), $"spot {i + 1} reached");
        }
        player.Brake(planter);
        Assert.True(host.RunUntil(() => !planter.ActiveSelf && !black.ActiveSelf, 60 * 5));
        Assert.Equal(17, TreePlacementHandler.count);
        Assert.All(handler.trees, tree => Assert.Null(tree.Transform.Parent));

        player.Press("Next Room");
        Assert.True(LeavesFor(host, 8));
        Assert.Equal(8, Preferences.Instance.Level);
        Assert.Equal(Math.Max(unlocked, 8), Preferences.Instance.LevelUnlock);
    }

    [Fact]
    public void LevelEightFurnishesTheKitchenLiftsBothSlabsAndGoesOnToTheDrawingRoom()
    {
        var host = StartLevel(8, 8);
        var player = new HousePlayer(host);
        var room = SceneObject.FindObjectOfType<kitchen>()!;
        player.Furnish(room, k => (k + 1) % 3);
        Assert.True(SceneObject.FindObjectOfType<dollanimationhandling>()!.allow);

        var gm = SceneObject.FindObjectOfType<GameManager>()!;
        var truck = SceneObject.FindObjectOfType<LevelManager>()!.playervehicles[7].Vehicles[0];
        var lift = SceneObject.FindObjectOfType<LiftScript>()!;
        var deck = lift.Transform.Position;
        Assert.True(player.DriveTo(truck, deck + new Vector3(0, 0, -1), () => gm.lift!.ActiveSelf, speed: 3));
        // On to the wheel stop at the far end of the deck.
        player.DriveTo(truck, deck + new Vector3(0, 0, -6), () => false, speed: 2, maxFrames: 60 * 3);
        player.Brake(truck);

        var switcher = SceneObject.FindObjectOfType<SwitchVehicle>()!;
        // The lift's page of the briefing goes up by itself.
        Assert.True(host.RunUntil(() => !SceneObject.FindObjectOfType<MissionUI>()!.active, 60 * 6));
        host.RunGameSeconds(0.6f);
        player.Press("Lift Up");
        Assert.True(host.RunUntil(() => switcher.placingWalls[0].Tag == BridgeAI.PlacedTag, 60 * 8), "the floor slab is set");
        Assert.True(host.RunUntil(() => switcher.placingWalls[1].Tag == BridgeAI.SlabTag, 60));
        player.Press("Fork Up");
        Assert.True(host.RunUntil(() => switcher.placingWalls[1].Tag == BridgeAI.PlacedTag, 60 * 4), "the roof slab is set");
        host.RunGameSeconds(4);

        player.Press("Next Room");
        Assert.True(LeavesFor(host, 9));
        Assert.Equal(9, Preferences.Instance.LevelUnlock);
    }

    [Fact]
    public void LevelNineFurnishesTheDrawingRoomSetsTheThreeSlabsAndGoesOnToTheWashroom()
    {
        var host = StartLevel(9, 9);
        var player = new HousePlayer(host);
        var room = SceneObject.FindObjectOfType<drawingroom>()!;
        player.Furnish(room, k => (k + 2) % 3);
        Assert.True(SceneObject.FindObjectOfType<dollanimationhandling>()!.allow);

        var crane = ScriptedPlayer.Start(SlabLevelPlaythroughs.HouseStages(9));
        Assert.True(host.RunUntil(() => crane.IsOver, 60 * 600), crane.Whereabouts);
        Assert.True(crane.Succeeded, crane.Failure?.ToString());
        host.RunGameSeconds(4);
        player.Press("Next Room");
        Assert.True(LeavesFor(host, 10));
        Assert.Equal(10, Preferences.Instance.LevelUnlock);
    }

    [Fact]
    public void AReloadShowsEveryStoredChoiceAgain()
    {
        var host = StartLevel(7, 7);
        var player = new HousePlayer(host);
        player.Furnish(SceneObject.FindObjectOfType<bedroom>()!, k => (k * 2) % 3);
        var before = ShownFurnishings();

        host.Start(SceneNames.GamePlay);
        host.RunGameSeconds(1);
        Assert.Equal(before, ShownFurnishings());
        Assert.True(SceneObject.FindObjectOfType<dollanimationhandling>()!.allow);
    }

    /// <summary>The names of the shown variants and plain pieces in the active room.</summary>
    private static string[] ShownFurnishings() =>
        SceneObject.Find("Room Frame")!.Transform.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf).Select(o => o.Name).Order().ToArray();
}
