/*
 * Runs bodies through simulated time and checks where they end up: falling, drag, frozen axes,
 * force modes, and changes between dynamic, kinematic and no body at all. Scenes come from the
 * shared fixtures, where the ground's top is y = 0. Results are read from the transform or the
 * body's velocity, and rays confirm that the collider stands where the transform says.
 */
using System.Numerics;
using Buildtown.Engine.Physics;
using static Buildtown.Engine.Tests.Physics.PhysicsFixtures;

namespace Buildtown.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void ABodyFallsOntoTheGroundAndRestsThere()
    {
        var host = HeadlessHost.Fresh();
        Ground();
        var box = Box("box", new Vector3(0, 5, 0));
        var body = Dynamic(box);

        host.RunGameSeconds(0.5f);
        Assert.InRange(box.Transform.Position.Y, 0.6f, 4.5f); // falling

        Assert.True(host.RunUntil(() => body.IsSleeping, 600));
        // A unit box on ground at 0 has its centre at 0.5; the range allows for slight sinking or
        // lifting by the solver.
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.52f);
        Assert.InRange(box.Transform.Position.X, -0.01f, 0.01f);
    }

    [Fact]
    public void LinearDragScalesTheVelocityEachStep()
    {
        var host = HeadlessHost.Fresh();
        var body = Dynamic(Box("box", Vector3.Zero));
        body.UseGravity = false;
        body.Drag = 2f;
        host.Step();
        body.Velocity = new Vector3(10, 0, 0);

        host.RunGameSeconds(0.2f); // ten steps

        // A step of 0.02 s divides the velocity by 1 + 2 * 0.02 = 1.04. After ten steps 10 has
        // dropped to about 6.76.
        Assert.Equal(10f * MathF.Pow(1f / (1f + 2f * 0.02f), 10), body.Velocity.X, 2);
    }

    /// <summary>
    /// The flags say whether X and Y must stay put. The push acts along X and gravity along Y, so
    /// an axis that isn't frozen is bound to move.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX, true, false)]
    [InlineData(RigidbodyConstraints.FreezePositionY, false, true)]
    [InlineData(RigidbodyConstraints.FreezeAll, true, true)]
    [InlineData(RigidbodyConstraints.None, false, false)]
    public void FrozenAxesDoNotMove(RigidbodyConstraints constraints, bool xHeld, bool yHeld)
    {
        var host = HeadlessHost.Fresh();
        var box = Box("box", new Vector3(0, 10, 0));
        var body = Dynamic(box);
        body.Constraints = constraints;
        host.Step();
        body.AddForce(new Vector3(5, 0, 0), ForceMode.VelocityChange);
        body.AngularVelocity = new Vector3(0, 0, 3);

        host.RunGameSeconds(0.5f);

        var p = box.Transform.Position;
        Assert.Equal(xHeld, MathF.Abs(p.X) < 1e-3f);
        Assert.Equal(yHeld, MathF.Abs(p.Y - 10f) < 1e-3f);
        if (constraints == RigidbodyConstraints.FreezeAll) Assert.Equal(Quaternion.Identity, box.Transform.Rotation);
    }

    [Fact]
    public void ForceModesWeighMassOrNot()
    {
        var host = HeadlessHost.Fresh();
        // Both bodies weigh 4 despite their names, so only the force mode can make the results
        // differ.
        var heavy = Dynamic(Box("heavy", new Vector3(0, 0, 0)), mass: 4f);
        var light = Dynamic(Box("light", new Vector3(5, 0, 0)), mass: 4f);
        heavy.UseGravity = light.UseGravity = false;
        host.Step();

        heavy.AddForce(new Vector3(8, 0, 0), ForceMode.Impulse);
        light.AddForce(new Vector3(8, 0, 0), ForceMode.VelocityChange);

        // Read without a step in between, as both modes act at once. The impulse is divided by the
        // mass, 8 / 4 = 2; the velocity change is not.
        Assert.Equal(2f, heavy.Velocity.X, 3);
        Assert.Equal(8f, light.Velocity.X, 3);
    }

    [Fact]
    public void RemovingTheBodyLeavesItsColliderFollowingTheTransform()
    {
        var host = HeadlessHost.Fresh();
        var box = Box("box", new Vector3(0, 3, 0));
        var body = Dynamic(box);
        host.RunGameSeconds(0.2f);
        SceneObject.DestroyImmediate(body);
        var heldAt = box.Transform.Position;

        host.RunGameSeconds(0.5f);
        // Exact equality holds because nothing moves the box once its body is gone, not even
        // gravity.
        Assert.Equal(heldAt, box.Transform.Position);

        box.Transform.Position = new Vector3(20, 1, 0);
        host.RunGameSeconds(0.1f);
        Assert.True(PhysicsWorld.Raycast(new Vector3(20, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(box, hit.SceneObject);
        // The box was put at height 1, so its top is at 1.5; hitting it there shows that the
        // collider followed.
        Assert.Equal(1.5f, hit.Point.Y, 2);
    }

    [Fact]
    public void AKinematicBodyMovedByItsTransformPushesADynamicBodyAside()
    {
        var host = HeadlessHost.Fresh();
        Ground();
        // Three units deep along Z, so the crate is pushed ahead and doesn't slip round the side.
        var pusher = Box("pusher", new Vector3(-3, 0.5f, 0), new Vector3(1, 1, 3));
        pusher.AddComponent<Rigidbody>().IsKinematic = true;
        var crate = Box("crate", new Vector3(0, 0.5f, 0));
        Dynamic(crate);
        host.RunGameSeconds(0.5f);

        for (var i = 0; i < 120; i++)
        {
            // Moves the transform, not the velocity: 120 frames of 0.05 carry the pusher 6 units,
            // from -3 to 3, through the crate's place at 0.
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            host.Step();
        }

        // Two unit widths touching are 1 apart between centres; 0.9 leaves room for a little
        // overlap.
        Assert.True(crate.Transform.Position.X > pusher.Transform.Position.X + 0.9f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABodyMovedInTheFrameItsMotionChangesStartsItsNewMotionFromWhereItWasMoved(bool toKinematic)
    {
        var host = HeadlessHost.Fresh();
        Ground();
        var box = Box("box", new Vector3(0, 0.5f, 0));
        var body = Dynamic(box);
        // Starts in the opposite state, so the later assignment is a real change in either case.
        body.IsKinematic = !toKinematic;
        host.RunGameSeconds(0.5f);

        // The move and the change of motion fall between the same two steps. The box must stay at
        // 10 and not return to the body's earlier pose at 0.
        box.Transform.Position = new Vector3(10, 0.5f, 0);
        body.IsKinematic = toKinematic;
        host.RunGameSeconds(0.5f);

        Assert.InRange(box.Transform.Position.X, 9.99f, 10.01f);
        Assert.True(PhysicsWorld.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(box, hit.SceneObject);
    }
}
