using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Level 6 as a player plays it: raises the mixer's hopper, switches to the excavator, scoops sand and then gravel
/// from their piles and empties each into the hopper, then lowers the hopper and mixes. With <c>touchBothPiles</c>
/// the bucket first dips into the gravel pile without digging, then digs the sand.
/// </summary>
public static class Level6Playthrough
{
    public static Playthrough Build(bool touchBothPiles)
    {
        var run = new Playthrough(touchBothPiles ? "level 6, touching both piles first" : "level 6",
            Moves.Press("Raise Hopper").Within(15),
            Moves.WaitUntil("the excavator's controls are shown", () => OnScreenControls.IsAxisShown(ExcavatorMoves.BoomAxis)).Within(10),
            Moves.Press("GamePlay Canvas/pnGamePlay/Switch Vehicle"),
            Moves.WaitUntil("the excavator is in use", () => VehicleInUse.Find()?.SceneObject == Excavator()?.SceneObject).Within(5));
        if (touchBothPiles) run.Then(ExcavatorMoves.Reach("into the gravel pile", Excavator, () => PileOf(1)));
        foreach (var id in new[] { 0, 1 })
        {
            var kind = id == 0 ? "sand" : "gravel";
            run.Then(
                // A bucket still curled from the last load has to open before it can scoop again.
                ExcavatorMoves.Tip(Excavator, 0),
                ExcavatorMoves.Reach($"into the {kind} pile", Excavator, () => PileOf(id)),
                ExcavatorMoves.Curl(Excavator),
                ExcavatorMoves.LiftBoom(Excavator, 35),
                // The hopper takes the load as the bucket comes in; after the second, the excavator is put away.
                ExcavatorMoves.Reach("into the hopper", Excavator, () => Hopper().Transform.Position, () => Hopper().getArea()),
                Moves.WaitUntil($"the hopper has the {kind}", () => Excavator() is not { } ex || !(ex.SandMesh!.ActiveSelf || ex.gravelMesh!.ActiveSelf)));
        }
        return run.Then(
                Moves.WaitUntil("the mixer has the controls", () => Hopper().SpeacialCheck).Within(5),
                Moves.Press("Lower Hopper").Within(10),
                Moves.Press("Mix").Within(10),
                Moves.WaitUntil("the level is complete", () => ShownControls.IsShown("pnLevelComplete")).Within(20))
            .Then(MenuRoute.BackToMainMenu());
    }

    private static ExcavatorControl? Excavator() =>
        SceneObject.FindObjectOfType<LevelManager>()?.playervehicles[5].Vehicles[0].GetComponent<ExcavatorControl>();

    private static MixerHoleFillerClass Hopper() => SceneObject.FindObjectOfType<MixerHoleFillerClass>()!;

    private static System.Numerics.Vector3 PileOf(int id) =>
        SceneObject.FindObjectsOfType<SandGravelHandler>().First(p => p.Id == id).Transform.Position;
}
