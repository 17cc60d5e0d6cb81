using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.UI;
using Buildtown.Game.City;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Prefabs;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Level 1, the city site with the dollhouse. The mixer truck starts at the site's south edge facing the parking bay,
/// a few crates lie by the way for the bulldozer to push aside, and the bay faces the foundation hole so that the
/// parked mixer looks at the pour. The story is watched through the story camera, the dig through the excavator
/// scene's own camera, the dollhouse through its camera in a garden of its own outside the town. Positions are
/// relative to the level's root.
/// </summary>
internal static partial class Level1Content
{
    /// <summary>The foundation hole's centre, and its size across (x) and along (z).</summary>
    public static readonly Vector3 Hole = new(-6, 0, -8);
    private static readonly Vector2 HoleSize = new(8, 6);

    /// <summary>Where the parked mixer stands: the bay's centre; the bay runs along z.</summary>
    public static readonly Vector3 Bay = new(-6, 0, 5.5f);

    /// <summary>The mixer's start, facing the bay (-z); the bulldozer's, beside the mixer's way and facing the crates
    /// across it.</summary>
    public static readonly (Vector3 At, float Yaw) MixerStart = (new(-6, 0, 22), 180);
    public static readonly (Vector3 At, float Yaw) BullDozerStart = (new(-1, 0, 16.2f), 270);

    /// <summary>How far apart the bay's two triggers are: a vehicle of about 7 m covers both only when it stands in the bay.</summary>
    private const float TriggerSpacing = 5;

    /// <summary>Top of the berm round the dug hole; the poured concrete rises to it.</summary>
    private const float BermTop = 0.9f;

    /// <summary>Where the dollhouse's garden lies from the root: well outside the town, so its camera sees only the house.</summary>
    private static readonly Vector3 DollhouseSpace = new(500, 70, 100);

    private const float CutSceneDepth = CameraRigs.RigDepth + 2;

    /// <summary>The level's auxiliary objects, by the index the level's components address them with.</summary>
    public static SceneObject[] Parts(SceneObject root)
    {
        var t = root.Transform;
        var parts = new SceneObject[LevelRoots.PartCount];
        var screens = new SceneObject("Level 1 Screens", t);
        screens.AddComponent<Canvas>().SortingOrder = 2;

        parts[0] = Ui.Group(screens.Transform, "Driving Phase UI", active: false);
        parts[1] = At(t, "Hole View Target", Hole + new Vector3(0, 0.5f, 0), true);
        parts[2] = DollhouseCamera(t);
        parts[3] = At(t, "Pour Chute", Vector3.Zero, false, Chute);
        parts[4] = At(t, "Pour Stream", Hole + new Vector3(0, 0, 2.2f), false, Stream);
        parts[5] = At(t, "Pour Cones", Hole, false, Cones);
        parts[6] = At(t, "Concrete Surface", Hole, false, p =>
            Shapes.Box(p, "Wet Concrete", WorldPalette.Concrete, new Vector3(HoleSize.X - 0.4f, 0.3f, HoleSize.Y - 0.4f), Vector3.Zero));
        parts[7] = DollhouseScreen(screens.Transform, parts[2]);
        parts[8] = ExcavatorScene(t);
        parts[9] = FillButton(screens.Transform);
        parts[10] = At(t, "Dug Hole", Hole, false, DugHole);
        parts[11] = At(t, "Spoil Heap", Hole + new Vector3(-9, 0, -5), false, p =>
            Shapes.Cone(p, "Spoil", WorldPalette.Earth, 3.2f, 2.6f, Vector3.Zero));
        parts[12] = At(t, "Undug Ground", Hole, true, p =>
            Shapes.Box(p, "Grass Patch", WorldPalette.Grass, new Vector3(HoleSize.X, 0.12f, HoleSize.Y), new Vector3(0, 0.1f, 0)));
        parts[13] = At(t, "Story Excavator", Hole + new Vector3(-9, 0, 5), false, p => SceneryExcavator(p, 110));
        (parts[15], parts[14]) = StorySet(t);
        // 16 is the game-play panel's switch button, which its screens put here.
        parts[17] = At(t, "Stage Part 17", new Vector3(18, 0, 20), true);
        return parts;
    }

