/*
 * Checks the town's geometry on a detached build of the scene, without running the game. One test
 * bounds the size of the drawn pieces, the other compares the invisible ground collider with the
 * grass drawn over it.
 */
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Flow;
using Buildtown.Scenes.GamePlay;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The town as the window draws it: static, in pieces small enough for fog worked out per vertex, and
/// standing on the ground it collides with.</summary>
public sealed class TownTests
{
    /// <summary>The distance between neighbouring blocks' centres.</summary>
    private const float BlockPitch = 70;

    private static SceneObject BuildTown()
    {
        FreshRun.Start();
        GamePlayScene.Register();
        // Single throws when there is no object named Town or more than one, so a duplicate fails
        // here.
        return SceneManager.BuildDetached(SceneNames.GamePlay).AllObjects().Single(o => o.Name == "Town");
    }

    [Fact]
    public void EveryPieceOfTheTownIsStaticAndNoLargerAcrossThanTwoBlocks()
    {
        var renderers = BuildTown().GetComponentsInChildren<MeshRenderer>(includeInactive: true);

        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.IsStatic, r.Name));
        // Extents are half sizes, hence the doubling; with a pitch of 70 the limit is 140. Height
        // is left out.
        var widest = renderers.Max(r => MathF.Max(r.Bounds.Extents.X, r.Bounds.Extents.Z) * 2);
        Assert.True(widest <= 2 * BlockPitch, $"a piece of the town is {widest} m across");
    }

    [Fact]
    public void TheGroundColliderCoversTheTownAndItsGrassLiesOnIt()
    {
        var town = BuildTown();
        var ground = town.Transform.Find("Ground")!.SceneObject;
        var grass = town.GetComponentsInChildren<MeshRenderer>().Where(r => r.Name == "Grass").ToList();

        Assert.NotNull(ground.GetComponent<Buildtown.Engine.Physics.BoxCollider>());
        // The ground only collides and draws nothing; what the player sees is the grass, whose top
        // must be at height 0 to three decimals.
        Assert.Null(ground.GetComponent<MeshRenderer>());
        Assert.All(grass, g => Assert.Equal(0f, g.Bounds.Max.Y, 3));
        // The farthest grass edge from x = 0 on either side. Max throws on an empty list, so a
        // town without grass fails here although the check above would pass.
        var reach = grass.Max(g => MathF.Abs(g.Bounds.Center.X) + g.Bounds.Extents.X);
        // Both sides are rounded to whole units: a reach of 350 asks for a collider 700 wide.
        Assert.Equal(reach * 2, ground.Transform.LocalScale.X, 0);
    }
}
