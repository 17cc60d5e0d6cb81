using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// The crane levels played through: each slab is taken where it lies once its stage has freed it, carried high,
/// lowered into its zone until the zone has set it; the cement boxes of level 5 are lifted by the tower crane's box
/// carrier. Each level is played until its level-complete panel shows, then back to the main menu.
/// </summary>
public static class SlabLevelPlaythroughs
{
    /// <summary>How high the hook travels between a slab and its zone.</summary>
    private const float TravelHeight = 10;

    /// <summary>Level 3: the mobile crane sets two slabs into the bridge's spans.</summary>
    public static Playthrough Level3() => new Playthrough("the bridge by mobile crane", CraneMoves.MobileBoomOut())
        .Then(Slabs(2, mobile: true)).Then(Won());

    /// <summary>Level 4: the tower crane sets three slabs; bricks and roof beams follow.</summary>
    public static Playthrough Level4() => TowerSlabs(3).Then(Won());

    /// <summary>Levels 9 and 10: the back-yard tower crane sets the storey's slabs (the rooms end these levels).</summary>
    public static Playthrough HouseStages(int level) => TowerSlabs(level == 9 ? 3 : 2);

    /// <summary>Level 5: the tower crane's box carrier lifts the two cement boxes.</summary>
    public static Playthrough Level5()
    {
        var run = new Playthrough("two cement boxes by tower crane");
        for (var box = 0; box < 2; box++)
        {
            var index = box;
            run.Then(
                CraneMoves.TowerHookUpTo(TravelHeight),
                CraneMoves.TowerCraneOver($"cement box {box + 1}", () => Box(index).Transform.Position),
                CraneMoves.TowerHookDownUntil($"the carrier holds cement box {box + 1}", () => Box(index).Transform.Parent?.SceneObject.Tag == CementPickScript.CarrierTag),
                Moves.WaitUntil($"cement box {box + 1} hangs in place", () => index > 0 || Preferences.Instance.PickCount == 1).Within(10));
        }
        return run.Then(Won());
    }

    private static Playthrough TowerSlabs(int slabs) => new Playthrough($"{slabs} slabs by tower crane").Then(Slabs(slabs, mobile: false));

    private static AutoplayStep[] Slabs(int count, bool mobile)
    {
        var steps = new List<AutoplayStep>();
        var stages = new LevelObject<SwitchVehicle>();
        for (var stage = 0; stage < count; stage++)
        {
            var k = stage;
            var name = $"slab {stage + 1}";
            steps.Add(Moves.WaitUntil(name + " is free to take", () => stages.Find()?.placingWalls[k].Tag == AttachOnCollision_QR2.LoadTag).Within(60));
            steps.AddRange(Carry(mobile, name, () => stages.Find()!.placingWalls[k].Transform.Position, "the hook holds " + name, () => AttachOnCollision_QR2.Picked));
            steps.AddRange(Carry(mobile, name + "'s zone", () => stages.Find()!.picks[k].Transform.Position, "the zone has set " + name,
                () => stages.Find()!.placingWalls[k].Tag == BridgeAI.PlacedTag));
        }
        return steps.ToArray();
    }

    /// <summary>Up, over the point, and down until <paramref name="done"/>.</summary>
    private static AutoplayStep[] Carry(bool mobile, string where, Func<Vector3> point, string until, Func<bool> done) => mobile
        ? new[] { CraneMoves.MobileHookUp(), CraneMoves.MobileCraneOver(where, point), CraneMoves.MobileHookDownUntil(until, done) }
        : new[] { CraneMoves.TowerHookUpTo(TravelHeight), CraneMoves.TowerCraneOver(where, point), CraneMoves.TowerHookDownUntil(until, done) };

    private static Playthrough Won()
    {
        var game = new LevelObject<GameManager>();
        return new Playthrough("won",
                Moves.WaitUntil("the level-complete panel shows", () => ShownControls.IsShown(game.Find()?.pnLevelComplete)).Within(60))
            .Then(MenuRoute.BackToMainMenu());
    }

    private static readonly string[] BoxNames = [CementPickScript.BoxName + " 1", CementPickScript.BoxName + " 2"];

    private static SceneObject Box(int index) => SceneObject.Find(BoxNames[index])!;
}