    /// <summary>What the site holds besides its parts: the bay and its triggers, the crates, the guide vehicle and its
    /// path, and the sand pile.</summary>
    public static void Site(SceneObject root, Transform site)
    {
        ParkingBay(root.Transform, site);
        // Two heaps by the mixer's way to the bay: one across from the bulldozer, which it pushes west off the access,
        // and one further down.
        foreach (var (x, z) in new[] { (-8.3f, 15.7f), (-8.9f, 16.6f), (-8.1f, 17.2f), (-3f, 11.4f), (-1.8f, 12f), (-2.4f, 13f) })
            Crate(root.Transform, new Vector3(x, 0, z));
        GuideVehicle(root.Transform);
        Shapes.Cone(site, "Sand Pile", WorldPalette.Sand, 3.5f, 2.5f, new Vector3(18, 0, -16));
        Shapes.Box(site, "Site Road", WorldPalette.Asphalt, new Vector3(6, 0.04f, 16), new Vector3(-6, 0.11f, 19));
    }

    /// <summary>The bay: a painted plate that turns green when the mixer parks on it, lines, and the two triggers at its ends.</summary>
    private static void ParkingBay(Transform root, Transform site)
    {
        var plate = Shapes.Box(root, "Parking Bay", WorldPalette.Pavement, new Vector3(3.4f, 0.04f, 8), Bay + new Vector3(0, 0.12f, 0));
        plate.AddComponent<ParkingManager>();
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(site, "Bay Line", WorldPalette.Marking, new Vector3(0.2f, 0.05f, 8.4f), Bay + new Vector3(side * 1.8f, 0.13f, 0));
        Shapes.Box(site, "Bay Line", WorldPalette.Marking, new Vector3(3.8f, 0.05f, 0.2f), Bay + new Vector3(0, 0.13f, -4.1f));
        foreach (var (number, along) in new[] { (1, TriggerSpacing / 2), (2, -TriggerSpacing / 2) })
        {
            var trigger = new SceneObject("Bay Trigger " + number, root);
            trigger.Transform.LocalPosition = Bay + new Vector3(0, 1, along);
            var volume = trigger.AddComponent<BoxCollider>();
            volume.Size = new Vector3(2, 2, 1.5f);
            volume.IsTrigger = true;
            trigger.AddComponent<ParkingTrigger>().tNum = number;
        }
    }

    /// <summary>A loose crate the bulldozer can push.</summary>
    private static void Crate(Transform root, Vector3 at)
    {
        var crate = Shapes.SolidBox(root, "Crate", WorldPalette.Wood, new Vector3(1, 1, 1), at + new Vector3(0, 0.62f, 0), isStatic: false);
        crate.AddComponent<Rigidbody>().Mass = 60;
        crate.Transform.LocalEulerAngles = new Vector3(0, at.X * 17 % 40, 0);
        Shapes.Box(crate.Transform, "Crate Band", WorldPalette.Steel, new Vector3(1.02f, 0.15f, 1.02f), Vector3.Zero);
    }

    /// <summary>The pick-up truck that drives in from the street during the story and stops beside the bay, showing
    /// the player where to park. It carries no vehicle tag and no trigger name, so the bay never counts it.</summary>
    private static void GuideVehicle(Transform root)
    {
        var path = new SceneObject("Guide Path", root).AddComponent<WayPoints>();
        foreach (var (at, i) in new[] { new Vector3(24, 0, 16), new Vector3(10, 0, 14), new Vector3(1, 0, 10), new Vector3(1, 0, -6), new Vector3(20, 0, -6) }
                     .Select((p, i) => (p, i)))
            At(path.Transform, "Guide Point " + i, at, true);
        path.CollectPoints();

        var guide = Vehicles.PickupTruck(root, "Guide Pickup");
        MakeScenery(guide);
        guide.Transform.LocalPosition = new Vector3(27, 0, 20);
        guide.Transform.LocalEulerAngles = new Vector3(0, -100, 0);
        var volume = guide.AddComponent<BoxCollider>();
        volume.Size = new Vector3(1.9f, 1.2f, 4.6f);
        volume.Center = new Vector3(0, 1, 0);
        volume.IsTrigger = true;
        var mover = guide.AddComponent<FollowWayPoints>();
        mover.pathToFollow = path;
        mover.speed = 4;
        mover.rotationSpeed = 3;
        mover.reachDistance = 1.2f;

        var destination = new SceneObject("Guide Destination", root) { Tag = "Destination" };
        destination.Transform.LocalPosition = new Vector3(1, 1, 4);
        var stop = destination.AddComponent<BoxCollider>();
        stop.Size = new Vector3(3, 2, 1);
        stop.IsTrigger = true;
    }

    /// <summary>The dollhouse's camera, in the garden's space where its moves look, first facing the house's front.</summary>
    private static SceneObject DollhouseCamera(Transform root)
    {
        var space = new SceneObject("Dollhouse Garden", root);
        space.Transform.LocalPosition = DollhouseSpace;
        var camera = new SceneObject("Dollhouse Camera", space.Transform);
        camera.Transform.LocalPosition = DollhouseModel.Centre + new Vector3(0, 8, -36);
        camera.Transform.LocalEulerAngles = new Vector3(6, 0, 0);
        camera.AddComponent<Camera>().Depth = CutSceneDepth;
        camera.SetActive(false);
        return camera;
    }

