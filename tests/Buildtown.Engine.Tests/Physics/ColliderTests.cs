/*
 * Checks collider shapes from outside, by casting rays at them and comparing the points hit. The
 * objects go through at least one frame first, then a ray is aimed where the answer depends on the
 * property under test: direction, scale, copied size or a turned parent. A wrong shape or pose
 * thus shows as a miss, another point or another object.
 */
using System.Numerics;
using Buildtown.Engine.Physics;

namespace Buildtown.Engine.Tests.Physics;

public sealed class ColliderTests
{
    /// <summary>
    /// The object's scale of 2 turns radius 0.25 into 0.5 and height 2 into 4. The height includes
    /// the round ends, so the capsule reaches 2 along its direction and 0.5 across it. Along Z,
    /// both rays meet it from the side at 0.5.
    /// </summary>
    [Theory]
    [InlineData(CapsuleDirection.X, 2f, 0.5f)]
    [InlineData(CapsuleDirection.Y, 0.5f, 2f)]
    [InlineData(CapsuleDirection.Z, 0.5f, 0.5f)]
    public void ACapsuleLiesAlongItsDirectionAndFollowsItsObjectsScale(CapsuleDirection direction, float reachX, float reachY)
    {
        var host = HeadlessHost.Fresh();
        var o = new SceneObject("capsule");
        o.Transform.LocalScale = new Vector3(2, 2, 2);
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = 2f;
        capsule.Direction = direction;
        host.Step();

        Assert.True(PhysicsWorld.Raycast(new Vector3(10, 0, 0), -Vector3.UnitX, out var side));
        Assert.True(PhysicsWorld.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out var top));

        Assert.Equal(reachX, side.Point.X, 2);
        Assert.Equal(reachY, top.Point.Y, 2);
    }

    [Fact]
    public void ACopyOfATemplateKeepsItsCollidersAndBodysSettings()
    {
        var host = HeadlessHost.Fresh();
        var template = SceneManager.BuildTemplate(() =>
        {
            var crate = new SceneObject("crate");
            var box = crate.AddComponent<BoxCollider>();
            box.Size = new Vector3(3, 1, 1);
            box.Center = new Vector3(0, 0.5f, 0);
            var body = crate.AddComponent<Rigidbody>();
            body.Mass = 250f;
            body.Drag = 0.5f;
            body.Constraints = RigidbodyConstraints.FreezeRotation;
            // Kinematic, so the copy doesn't fall during the step and its top can be worked out
            // exactly.
            body.IsKinematic = true;
            return crate;
        });

        var copy = SceneObject.Instantiate(template, new Vector3(0, 2, 0), Quaternion.Identity);
        host.Step();

        var copiedBox = copy.GetComponent<BoxCollider>()!;
        var copiedBody = copy.GetComponent<Rigidbody>()!;
        Assert.Equal(new Vector3(3, 1, 1), copiedBox.Size);
        Assert.Equal((250f, 0.5f, RigidbodyConstraints.FreezeRotation, true),
            (copiedBody.Mass, copiedBody.Drag, copiedBody.Constraints, copiedBody.IsKinematic));
        // At x = 1.4 the ray is just inside the copied half width of 1.5, and would miss a box of
        // width 1. The top is the position 2, plus the centre 0.5, plus half the height 0.5, which
        // is 3.
        Assert.True(PhysicsWorld.Raycast(new Vector3(1.4f, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(3f, hit.Point.Y, 2);
    }

    [Fact]
    public void AnArmColliderFollowsItsJointUnderAMovingBody()
    {
        var host = HeadlessHost.Fresh();
        var machine = new SceneObject("machine");
        machine.Transform.Position = new Vector3(0, 10, 0);
        machine.AddComponent<BoxCollider>();
        var body = machine.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(0.01f, 0, 0); // awake, so every step writes the body's pose back
        var joint = new SceneObject("joint", machine.Transform);
        var arm = new SceneObject("arm", joint.Transform);
        // The arm has no body of its own: it hangs three units along Z from a joint below the
        // machine's body.
        arm.Transform.LocalPosition = new Vector3(0, 0, 3);
        arm.AddComponent<BoxCollider>();
        host.RunFrames(3);

        // Turned straight after a step, before anything has read the stale world poses below the body.
        joint.Transform.LocalRotation = Rotation.Euler(0, 90, 0);
        host.RunFrames(3);

        // A quarter turn about Y carries the arm from +Z to +X, three units from the machine. The
        // ray starts 5 above that place, and finds the arm only if its collider followed the
        // joint.
        var at = machine.Transform.Position + new Vector3(3, 5, 0);
        Assert.True(PhysicsWorld.Raycast(at, -Vector3.UnitY, out var hit, 10f));
        Assert.Equal("arm", hit.SceneObject.Name);
    }
}
