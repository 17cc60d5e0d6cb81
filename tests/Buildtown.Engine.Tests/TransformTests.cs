/*
 * Pins down the conventions of Transform and Rotation: angles in degrees, left-handed axes with Y
 * up and Z forward, and rotations applied in the order Z, X, Y. Each test that builds scene
 * objects first calls EngineRoot.Fresh, so that names and parents from another test cannot
 * interfere. Expected poses are worked out by hand and compared through AssertNear, since
 * rotations leave small rounding errors. The last tests cover the hierarchy: poses through
 * parents, moves along own or world axes, and lookup by path.
 */
using System.Numerics;

namespace Buildtown.Engine.Tests;

public sealed class TransformTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>
    /// Compares by the distance between the two points, so the errors of all three axes count
    /// together.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 0, 310)]
    [InlineData(30, 200, 10)]
    [InlineData(80, 45, 350)]
    [InlineData(0, 359.5f, 0)]
    [InlineData(300, 90, 180)]
    [InlineData(89.8f, 30, 40)]   // a fifth of a degree short of straight down: roll and yaw still read back
    [InlineData(270.2f, 200, 310)]
    [InlineData(89.95f, 10, 20)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z)
    {
        EngineRoot.Fresh();
        var t = new SceneObject("o").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;
        // Compared as plain numbers, so an equivalent set of angles, such as 360 for 0, fails.
        AssertNear(new Vector3(x, y, z), back, 0.01f);
        // The upper bound shuts out 360 itself, which a tiny negative angle can become in float
        // arithmetic when 360 is added to it.
        Assert.All(new[] { back.X, back.Y, back.Z }, a => Assert.InRange(a, 0f, 360f - 1e-4f));
    }

    [Fact]
    public void AJointAngleAbove180Normalises()
    {
        EngineRoot.Fresh();
        var t = new SceneObject("arm").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 310);
        Assert.Equal(310f, t.LocalEulerAngles.Z, 2);
        // The joint angle is the signed form: 310 - 360 = -50.
        Assert.Equal(-50f, Rotation.ToJointAngle(t.LocalEulerAngles.Z), 2);
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]   // yaw right turns forward to +X
    [InlineData(90, 0, 0, 0, -1, 0)]  // pitch down turns forward to -Y
    [InlineData(0, -90, 0, -1, 0, 0)]
    public void RotationsAreLeftHandedWithYUp(float x, float y, float z, float fx, float fy, float fz)
    {
        EngineRoot.Fresh();
        var t = new SceneObject("o").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(fx, fy, fz), t.Forward);
    }

    [Fact]
    public void EulerAnglesApplyZThenXThenY()
    {
        var combined = Rotation.Euler(30, 60, 45);
        // In a quaternion product the rightmost factor acts first, so this reads as roll 45, then
        // pitch 30, then yaw 60.
        var stepwise = Rotation.Euler(0, 60, 0) * Rotation.Euler(30, 0, 0) * Rotation.Euler(0, 0, 45);
        Assert.True(Rotation.Angle(combined, stepwise) < 0.01f);
        // Roll +90 about Z turns the right axis up.
        AssertNear(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Rotation.Euler(0, 0, 90)));
    }

    [Fact]
    public void WorldPoseComposesThroughParentsAndSurvivesReparenting()
    {
        EngineRoot.Fresh();
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // Local (0,0,1) is scaled to (0,0,2), turned by the yaw of 90 to (2,0,0) and moved by the
        // parent's 10 to (12,0,0).
        AssertNear(new Vector3(12, 0, 0), child.Position);
        AssertNear(new Vector3(1, 0, 0), child.Forward);
        AssertNear(new Vector3(2, 2, 2), child.LossyScale);

        // With no parent left, the world pose becomes the local one: position (12,0,0) and scale
        // 2, which the next reparenting carries along.
        child.SetParent(null, keepWorldPose: true);
        AssertNear(new Vector3(12, 0, 0), child.Position);
        AssertNear(new Vector3(2, 2, 2), child.LocalScale);

        child.SetParent(parent, keepWorldPose: false);
        AssertNear(new Vector3(10, 0, -24), child.Position); // local (12,0,0) scaled by 2 and turned 90°
        Assert.Equal(parent, child.Parent);
        Assert.Single(parent.Children);
    }

    [Fact]
    public void MovesAndTurnsAlongOwnOrWorldAxes()
    {
        EngineRoot.Fresh();
        var t = new SceneObject("o").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        t.Translate(new Vector3(0, 0, 2));
        AssertNear(new Vector3(2, 0, 0), t.Position);
        // Adds to world Z whatever the rotation; the move before it went along the object's own Z,
        // which the yaw had turned to world +X.
        t.Translate(new Vector3(0, 0, 2), Space.World);
        AssertNear(new Vector3(2, 0, 2), t.Position);

        t.Rotate(new Vector3(90, 0, 0));          // pitch about the own right axis (now world -Z)
        AssertNear(new Vector3(0, -1, 0), t.Forward);
        // The target lies straight along +Z from (2,0,2), so the pitch and yaw built up before
        // must be replaced, not added to.
        t.LookAt(new Vector3(2, 0, 10));
        AssertNear(Vector3.UnitZ, t.Forward);
    }

    [Fact]
    public void FindWalksAPathOfChildNames()
    {
        EngineRoot.Fresh();
        var root = new SceneObject("root");
        var arm = new SceneObject("arm", root.Transform);
        var hook = new SceneObject("hook", arm.Transform);
        // A transform's Find starts at its children and leaves out its own name, whereas
        // SceneObject.Find starts at a root object's name, with or without a leading slash. That
        // is why "/arm" finds nothing: arm is no root.
        Assert.Equal(hook.Transform, root.Transform.Find("arm/hook"));
        Assert.Null(root.Transform.Find("arm/rope"));
        Assert.Equal(hook, SceneObject.Find("root/arm/hook"));
        Assert.Equal(hook, SceneObject.Find("/root/arm/hook"));
        Assert.Equal(root, SceneObject.Find("/root"));
        Assert.Null(SceneObject.Find("/arm"));
        // The hook is a descendant of root, so this parent would close a loop in the hierarchy and
        // is refused.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(hook.Transform));
    }
}