    /// <summary>The set of the story: its camera on a crane-high view of the empty site, a sign of what is to come.</summary>
    private static (SceneObject Set, SceneObject Camera) StorySet(Transform root)
    {
        // The camera's last pose (the story's own numbers) looks down on the site from its south edge.
        var set = At(root, "Story Set", new Vector3(-67.1f, 49.6f, 41.5f), true);
        var sign = At(root, "Story Sign", new Vector3(8, 0, 24), true);
        sign.Transform.SetParent(set.Transform);
        foreach (var x in new[] { -2.4f, 2.4f }) Shapes.Box(sign.Transform, "Sign Post", WorldPalette.Steel, new Vector3(0.2f, 3, 0.2f), new Vector3(x, 1.5f, 0));
        Shapes.Box(sign.Transform, "Sign Board", WorldPalette.CarWhite, new Vector3(5.4f, 2.2f, 0.15f), new Vector3(0, 3.6f, 0));
        Shapes.Box(sign.Transform, "Sign House", WorldPalette.Roof, new Vector3(1.6f, 1.2f, 0.05f), new Vector3(-1.4f, 3.6f, -0.1f));
        Shapes.Box(sign.Transform, "Sign Stripe", WorldPalette.MachineYellow, new Vector3(2.4f, 0.4f, 0.05f), new Vector3(1.2f, 3.9f, -0.1f));
        Shapes.Box(sign.Transform, "Sign Stripe", WorldPalette.MachineYellow, new Vector3(2.4f, 0.4f, 0.05f), new Vector3(1.2f, 3.2f, -0.1f));

        var camera = new SceneObject("Story Camera", set.Transform);
        var from = new Vector3(30, 30, 46);
        camera.Transform.LocalPosition = from - set.Transform.LocalPosition;
        camera.Transform.LocalRotation = Rotation.LookRotation(new Vector3(-6, 0, -2) - from);
        camera.AddComponent<Camera>().Depth = CutSceneDepth;
        return (set, camera);
    }

    /// <summary>The excavator scene: a scenery excavator beside the hole that digs it out and heaps the spoil, watched
    /// by the scene's own camera.</summary>
    private static SceneObject ExcavatorScene(Transform root)
    {
        var set = At(root, "Excavator Scene", Vector3.Zero, false);
        var camera = At(set.Transform, "Excavator Scene Camera", new Vector3(8, 7, 4), true);
        camera.Transform.LocalRotation = Rotation.LookRotation(Hole + new Vector3(-3, 1, -4) - new Vector3(8, 7, 4));
        camera.AddComponent<Camera>().Depth = CutSceneDepth;

        var digger = At(set.Transform, "Digging Excavator", Hole + new Vector3(0, 0, -7.5f), true);
        var rig = SceneryExcavator(digger.Transform, 0);
        var animation = digger.AddComponent<ExcevatorAnimation>();
        animation.exBody = rig.Turret;
        animation.exLbow = rig.Boom;
        animation.exHand = rig.Bucket;
        animation.sand = At(rig.Bucket.Transform, "Bucket Load", new Vector3(0, 0.6f, 0.6f), false, p =>
            Shapes.Sphere(p, "Load", WorldPalette.Earth, 0.5f, Vector3.Zero));
        animation.particle = At(rig.Bucket.Transform, "Falling Earth", new Vector3(0, -0.6f, 0.6f), false, p =>
        {
            for (var i = 0; i < 5; i++) Shapes.Sphere(p, "Clod", WorldPalette.Earth, 0.22f, new Vector3(0.3f * (i % 2) - 0.15f, -0.5f * i, 0.2f * (i % 3)));
        });
        animation.endSand = At(set.Transform, "Growing Heap", Hole + new Vector3(-8, -1.2f, -7.5f), true, p =>
            Shapes.Cone(p, "Heap", WorldPalette.Earth, 2.4f, 2.2f, Vector3.Zero));
        animation.Base = At(set.Transform, "Digging Ground", Hole + new Vector3(0, 0, -1), true, p =>
            Shapes.Box(p, "Loose Earth", WorldPalette.Earth, new Vector3(HoleSize.X - 1, 0.3f, 3), new Vector3(0, 0.1f, 0)));
        return set;
    }

    private sealed record ExcavatorJoints(SceneObject Turret, SceneObject Boom, SceneObject Bucket);

