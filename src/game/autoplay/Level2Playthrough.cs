using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Level 2 as a player plays it: lowers the garbage truck's scoop and drives down the lane of garbage into the trash
/// can; takes the excavator handed over, scoops dirt from the pile and tips it into the hole; then tips a second
/// load, or, with <c>park</c>, parks in the bay instead.
/// </summary>
public static class Level2Playthrough
{
    /// <summary>How far in front of what it works the excavator stands, so that its arm reaches it.</summary>
    private const float WorkingDistance = 6.5f;

    /// <summary>The name of the bay's marker that a parking excavator drives onto.</summary>
    public const string BayName = "Parking Bay";

    public static Playthrough Build(bool park)
    {
        var run = new Playthrough(park ? "level 2, parking after one load" : "level 2, two loads",
            Moves.Press("Arm Down").Within(10),
            Moves.DriveTo("the trash can", () => Find("trashcan").Position, arrival: 4, cruise: 7).Within(60),
            Moves.WaitUntil("the excavator is handed over",
                () => VehicleInUse.Find()?.SceneObject == Excavator()?.SceneObject && OnScreenControls.IsAxisShown(ExcavatorMoves.BoomAxis))
                .Within(30));
        run.Then(Load());
        if (!park) return run.Then(BackToThePile()).Then(Load()).Then(Won());
        return run.Then(Moves.DriveTo("the bay", () => Find(BayName).Position, arrival: 0.8f, cruise: 3)).Then(Won());
    }

    /// <summary>One load: up to the pile, scoop, up to the hole, tip.</summary>
    private static Playthrough Load() => new("one load",
        Moves.DriveTo("in front of the dirt pile", () => InFrontOf(Pile()), arrival: 0.8f, cruise: 4),
        ExcavatorMoves.Reach("into the dirt pile", Excavator, () => Pile() + new Vector3(0, 0.8f, 0)),
        ExcavatorMoves.Curl(Excavator),
        ExcavatorMoves.LiftBoom(Excavator, 40),
        Moves.DriveTo("in front of the hole", () => InFrontOf(Hole().Transform.Position), arrival: 0.8f, cruise: 4),
        ExcavatorMoves.Reach("over the hole", Excavator, () => Hole().Transform.Position + new Vector3(0, 1.5f, 0), () => Hole().areaFill),
        ExcavatorMoves.Tip(Excavator),
        ExcavatorMoves.Curl(Excavator, 20));

    /// <summary>Backs the excavator up the lane past the pile's working place.</summary>
    private static Playthrough BackToThePile() => new("back to the pile",
        Moves.HoldAxisUntil(Excavator()?.GetComponent<Buildtown.Engine.Packages.Vehicles.VehicleController>()?.throttleAxis ?? "Throttle", -0.7f, "the excavator has backed up past the pile",
            () => Vector3.Dot(Excavator()!.Transform.Position - InFrontOf(Pile()), Excavator()!.Transform.Forward) < -3));

    private static Playthrough Won() => new Playthrough("the level is won",
        Moves.WaitUntil("the level is complete", () => ShownControls.IsShown("pnLevelComplete")).Within(20)).Then(MenuRoute.BackToMainMenu());

    private static ExcavatorControl? Excavator() =>
        SceneObject.FindObjectOfType<LevelManager>()?.playervehicles[1].Vehicles[1].GetComponent<ExcavatorControl>();

    private static Vector3 Pile() => SceneObject.FindWithTag("picker")!.Transform.Position;

    private static HoleFill Hole() => SceneObject.FindObjectOfType<HoleFill>()!;

    private static Vector3 InFrontOf(Vector3 target)
    {
        var forward = Excavator()!.Transform.Forward with { Y = 0 };
        return target - Vector3.Normalize(forward) * WorkingDistance;
    }

    private static Transform Find(string name) =>
        SceneObject.Find(name)?.Transform ?? throw new AutoplayStepException($"'{name}' is not in the level");
}
