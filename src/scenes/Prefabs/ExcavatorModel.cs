/*
 * Builds two excavators that share one upper machine on different undercarriages. Tracked and
 * Wheeled each make a drivable root, add what lies below the turret and hand the root to Upper.
 * Upper nests turret, boom, arm and bucket as parent and child, so turning one joint carries
 * everything beyond it. It has Bucket make the shell, the hidden loads and the pick volume, spans
 * the joints with Ram, and last adds the control components to the root and points them at the
 * finished parts. The meshes are static, so all excavators share them.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Machines;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The excavator, on crawler tracks or on wheels: an undercarriage, a turret ("Turret", turning about its local y)
/// with the cab, engine hood and counterweight, and the digging chain of "Boom", "Arm" and "Bucket", each pitching
/// about its own local z. Hydraulic rams span the joints and stretch as they turn; the bucket has teeth and shows
/// the dirt, sand or gravel it holds. The bucket's volume is named "Hand", the arm's "Arm" and the boom's "LBow".
/// </summary>
public static class ExcavatorModel
{
    /// <summary>
    /// The outline lies in the x-y plane with the pivot at the origin and the part running along
    /// +x; the last number is its width across z. The beam ends at x 4.6 and Upper puts the arm's
    /// pivot at 4.5, just inside that end, so a new length must be changed in both places. The
    /// points run counter-clockwise, as in the other outlines here.
    /// </summary>
    private static readonly Mesh BoomMesh = ModelMeshes.Extrusion("Excavator boom",
        new Vector2[] { new(0, -0.3f), new(2.4f, 0.05f), new(4.6f, -0.15f), new(4.6f, 0.25f), new(2.4f, 0.55f), new(0, 0.3f) }, 0.55f);
    /// <summary>
    /// The outline begins at x -0.5, behind the pivot, which forms the short lever that the boom's
    /// ram holds at x -0.45. The far end at x 3 is where the bucket's joint sits.
    /// </summary>
    private static readonly Mesh ArmMesh = ModelMeshes.Extrusion("Excavator arm",
        new Vector2[] { new(-0.5f, -0.15f), new(0, -0.25f), new(3f, -0.12f), new(3f, 0.12f), new(0, 0.3f), new(-0.5f, 0.2f) }, 0.42f);
    /// <summary>
    /// The shell plates placed in Bucket follow the lower edge of this outline, so moving a point
    /// here means moving a plate there.
    /// </summary>
    private static readonly Mesh BucketSideMesh = ModelMeshes.Extrusion("Bucket side",
        new Vector2[] { new(0, -0.2f), new(0.5f, -0.35f), new(1.1f, -0.1f), new(1.25f, 0.45f), new(0, 0.3f) }, 0.06f);
    /// <summary>
    /// A side view with its front at +x, so it is mounted with a yaw of -90. With its offset of
    /// -0.4 it covers z -2.1 to 1.0 on the turret, and the counterweight, whose front face is at
    /// -2.0, joins it without a gap.
    /// </summary>
    private static readonly Mesh HouseMesh = ModelMeshes.Extrusion("Excavator house",
        new Vector2[] { new(-1.7f, 0), new(1.4f, 0), new(1.4f, 0.7f), new(-1.2f, 1.1f), new(-1.7f, 0.8f) }, 2.4f);
    private static readonly Mesh TrackMesh = ModelMeshes.Extrusion("Crawler track",
        new Vector2[] { new(-2.1f, 0.35f), new(-1.8f, 0.05f), new(1.8f, 0.05f), new(2.1f, 0.35f), new(1.9f, 0.85f), new(-1.9f, 0.85f) }, 0.6f);
    private static readonly Mesh DirtMesh = ModelMeshes.Mound("Bucket dirt", 0.5f, 0.4f, 0.3f, 7, 8, 3);
    private static readonly Mesh GravelMesh = ModelMeshes.Mound("Bucket gravel", 0.5f, 0.35f, 0.5f, 11, 7, 2);

    /// <summary>The tracked excavator.</summary>
    public static SceneObject Tracked(Transform parent, string name)
    {
        var root = VehicleBody.Root(parent, name, 12000, new Vector3(2.8f, 1.0f, 3.8f));
        VehicleBody.Drivable(root, 2.4f, 3.2f, 5);
        foreach (var side in new[] { -1f, 1f })
        {
            ModelMeshes.Part(root.Transform, "Track", TrackMesh, WorldPalette.Tyre, new Vector3(side * 1.15f, 0, 0), new Vector3(0, -90, 0));
            // The wheels sit at z -1.3, 0 and 1.3, turned 90 degrees about z so that their axles
            // lie across the machine. They are 0.64 wide against the track's 0.6, so their faces
            // stand out from it.
            for (var i = -1; i <= 1; i++)
                Shapes.Cylinder(root.Transform, "Road Wheel", WorldPalette.Steel, 0.3f, 0.64f, new Vector3(side * 1.15f, 0.45f, 1.3f * i), new Vector3(0, 0, 90));
        }
        Shapes.Box(root.Transform, "Track Frame", WorldPalette.Steel, new Vector3(1.6f, 0.5f, 3f), new Vector3(0, 0.6f, 0));
        Upper(root, 1.1f);
        return root;
    }

    /// <summary>The wheeled excavator, with a dozer blade at the front of its chassis.</summary>
    public static SceneObject Wheeled(Transform parent, string name)
    {
        var root = VehicleBody.Wheeled(parent, name, 11000, new Vector3(2.5f, 0.9f, 4.2f), 2.1f, 2.8f, 0.55f, 7);
        Shapes.Box(root.Transform, "Chassis", WorldPalette.Steel, new Vector3(1.9f, 0.55f, 4.2f), new Vector3(0, 0.95f, 0));
        Shapes.Box(root.Transform, "Blade", WorldPalette.MachineYellow, new Vector3(2.5f, 0.55f, 0.15f), new Vector3(0, 0.6f, 2.4f));
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(root.Transform, "Mudguard", WorldPalette.MachineYellow, new Vector3(0.5f, 0.1f, 1.3f), new Vector3(side * 1.05f, 1.18f, 1.4f));
        // The chassis top is at 0.95 + 0.275 = 1.225. With the turret at 1.25 the underside of the
        // slewing ring comes to 1.2, so the ring meets the chassis.
        Upper(root, 1.25f);
        return root;
    }

    /// <summary>The turret and the digging chain, with the excavator's controls wired to them.</summary>
    private static void Upper(SceneObject root, float turretHeight)
    {
        var turret = Vehicles.Joint(root.Transform, "Turret", new Vector3(0, turretHeight, 0), Vector3.Zero);
        Shapes.Cylinder(turret.Transform, "Slewing Ring", WorldPalette.Steel, 0.9f, 0.2f, new Vector3(0, 0.05f, 0));
        ModelMeshes.Part(turret.Transform, "House", HouseMesh, WorldPalette.MachineYellow, new Vector3(0.25f, 0.15f, -0.4f), new Vector3(0, -90, 0));
        Shapes.Box(turret.Transform, "Counterweight", WorldPalette.Steel, new Vector3(2.5f, 0.75f, 0.5f), new Vector3(0, 0.65f, -2.25f));
        Shapes.Box(turret.Transform, "Engine Grille", WorldPalette.Steel, new Vector3(1.1f, 0.04f, 0.8f), new Vector3(0.5f, 1.1f, -1.3f));
        Shapes.Cylinder(turret.Transform, "Exhaust", WorldPalette.Steel, 0.07f, 0.5f, new Vector3(0.9f, 1.25f, -0.9f));
        var cab = VehicleBody.Cab(turret.Transform, WorldPalette.MachineYellow, new Vector3(0.95f, 1.35f, 1.3f), new Vector3(-0.65f, 0.85f, 0.45f));
        Shapes.Box(cab.Transform, "Roof Rail", WorldPalette.Steel, new Vector3(1.05f, 0.05f, 1.05f), new Vector3(0, 0.53f, 0));

        // The boom's mount turns its local x forward, so the chain's joints all pitch about local z.
        var mount = Vehicles.Joint(turret.Transform, "Boom Mount", new Vector3(0.45f, 0.95f, 1.0f), new Vector3(0, -90, 0));
        // The foot hangs on the mount and not on the boom, so it turns with the turret but stays
        // still while the boom pitches.
        Shapes.Box(mount.Transform, "Boom Foot", WorldPalette.Steel, new Vector3(0.5f, 0.6f, 0.7f), new Vector3(0, -0.2f, 0));
        // The pitches of the chain add up: the boom is built at 25 degrees, the arm at 25 - 95 =
        // -70 and the bucket at -70 + 30 = -40, which leaves the arm pointing steeply down in
        // front of the cab.
        var boom = Vehicles.Joint(mount.Transform, "Boom", Vector3.Zero, new Vector3(0, 0, 25));
        ModelMeshes.Part(boom.Transform, "Boom Beam", BoomMesh, WorldPalette.MachineYellow, Vector3.Zero);
        Volume(boom.Transform, "LBow", new Vector3(2.3f, 0.1f, 0), new Vector3(4.4f, 0.7f, 0.6f));
        var arm = Vehicles.Joint(boom.Transform, "Arm Joint", new Vector3(4.5f, 0.05f, 0), new Vector3(0, 0, -95));
        ModelMeshes.Part(arm.Transform, "Arm Beam", ArmMesh, WorldPalette.MachineYellow, Vector3.Zero);
        Volume(arm.Transform, "Arm", new Vector3(1.4f, 0, 0), new Vector3(3f, 0.5f, 0.5f));
        var bucket = Vehicles.Joint(arm.Transform, "Bucket", new Vector3(3f, 0, 0), new Vector3(0, 0, 30));
        // This is the pick volume inside the bucket, not the bucket's joint; the controls below
        // need both.
        var hand = Bucket(bucket.Transform);

        // Each ram starts on the part nearer the turret and ends on the next one, so it crosses
        // exactly one joint. Both ends of this one are at x 0.45 on the turret, which keeps it in
        // the plane the boom swings in.
        Ram(turret.Transform, new Vector3(0.45f, 0.55f, 1.35f), boom.Transform, new Vector3(1.9f, -0.1f, 0));
        Ram(boom.Transform, new Vector3(2.2f, 0.55f, 0), arm.Transform, new Vector3(-0.45f, 0.25f, 0));
        Ram(arm.Transform, new Vector3(0.4f, 0.3f, 0), bucket.Transform, new Vector3(0.05f, 0.35f, 0));

        // The ranges set below, in degrees, contain the pose built above: boom 25 in -25 to 50,
        // arm -95 in -140 to -35, bucket 30 in -100 to 60. A changed rest angle should stay inside
        // its range.
        var ex = root.AddComponent<ExcavatorControl>();
        ex.body = turret;
        ex.lBow = boom;
        ex.arm = arm;
        ex.hand = bucket;
        (ex.minBody, ex.maxBody) = (-170, 170);
        (ex.minLBow, ex.maxLBow) = (-25, 50);
        (ex.minArm, ex.maxArm) = (-140, -35);
        (ex.minHand, ex.maxHand) = (-100, 60);
        ex.ObjectPick = hand.GetComponent<ObjectsPicker>();
        // The loads are looked up by name among the volume's siblings under the bucket. A renamed
        // load in Bucket would give null here and throw, and the lookup has to find them although
        // they are already inactive.
        ex.SandMesh = hand.Transform.Parent!.Find("Sand Load")!.SceneObject;
        ex.gravelMesh = hand.Transform.Parent.Find("Gravel Load")!.SceneObject;
        ex.sandEffect = hand.Transform.Parent.Find("Sand Dust")!.SceneObject;
        ex.clipCrane = Game.Sounds.SoundClips.HydraulicWhine;
        root.AddComponent<ExControlls>().ex = ex;
    }

    /// <summary>The bucket: two side plates, a curved shell of three plates, five teeth along its lip, the loads it can
    /// show and its "Hand" volume with the pick volume. Its mouth faces local +y, its lip at +x.</summary>
    private static SceneObject Bucket(Transform bucket)
    {
        foreach (var side in new[] { -0.52f, 0.52f })
            ModelMeshes.Part(bucket, "Bucket Side", BucketSideMesh, WorldPalette.Steel, new Vector3(0, 0, side));
        // Each plate covers one edge of the side outline. The first edge runs from (0, -0.2) to
        // (0.5, -0.35): its middle is (0.25, -0.275) and its slope atan(-0.15 / 0.5), about -17
        // degrees.
        Plate(bucket, new Vector3(0.25f, -0.28f, 0), -17);
        Plate(bucket, new Vector3(0.8f, -0.25f, 0), 22);
        Plate(bucket, new Vector3(1.18f, 0.15f, 0), 75);
        for (var i = 0; i < 5; i++)
            Shapes.Cone(bucket, "Tooth", WorldPalette.Metal, 0.07f, 0.28f, new Vector3(1.3f, 0.5f, -0.4f + 0.2f * i), new Vector3(0, 0, -15));
        var dirt = ModelMeshes.Part(bucket, "Dirt Load", DirtMesh, WorldPalette.Earth, new Vector3(0.6f, -0.05f, 0));
        var sand = ModelMeshes.Part(bucket, "Sand Load", DirtMesh, WorldPalette.Sand, new Vector3(0.6f, -0.05f, 0));
        var gravel = ModelMeshes.Part(bucket, "Gravel Load", GravelMesh, WorldPalette.Metal, new Vector3(0.6f, -0.05f, 0));
        var dust = Shapes.Sphere(bucket, "Sand Dust", WorldPalette.Sand, 0.25f, new Vector3(1.2f, 0.8f, 0));
        var pour = new SceneObject("Dirt Pour", bucket);
        pour.Transform.LocalPosition = new Vector3(1.3f, 0.3f, 0);
        // Four shrinking balls, from 0.18 down to 0.12, each 0.45 lower and 0.1 further out than
        // the last, make a falling stream from the lip.
        for (var i = 0; i < 4; i++) Shapes.Sphere(pour.Transform, "Falling Dirt", WorldPalette.Earth, 0.18f - 0.02f * i, new Vector3(0.1f * i, -0.45f * i, 0));
        // The bucket starts out empty, so everything that shows a load or its pouring is hidden
        // until something activates it.
        foreach (var load in new[] { dirt, sand, gravel, dust, pour }) load.SetActive(false);

        // The box covers x 0 to 1.3 and y -0.35 to 0.55, which encloses the outline of the side
        // plates.
        var hand = Volume(bucket, "Hand", new Vector3(0.65f, 0.1f, 0), new Vector3(1.3f, 0.9f, 1.1f));
        var picker = hand.AddComponent<ObjectsPicker>();
        picker.exDirt = dirt;
        picker.sandParticle = pour;
        // An empty object that stays active and marks a point inside the bucket; being the
        // bucket's child, it moves and tilts with it.
        picker.pickerPosition = new SceneObject("Held Load", bucket);
        picker.pickerPosition.Transform.LocalPosition = new Vector3(0.6f, 0.1f, 0);
        return hand;
    }

    /// <summary>
    /// Lays one shell plate at a centre with a tilt about z. All plates share the length 0.62, so
    /// on edges of other lengths they overlap or fall slightly short.
    /// </summary>
    private static void Plate(Transform bucket, Vector3 at, float tilt) =>
        Shapes.Box(bucket, "Bucket Shell", WorldPalette.Steel, new Vector3(0.62f, 0.06f, 1.1f), at).Transform.LocalEulerAngles = new Vector3(0, 0, tilt);

    /// <summary>A named trigger volume of the digging chain.</summary>
    private static SceneObject Volume(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var volume = new SceneObject(name, parent);
        volume.Transform.LocalPosition = at;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return volume;
    }

    /// <summary>A ram from <paramref name="from"/> on one part to <paramref name="to"/> on the part it drives.</summary>
    private static void Ram(Transform fromPart, Vector3 from, Transform toPart, Vector3 to)
    {
        var ram = new SceneObject("Hydraulic Ram", fromPart);
        ram.Transform.LocalPosition = from;
        // The anchor belongs to the driven part and the ram to the other, so each end follows its
        // own part and HydraulicRam only has to measure between them.
        var anchor = new SceneObject("Ram Anchor", toPart);
        anchor.Transform.LocalPosition = to;
        Shapes.Cylinder(ram.Transform, "Ram Barrel", WorldPalette.MachineYellow, 0.11f, 1.1f, new Vector3(0, 0, 0.55f), new Vector3(90, 0, 0));
        // Must be a child of the ram, because HydraulicRam places it at half the span along the
        // ram's z. The turn of 90 degrees about x lays the cylinder's y axis along that z, so
        // scaling Y stretches it. For the boom-to-arm ram as built the span is about 2.59, giving
        // a Y scale of about 1.29.
        var rod = Shapes.Cylinder(ram.Transform, "Ram Rod", WorldPalette.Metal, 0.06f, 2f, new Vector3(0, 0, 1f), new Vector3(90, 0, 0));
        var driver = ram.AddComponent<HydraulicRam>();
        driver.anchor = anchor.Transform;
        driver.rod = rod.Transform;
    }
}
