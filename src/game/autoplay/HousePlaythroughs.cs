using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// The playthroughs of the house levels: each furnishes its room through the picker until the doll dances, plays
/// the level's outdoor stages, presses the room's next and, once the next level has started, goes back to the main
/// menu from its pause panel.
/// </summary>
public static class HousePlaythroughs
{
    /// <summary>Level 7: the bedroom, the planter through the gate and along the 17 spots, then the car's hand-over.</summary>
    public static Playthrough Level7()
    {
        var run = Furnish(k => k % 3).Then(
            Moves.Press("Switch Vehicle"),
            new SteerStep("drive the planter through the garden gate", Planter, () => Gate, 4, () => BlackScreenShown),
            Moves.WaitUntil("the planter stands at the tree row", () => !BlackScreenShown));
        for (var i = 0; i < 17; i++)
        {
            var spot = i;
            run.Then(new SteerStep($"drive over planting spot {spot + 1}", Planter, () => Spot(spot) + new Vector3(0, 0, 3), 3,
                () => !Planting.trrigers[spot].IsAlive(), stopAtEnd: spot == 16));
        }
        return run.Then(Moves.WaitUntil("the car has taken over", () => !Planter().ActiveSelf && !BlackScreenShown))
            .Then(OnToTheNextLevel(8));
    }

    /// <summary>Level 8: the kitchen, the truck onto the lift, the platform and the fork raised into their zones.</summary>
    public static Playthrough Level8() =>
        Furnish(k => (k + 1) % 3).Then(
            new SteerStep("drive the truck onto the lift", Truck, () => Lift.Transform.Position - Vector3.UnitZ, 3,
                () => Controller.lift!.ActiveSelf, stopAtEnd: false),
            new SteerStep("drive up to the wheel stop", Truck, () => Lift.Transform.Position - 6 * Vector3.UnitZ, 2,
                () => Truck().GetComponent<Buildtown.Engine.Packages.Vehicles.VehicleController>()!.Speed < 0.2f && Truck().Transform.Position.Z < Lift.Transform.Position.Z),
            Moves.Press("Lift Up"),
            Moves.WaitUntil("the floor slab is set", () => Slab(0).Tag == BridgeAI.PlacedTag),
            Moves.Press("Fork Up"),
            Moves.WaitUntil("the roof slab is set", () => Slab(1).Tag == BridgeAI.PlacedTag))
        .Then(OnToTheNextLevel(9));

    /// <summary>Level 9: the drawing room, then the back-yard tower crane sets the three slabs of the storey.</summary>
    public static Playthrough Level9() =>
        Furnish(k => (k + 2) % 3).Then(SlabLevelPlaythroughs.HouseStages(9)).Then(OnToTheNextLevel(10));

    /// <summary>Waits for the opening fade and briefing, then furnishes the room until its doll dances: the k-th
    /// category takes style <paramref name="style"/>(k), counted from 0.</summary>
    public static Playthrough Furnish(Func<int, int> style) => new("furnish the room",
        Moves.WaitUntil("the opening fade and briefing are over", () => !BlackScreenShown && !Briefing.active),
        new FurnishStep(style),
        Moves.WaitUntil("the doll dances", () => SceneObject.FindObjectOfType<dollanimationhandling>()!.allow));

    /// <summary>The room's next, then, with the next level started, back to the main menu from its pause panel.</summary>
    private static Playthrough OnToTheNextLevel(int level) => new Playthrough($"on to level {level}",
            Moves.Press("Next Room"),
            Moves.WaitUntil($"level {level} has started", () => SceneManager.ActiveName == SceneNames.GamePlay
                && SceneObject.FindObjectOfType<LevelManager>()?.curLevel == level),
            Moves.Press("Pause").AsWayBack())
        .Then(MenuRoute.BackToMainMenu());

    private static GameManager Controller => SceneObject.FindObjectOfType<GameManager>()!;
    private static MissionUI Briefing => SceneObject.FindObjectOfType<MissionUI>()!;
    private static bool BlackScreenShown => Controller.BlackScreen!.SceneObject.ActiveSelf;
    private static SceneObject Planter() => SceneObject.FindObjectOfType<LevelManager>()!.playervehicles[6].Vehicles[0];
    private static TreePlacementHandler Planting => Planter().GetComponent<TreePlacementHandler>()!;
    private static Vector3 Spot(int i) => Planting.trrigers[i].Transform.Position;
    private static Vector3 Gate => SceneObject.FindObjectOfType<QuickSwitch>()!.Transform.Position;
    private static SceneObject Truck() => SceneObject.FindObjectOfType<LevelManager>()!.playervehicles[7].Vehicles[0];
    private static LiftScript Lift => SceneObject.FindObjectOfType<LiftScript>()!;
    private static SceneObject Slab(int stage) => SceneObject.FindObjectOfType<SwitchVehicle>()!.placingWalls[stage];
}
