/*
 * Checks that the scene gives levels 2 and 6 the objects their tasks reach by array index, name,
 * tag or component. Two tests use Build, which makes the gameplay scene without running it, and
 * read the starting state through GameManager and LevelManager. The third plays level 2 through
 * LevelPlay.Start, because the worker's walk needs frames to run. Levels, sv and DText are indexed
 * by level number minus one, so level 2 is index 1 and level 6 is index 5. Reordering
 * VehiclesParts in the scene breaks the numbered checks here.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Characters;
using Buildtown.Engine.Rendering;
using Buildtown.Game.City;
using Buildtown.Game.Flow;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.GamePlay;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>Levels 2 and 6 as built: every object their tasks address by index or by name is there.</summary>
public sealed class ExcavatorLevelsSceneTests
{
    /// <summary>
    /// Returns the detached scene with its managers. Single throws unless there is exactly one of
    /// each, so a missing or doubled manager fails before any check runs.
    /// </summary>
    private static (Scene Scene, GameManager Gm, LevelManager Lm) Build()
    {
        FreshRun.Start();
        GamePlayScene.Register();
        var scene = SceneManager.BuildDetached(SceneNames.GamePlay);
        var objects = scene.AllObjects().ToArray();
        return (scene, objects.Select(o => o.GetComponent<GameManager>()).Single(c => c != null)!,
            objects.Select(o => o.GetComponent<LevelManager>()).Single(c => c != null)!);
    }

    /// <summary>
    /// Walks the tree depth first, giving each child before its own descendants and leaving out the
    /// root. A root with child A, which has child B, gives A, then B.
    /// </summary>
    private static IEnumerable<SceneObject> Below(SceneObject root) =>
        root.Transform.Children.SelectMany(child => Below(child.SceneObject).Prepend(child.SceneObject));

    [Fact]
    public void LevelTwoHasTwentyPiecesTheCanTheBinThePileAndTheHole()
    {
        var (_, gm, lm) = Build();
        var root = lm.Levels[1];
        var parts = lm.sv[1].VehiclesParts;
        Assert.Equal(["Garbage Truck", "Wheeled Excavator"], lm.sv[1].vehicles.Select(v => v.Name));
        // A piece is known by a name of one digit from 1 to 7. With 20 pieces and seven possible
        // names, names repeat, so the count is checked and not their uniqueness.
        var pieces = Below(root).Where(o => o.Name is { Length: 1 } n && n[0] is >= '1' and <= '7').ToArray();
        Assert.Equal(20, pieces.Length);
        Assert.Single(Below(root), o => o.Name == "trashcan");
        Assert.Single(Below(root), o => o.Tag == "picker");
        var bin = lm.sv[1].vehicles[0].GetComponentInChildren<grabagecollect>(includeInactive: true)!;
        // The bin must point at the very object in slot 7, which is also the one whose ten
        // children are counted.
        Assert.Same(bin.parent, parts[7]);
        Assert.Equal(10, parts[7].Transform.ChildCount);
        Assert.NotNull(bin.garbageParent);
        Assert.NotNull(bin.garbageFake);
        Assert.False(bin.arrow!.ActiveSelf);
        Assert.NotNull(root.GetComponentInChildren<HoleFill>(includeInactive: true)!.fillSand);
        // Same asks for one shared array, not an equal copy, so the pads that slot 3 shows are
        // those GameManager holds.
        Assert.Same(gm.EXBtnControlls, parts[3].GetComponent<ShowOnEnable>()!.objects);
        // The starting state of slots 3 to 6: the first two hidden, the last two shown.
        Assert.Equal((false, false, true, true), (parts[3].ActiveSelf, parts[4].ActiveSelf, parts[5].ActiveSelf, parts[6].ActiveSelf));
        Assert.True(gm.DText[1].DialogsText.Length >= 3);
    }

    [Fact]
    public void LevelTwosSiteWorkerWalksUpToTheTruckOnTheGroundAndStandsByIt()
    {
        // Twelve game seconds give the worker time to reach the truck and stop.
        LevelPlay.Start(2, seconds: 12);
        var worker = SceneObject.FindObjectOfType<LevelManager>()!.level2character!;
        var truck = SceneObject.FindObjectOfType<LevelManager>()!.sv[1].vehicles[0];

        var follower = worker.GetComponent<PlayerFollower>()!;
        Assert.True(worker.ActiveInHierarchy);
        Assert.Same(truck, follower.targetPlayer);
        Assert.True(follower.isNear);
        Assert.True(worker.GetComponent<CharacterController>()!.IsGrounded);
        // Distance is measured on the ground only, leaving out height. An offset of 2.4 in X and
        // 1.8 in Z gives 3.0, which lies within the range whatever Y is.
        var apart = truck.Transform.Position - worker.Transform.Position;
        Assert.InRange(new Vector2(apart.X, apart.Z).Length(), 2f, 3.2f);
        Assert.Equal("Idle", worker.GetComponent<Animation>()!.PlayingClipName);
    }

    [Fact]
    public void LevelSixHasThePilesTheHopperTheMixerAndItsCameras()
    {
        var (_, gm, lm) = Build();
        var parts = lm.sv[5].VehiclesParts;
        Assert.True(parts.Length >= 14);
        Assert.Equal(["Wheeled Excavator", "Mixer Truck"], lm.sv[5].vehicles.Select(v => v.Name));
        // Slots 4 and 5 hold the same component, told apart by Id alone, so swapping the piles
        // would fail here.
        Assert.Equal(0, parts[4].GetComponentInChildren<SandGravelHandler>(includeInactive: true)!.Id);
        Assert.Equal(1, parts[5].GetComponentInChildren<SandGravelHandler>(includeInactive: true)!.Id);
        var mixer = lm.sv[5].vehicles[1];
        var mixture = mixer.GetComponent<Mixture>()!;
        Assert.NotNull(mixture.mixture);
        Assert.NotNull(mixture.mixterPart);
        Assert.NotNull(mixture.MixerParticle);
        // GameManager's turning part has to belong to this level's mixer truck, not to some other
        // object.
        Assert.True(gm.MixerRotatePart!.Transform.IsChildOf(mixer.Transform));
        var hopper = mixer.GetComponentInChildren<MixerHoleFillerClass>(includeInactive: true)!;
        Assert.NotNull(hopper.sandAnimation);
        Assert.NotNull(hopper.gravelAnimation);
        Assert.False(gm.mixerBtns[0].ActiveSelf);
        foreach (var camera in new[] { 0, 1, 3 }) Assert.NotNull(parts[camera].GetComponent<Buildtown.Engine.Rendering.Camera>());
        // Camera slot 0 is on at the start, while slots 1 and 8 are off.
        Assert.Equal((true, false, false), (parts[0].ActiveSelf, parts[1].ActiveSelf, parts[8].ActiveSelf));
        Assert.True(gm.DText[5].DialogsText.Length >= 4);
    }
}
