using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Level 10 as a player plays it: the tower crane sets the washroom's two roof slabs; the excavator scoops each plant
/// pallet, swings it over the loader's bucket and tips it in; the loader, handed over, drives the north road to the
/// plaza and tips there; the decoration runs and the last level's panel shows replay where next would be.
/// </summary>
public static class Level10Playthrough
{
    public static Playthrough Build()
    {
        var run = SlabLevelPlaythroughs.HouseStages(10).Then(
            Moves.WaitUntil("the excavator's controls are shown", () => OnScreenControls.IsAxisShown(ExcavatorMoves.BoomAxis)).Within(15));
        for (var k = 0; k < 2; k++)
        {
            var index = k;
            var name = $"plant pallet {k + 1}";
            run.Then(
                ExcavatorMoves.Tip(Excavator, 0),
                ExcavatorMoves.Reach("onto " + name, Excavator, () => Load(index).Transform.Position, () => Load(index).Held),
                Moves.WaitUntil("the bucket holds " + name, () => Load(index).Held).Within(6),
                ExcavatorMoves.Curl(Excavator),
                ExcavatorMoves.LiftBoom(Excavator, 35),
                ExcavatorMoves.Reach("over the loader", Excavator, OverTheLoader),
                // Tipping lets the pallet fall; the second one ends the excavator's work, pads and all.
                Moves.HoldAxisUntil(ExcavatorMoves.BucketAxis, 1, name + " lies in the loader", () => Load(index).Settled).Within(10));
        }
        run.Then(
            Moves.WaitUntil("the loader is handed over", () => Parts()?[13].ActiveInHierarchy == true).Within(8),
            Moves.WaitUntil("the loader is in use", () => VehicleInUse.Find()?.SceneObject == Loader()).Within(5));
        // The arrows mark the way; the plaza's goal ring marks where to tip.
        for (var k = 0; k < 3; k++)
        {
            var arrow = k;
            run.Then(Moves.DriveTo($"arrow {k + 1}", () => Ground(SetUp()!.arrowLocationSpawn[3].arrows[arrow].Transform.Position), arrival: 3, cruise: 7)
                .Within(90));
        }
        return run.Then(
                Moves.DriveTo("the plaza's goal", () => Parts()![3].Transform.Position, arrival: 3, cruise: 5).Within(60),
                Moves.Press("Tip Bucket").Within(10),
                Moves.WaitUntil("the decorate button shows", () => ShownControls.IsShown("Decorate")).Within(15),
                Moves.Press("Decorate"),
                Moves.WaitUntil("the level-complete panel shows", () => ShownControls.IsShown("pnLevelComplete")).Within(40),
                Moves.WaitUntil("replay stands where next was", () => Controller() is { nextBtn.ActiveSelf: false } gm && gm.ReplayBtn!.ActiveInHierarchy)
                    .Within(2))
            .Then(MenuRoute.BackToMainMenu());
    }

    private static Vector3 Ground(Vector3 point) => point with { Y = 0 };

    private static LevelManager? SetUp() => SceneObject.FindObjectOfType<LevelManager>();

    private static GameManager? Controller() => SceneObject.FindObjectOfType<GameManager>();

    private static SceneObject[]? Parts() => SetUp()?.sv[9].VehiclesParts;

    private static SceneObject? Loader() => SetUp()?.playervehicles[9].Vehicles[0];

    private static ExcavatorControl? Excavator() => SetUp()?.playervehicles[9].Vehicles[1].GetComponent<ExcavatorControl>();

    // Asked every frame while a pallet is worked, on the main thread; emptied after each use, so that it holds no
    // object from one run into the next.
    private static readonly List<BucketCarry> Loads = new();

    /// <summary>The <paramref name="index"/>-th load by name (equal names in hierarchy order).</summary>
    private static BucketCarry Load(int index)
    {
        SceneObject.FindObjectsOfType(Loads);
        // An insertion sort keeps equal names in the order found, and sorts the two pallets without allocating.
        for (var i = 1; i < Loads.Count; i++)
            for (var j = i; j > 0 && string.CompareOrdinal(Loads[j - 1].Name, Loads[j].Name) > 0; j--)
                (Loads[j - 1], Loads[j]) = (Loads[j], Loads[j - 1]);
        var load = index < Loads.Count ? Loads[index] : null;
        Loads.Clear();
        return load ?? throw new ArgumentOutOfRangeException(nameof(index), $"there is no load {index + 1}");
    }

    /// <summary>A point over the middle of the loader's bucket.</summary>
    private static Vector3 OverTheLoader() =>
        SceneObject.FindObjectOfType<LoaderScript>()!.Transform.Position + new Vector3(0, 1.2f, 0);
}