    /// <summary>An excavator that nobody drives, under <paramref name="parent"/> turned by <paramref name="yaw"/>: the
    /// excavator's body without its physics and controls. Its turret turns about Y, its boom and bucket pitch about Z.</summary>
    private static ExcavatorJoints SceneryExcavator(Transform parent, float yaw)
    {
        var excavator = Vehicles.Excavator(parent, "Scenery Excavator");
        MakeScenery(excavator);
        SceneObject.DestroyImmediate(excavator.GetComponent<ExControlls>());
        SceneObject.DestroyImmediate(excavator.GetComponent<ExcavatorControl>());
        excavator.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var t = excavator.Transform;
        return new ExcavatorJoints(t.Find("Turret")!.SceneObject, t.Find("Turret/Boom Mount/Boom")!.SceneObject,
            t.Find("Turret/Boom Mount/Boom/Arm Joint/Bucket")!.SceneObject);
    }

    /// <summary>Takes a vehicle's body, controls and tag off it: what is left only shows.</summary>
    private static void MakeScenery(SceneObject vehicle)
    {
        vehicle.Tag = "Untagged";
        SceneObject.DestroyImmediate(vehicle.GetComponent<VehicleController>());
        SceneObject.DestroyImmediate(vehicle.GetComponent<BoxCollider>());
        SceneObject.DestroyImmediate(vehicle.GetComponent<Rigidbody>());
    }

    /// <summary>The chute from the parked mixer's front over its cab down to the hole.</summary>
    private static void Chute(Transform t)
    {
        var top = Bay + new Vector3(0, 3.6f, -3.2f);
        var bottom = Hole + new Vector3(0, 1.6f, 2.6f);
        var trough = At(t, "Chute Trough", (top + bottom) / 2, true);
        trough.Transform.LocalRotation = Rotation.LookRotation(bottom - top);
        var length = Vector3.Distance(top, bottom);
        Shapes.Box(trough.Transform, "Chute Floor", WorldPalette.Metal, new Vector3(0.9f, 0.08f, length), Vector3.Zero);
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(trough.Transform, "Chute Side", WorldPalette.MachineYellow, new Vector3(0.08f, 0.35f, length), new Vector3(side * 0.45f, 0.15f, 0));
        Shapes.Box(trough.Transform, "Chute Concrete", WorldPalette.Concrete, new Vector3(0.7f, 0.06f, length - 0.2f), new Vector3(0, 0.07f, 0));
    }

    /// <summary>The concrete falling from the chute's end, and its splash.</summary>
    private static void Stream(Transform t)
    {
        Shapes.Cylinder(t, "Falling Concrete", WorldPalette.Concrete, 0.3f, 1.6f, new Vector3(0, 0.9f, 0.3f));
        for (var i = 0; i < 4; i++) Shapes.Sphere(t, "Splash", WorldPalette.Concrete, 0.3f, new Vector3(-0.5f + 0.35f * i, 0.25f, -0.3f + 0.2f * (i % 2)));
    }

    /// <summary>Cones round the hole, and an arrow over it that pulses while the pour waits for the fill button.</summary>
    private static void Cones(Transform t)
    {
        var arrow = Shapes.Cone(t, "Pour Arrow", WorldPalette.Arrow, 0.8f, 1.6f, new Vector3(0, 5.5f, 0), new Vector3(180, 0, 0));
        arrow.AddComponent<ArrowHandler>();
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Shapes.Cone(t, "Traffic Cone", WorldPalette.CraneOrange, 0.3f, 0.8f, new Vector3(x * (HoleSize.X / 2 + 1), 0.1f, z * (HoleSize.Y / 2 + 1)));
    }

    /// <summary>The dug hole: a berm of earth round a dark floor.</summary>
    private static void DugHole(Transform t)
    {
        Shapes.Box(t, "Hole Floor", WorldPalette.Steel, new Vector3(HoleSize.X, 0.05f, HoleSize.Y), new Vector3(0, 0.12f, 0));
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Box(t, "Berm", WorldPalette.Earth, new Vector3(HoleSize.X + 1.2f, BermTop, 0.6f), new Vector3(0, BermTop / 2, side * (HoleSize.Y / 2 + 0.3f)));
            Shapes.Box(t, "Berm", WorldPalette.Earth, new Vector3(0.6f, BermTop, HoleSize.Y), new Vector3(side * (HoleSize.X / 2 + 0.3f), BermTop / 2, 0));
        }
    }

    /// <summary>An object under <paramref name="parent"/> at <paramref name="at"/>, with an optional body, shown or hidden.</summary>
    private static SceneObject At(Transform parent, string name, Vector3 at, bool shown, Action<Transform>? body = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        body?.Invoke(o.Transform);
        o.SetActive(shown);
        return o;
    }
}
