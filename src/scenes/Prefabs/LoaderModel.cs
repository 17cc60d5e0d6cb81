/*
 * Builds the loader as a hierarchy whose moving parts are separate joints: the arms hang from the
 * root, the bucket from the end of the arms, and the trigger volume from the bucket. Turning the
 * arms therefore carries everything beyond them, and tipping the bucket takes its volume along.
 * Build makes the root and its driving set-up first, since the wheels, body and arms are all
 * parented to it. Inside the arms and bucket, local -X points to the loader's front, which is why
 * forward offsets there are negative.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The wheel loader: a rear frame with the engine hood, the counterweight and the cab, a hinge, and a front frame
/// whose lift arms carry the bucket, on four big lugged wheels. "Loader Arms" rests turned by (0, 90, 0), so that its
/// local z is the loader's sideways axis: turning it about z lifts the arms, and "Loader Bucket" turned about its own
/// z tips the bucket forward. The bucket's trigger volume is "Loader Bucket Volume".
/// </summary>
public static class LoaderModel
{
    /// <summary>The name of the bucket's trigger volume.</summary>
    public const string BucketVolumeName = "Loader Bucket Volume";

    /// <summary>
    /// Track and WheelBase feed both the driving set-up and the drawn wheels, keeping the two in
    /// agreement. The fenders follow WheelBase, but their height is fixed: their underside at 1.71
    /// clears the lugs, which reach 0.8 + 0.8 + 0.08 = 1.68, so a larger radius needs higher
    /// fenders.
    /// </summary>
    private const float WheelRadius = 0.8f, Track = 2.3f, WheelBase = 3.2f;

    /// <summary>
    /// The side outline is drawn in X and Y; the 90 degree yaw given in Build turns its -X end
    /// towards the cab, so the hood slopes down to the rear.
    /// </summary>
    private static readonly Mesh HoodMesh = ModelMeshes.Extrusion("Loader hood",
        new Vector2[] { new(-1.1f, 0), new(1.0f, 0), new(1.0f, 0.75f), new(-0.8f, 1.0f), new(-1.1f, 0.8f) }, 1.5f);
    /// <summary>
    /// The outline must match the bucket's back and floor: x = 0.1 is the rear edge and (-1.35,
    /// -0.6) the front lip, next to the cutting edge.
    /// </summary>
    private static readonly Mesh BucketSideMesh = ModelMeshes.Extrusion("Loader bucket side",
        new Vector2[] { new(0.1f, 0.6f), new(0.1f, -0.55f), new(-1.35f, -0.6f), new(-0.9f, 0.2f) }, 0.06f);

    /// <summary>
    /// Returns the root, under which the arms, bucket and volume can be found by name.
    /// </summary>
    public static SceneObject Build(Transform parent, string name)
    {
        var root = VehicleBody.Root(parent, name, 10000, new Vector3(2.2f, 1.1f, 5f));
        VehicleBody.Drivable(root, Track, WheelBase, 8);
        var t = root.Transform;
        Wheels(t);
        // Rear frame: engine, counterweight, cab.
        Shapes.Box(t, "Rear Frame", WorldPalette.Steel, new Vector3(1.3f, 0.5f, 2.6f), new Vector3(0, 1.05f, -1.3f));
        ModelMeshes.Part(t, "Engine Hood", HoodMesh, WorldPalette.MachineYellow, new Vector3(0, 1.3f, -1.9f), new Vector3(0, 90, 0));
        Shapes.Box(t, "Counterweight", WorldPalette.MachineYellow, new Vector3(2.1f, 0.8f, 0.45f), new Vector3(0, 1.45f, -3.05f));
        Shapes.Box(t, "Grille", WorldPalette.Steel, new Vector3(1.2f, 0.45f, 0.04f), new Vector3(0, 1.6f, -3.29f));
        Shapes.Cylinder(t, "Exhaust", WorldPalette.Steel, 0.07f, 0.7f, new Vector3(0.45f, 2.6f, -1.6f));
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(t, "Rear Fender", WorldPalette.MachineYellow, new Vector3(0.7f, 0.08f, 1.9f), new Vector3(side * 1.05f, 1.75f, -WheelBase / 2));
        var cab = VehicleBody.Cab(t, WorldPalette.MachineYellow, new Vector3(1.5f, 1.55f, 1.5f), new Vector3(0, 1.3f, -0.35f));
        // Roof and beacon are children of the cab, so their offsets are in its frame and they
        // follow it if it moves.
        Shapes.Box(cab.Transform, "Cab Roof", WorldPalette.Steel, new Vector3(1.12f, 0.06f, 1.1f), new Vector3(0, 0.53f, 0));
        Shapes.Box(cab.Transform, "Beacon", WorldPalette.CraneOrange, new Vector3(0.12f, 0.12f, 0.12f), new Vector3(0.3f, 0.62f, -0.3f));
        // The articulation hinge and the front frame.
        Shapes.Cylinder(t, "Hinge", WorldPalette.Steel, 0.22f, 0.9f, new Vector3(0, 1.05f, 0.55f));
        // Both frames are children of the root, not of the hinge, so the hinge is only drawn and
        // the body does not bend there.
        Shapes.Box(t, "Front Frame", WorldPalette.Steel, new Vector3(1.1f, 0.55f, 1.9f), new Vector3(0, 1.05f, 1.5f));
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(t, "Front Fender", WorldPalette.MachineYellow, new Vector3(0.7f, 0.08f, 1.5f), new Vector3(side * 1.05f, 1.75f, WheelBase / 2));
        Arms(t);
        return root;
    }

    /// <summary>
    /// Each wheel joint is rolled 90 degrees about z, which lays the cylinders' axis across the
    /// loader; within the joint, local y is the axle and the tread circle lies in local x and z.
    /// </summary>
    private static void Wheels(Transform t)
    {
        foreach (var z in new[] { WheelBase / 2, -WheelBase / 2 })
            foreach (var side in new[] { -1f, 1f })
            {
                var at = new Vector3(side * Track / 2, WheelRadius, z);
                var wheel = Vehicles.Joint(t, "Wheel", at, new Vector3(0, 0, 90));
                Shapes.Cylinder(wheel.Transform, "Tyre", WorldPalette.Tyre, WheelRadius, 0.62f, Vector3.Zero);
                // Slightly wider than the tyre, so the rim shows 0.01 beyond it on both sides
                // instead of sharing its faces.
                Shapes.Cylinder(wheel.Transform, "Rim", WorldPalette.MachineYellow, WheelRadius * 0.55f, 0.64f, Vector3.Zero);
                for (var k = 0; k < 8; k++)
                {
                    var lug = Shapes.Box(wheel.Transform, "Lug", WorldPalette.Tyre, new Vector3(0.16f, 0.6f, 0.12f), Vector3.Zero);
                    var turn = k * 45f;
                    // Lugs are centred on the tread circle, so half their 0.16 thickness stands
                    // out. For k = 1 the lug is at about (0.57, 0, 0.57), and the opposite yaw of
                    // -45 points its local x outwards from the axle.
                    lug.Transform.LocalPosition = new Vector3(MathF.Cos(turn * MathF.PI / 180) * WheelRadius, 0, MathF.Sin(turn * MathF.PI / 180) * WheelRadius);
                    lug.Transform.LocalEulerAngles = new Vector3(0, -turn, 0);
                }
            }
    }

    /// <summary>The lift arms, their rams and the bucket with its volume.</summary>
    private static void Arms(Transform t)
    {
        var arms = Vehicles.Joint(t, "Loader Arms", new Vector3(0, 2.05f, 0.9f), new Vector3(0, 90, 0));
        // From the arms' pivot to the bucket's pivot, in the arms' frame: 2.7 forward and 1.0
        // down. Beams, cross tube and bucket are all placed from it; the rams are not.
        var reach = new Vector2(-2.7f, -1.0f);
        // Negating both components gives the beam's slope as an acute angle, atan2(1, 2.7) or
        // about 20.3 degrees, rather than one past 90.
        var tilt = MathF.Atan2(-reach.Y, -reach.X) * 180 / MathF.PI;
        foreach (var side in new[] { -0.75f, 0.75f })
        {
            var beam = Shapes.Box(arms.Transform, "Lift Arm", WorldPalette.MachineYellow, new Vector3(reach.Length() + 0.2f, 0.32f, 0.2f),
                new Vector3(reach.X / 2, reach.Y / 2, side));
            beam.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
            var ram = Shapes.Cylinder(t, "Lift Ram", WorldPalette.Metal, 0.09f, 1.7f, new Vector3(side, 1.45f, 1.6f), new Vector3(62, 0, 0));
            // The ram is posed in the loader's axes, then handed to the arms so that it swings
            // with them.
            ram.Transform.SetParent(arms.Transform);
        }
        Shapes.Box(arms.Transform, "Cross Tube", WorldPalette.Steel, new Vector3(0.2f, 0.2f, 1.5f), new Vector3(reach.X * 0.55f, reach.Y * 0.55f, 0));

        // The joint's origin is the tipping axis, so the bucket's parts are offset from the arm
        // ends rather than from the bucket's middle.
        var bucket = Vehicles.Joint(arms.Transform, "Loader Bucket", new Vector3(reach.X, reach.Y, 0), Vector3.Zero);
        var b = bucket.Transform;
        Shapes.Box(b, "Bucket Back", WorldPalette.MachineYellow, new Vector3(0.08f, 1.15f, 2.7f), new Vector3(0.06f, 0.02f, 0));
        Shapes.Box(b, "Bucket Floor", WorldPalette.MachineYellow, new Vector3(1.45f, 0.08f, 2.7f), new Vector3(-0.62f, -0.58f, 0)).Transform
            .LocalEulerAngles = new Vector3(0, 0, 2);
        Shapes.Box(b, "Cutting Edge", WorldPalette.Metal, new Vector3(0.12f, 0.06f, 2.72f), new Vector3(-1.36f, -0.6f, 0));
        foreach (var side in new[] { -1.33f, 1.33f })
            ModelMeshes.Part(b, "Bucket Side", BucketSideMesh, WorldPalette.MachineYellow, new Vector3(0, 0, side));
        // Six teeth run from -1.1 to 1.1 across the lip; the quarter turn about z points the cones
        // along -X, forwards.
        for (var i = 0; i < 6; i++)
            Shapes.Cone(b, "Tooth", WorldPalette.Metal, 0.06f, 0.22f, new Vector3(-1.45f, -0.6f, -1.1f + 0.44f * i), new Vector3(0, 0, 90));

        var volume = new SceneObject(BucketVolumeName, b);
        // The box spans x from -1.4 to 0.1 and y from -0.7 to 1.1, enclosing the bucket and
        // reaching 0.5 above its sides, so a heaped load still counts as inside.
        volume.Transform.LocalPosition = new Vector3(-0.65f, 0.2f, 0);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.5f, 1.8f, 2.8f);
        // As a trigger it reports overlaps without pushing bodies away, which lets a load enter
        // the bucket.
        box.IsTrigger = true;
    }
}
