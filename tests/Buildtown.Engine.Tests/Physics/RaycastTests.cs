/*
 * Casts rays down a row of three walls and checks which one they hit, where and on which side.
 * Each test builds the same row and differs in mask, length or starting point. A trigger stands
 * before the walls, so a ray that reaches them also shows that triggers are passed over.
 */
using System.Numerics;
using Buildtown.Engine.Physics;
using static Buildtown.Engine.Tests.Physics.PhysicsFixtures;

namespace Buildtown.Engine.Tests.Physics;

public sealed class RaycastTests
{
    private sealed class Marker : Component { }

    /// <summary>Three walls across +Z at 5, 10 and 15 m, on layers 0, 8 and 9; a trigger in front of them all.</summary>
    private static HeadlessHost Walls()
    {
        var host = HeadlessHost.Fresh();
        Box("trigger", new Vector3(0, 0, 2), new Vector3(4, 4, 1), trigger: true);
        Box("near", new Vector3(0, 0, 5), new Vector3(4, 4, 1)).AddComponent<Marker>();
        Box("middle", new Vector3(0, 0, 10), new Vector3(4, 4, 1)).Layer = 8;
        Box("far", new Vector3(0, 0, 15), new Vector3(4, 4, 1)).Layer = 9;
        host.Step();
        return host;
    }

    /// <summary>
    /// The walls are 1 thick, so their near faces lie half a unit before their centres: 5, 10 and
    /// 15 give 4.5, 9.5 and 14.5. Layer 3 holds no wall, so that mask finds nothing.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.DefaultRaycastLayers, "near", 4.5f)]
    [InlineData((1 << 8) | (1 << 9), "middle", 9.5f)]
    [InlineData(1 << 9, "far", 14.5f)]
    [InlineData(1 << 3, null, 0f)]
    public void ARayHitsTheNearestSolidColliderOnItsMask(int mask, string? expected, float distance)
    {
        Walls();

        // The direction has length 3 on purpose: distances must still come out in world units, 4.5
        // and not 1.5.
        var found = PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, out var hit, 100f, mask);

        Assert.Equal(expected != null, found);
        if (expected == null) return;
        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 2);
        Assert.Equal(new Vector3(0, 0, distance), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    [Fact]
    public void ARayStopsAtItsMaximumDistanceAndFindsComponentsOnTheObjectHit()
    {
        Walls();

        // The near face is at 4.5, beyond a reach of 4 and within one of 6.
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4f));
        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 6f));
        Assert.NotNull(hit.SceneObject.GetComponent<Marker>());
    }

    [Fact]
    public void ARayFromInsideAColliderPassesThroughIt()
    {
        Walls();

        // Starts at the centre of the near wall, so the first hit must be the next wall.
        Assert.True(PhysicsWorld.Raycast(new Vector3(0, 0, 5), Vector3.UnitZ, out var hit));

        Assert.Equal("middle", hit.SceneObject.Name);
    }
}
