using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Prefabs;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Level 8 outside the kitchen: in the front yard the delivery truck with a floor slab on its bed, the goods lift,
/// and beside the lift the frame of a two-storey extension. The truck drives onto the lift's platform; raised, the
/// platform brings the slab to the upper floor (zone 1, whose panels fly in), and the fork carries the roof slab to
/// the roof (zone 2).
/// </summary>
internal static class Level8Content
{
    /// <summary>Where the lift stands, relative to the house; its ramp faces the truck's spawn to the south.</summary>
    public static readonly Vector3 LiftAt = new(16, 0, 12);
    /// <summary>The extension's frame east of the lift, relative to the lift.</summary>
    private static readonly Vector3 Extension = new(6.5f, 0, 0);
    private const float UpperFloor = 8.3f, Roof = 11.2f;

    public static void Build(GameManager controller, LevelManager setUp)
    {
        var root = setUp.Levels[7];
        var switcher = setUp.sv[7];
        var holder = new SceneObject("Lift Yard", root.Transform);
        holder.Transform.LocalPosition = WorldLayout.House + LiftAt - root.Transform.Position;
        var yard = holder.Transform;
        var (_, platform, fork) = LiftModel.Build(yard);
        var lift = platform.AddComponent<LiftScript>();
        lift.FortLiftPart = fork;
        lift.deck = platform.Transform.Find("Deck")!.SceneObject.GetComponent<BoxCollider>();
        // Only the truck's body, standing on the deck, meets the platform's volume.
        var volume = platform.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(3.4f, 2.2f, 4.6f);
        volume.Center = new Vector3(0, 1.5f, -0.6f);
        Shapes.SolidBox(platform.Transform, "Wheel Stop", WorldPalette.MachineYellow, new Vector3(3.8f, 1.2f, 0.3f), new Vector3(0, 0.6f, -3.3f), isStatic: false);

        var truck = setUp.playervehicles[7].Vehicles[0];
        var floorSlab = Slab(truck.Transform, "place1", DeliveryTruckModel.LoadPoint, new Vector3(1.8f, 0.3f, 2.6f), BridgeAI.SlabTag);
        var roofSlab = Slab(fork.Transform, "place2", new Vector3(0.85f, 0.08f, 0), new Vector3(1.4f, 0.3f, 2f), "Untagged");

        var hook = new SceneObject("Lift Hand-over", yard).AddComponent<AttachOnCollision_QR2>();
        var upper = Zone(yard, "Upper Floor Zone", 1, Extension + new Vector3(0, UpperFloor, 0), new Vector3(0, 9.4f, -1.2f), new Vector3(3.4f, 1.2f, 4.4f), hook);
        var top = Zone(yard, "Roof Zone", 2, Extension + new Vector3(0, Roof, 0), new Vector3(3.45f, 10.75f, 0), new Vector3(2f, 0.8f, 2.4f), hook);
        upper.GetComponent<BoxCollider>()!.Enabled = true;
        ExtensionFrame(yard, upper, top);

        switcher.placingWalls = new[] { floorSlab, roofSlab };
        switcher.picks = new[] { upper.SceneObject, top.SceneObject };
        switcher.placingAnimation = new[] { OnSlab(floorSlab, true), OnSlab(roofSlab, false) };
        switcher.PickAnimation = new[]
        {
            SlabStage.Mark(yard, "Upper Floor Mark", Extension + new Vector3(0, UpperFloor + 0.5f, 0), true, WorldPalette.TruckGreen),
            SlabStage.Mark(yard, "Roof Mark", Extension + new Vector3(0, Roof + 0.5f, 0), false, WorldPalette.TruckGreen),
        };
        var parts = switcher.VehiclesParts;
        Guide(parts[4], root, LiftAt + new Vector3(0, 0, 9));
        Guide(parts[5], root, LiftAt + new Vector3(0, 0, 5.5f));
        var jack = Machines.PalletJack(yard);
        jack.Transform.LocalPosition = new Vector3(-4.5f, 0, 3);
        jack.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        controller.lift = LiftControls(root, lift);
        SlabStage.Goals(root);
    }

    /// <summary>A slab lying on <paramref name="carrier"/>: its collider counts as part of what carries it.</summary>
    private static SceneObject Slab(Transform carrier, string name, Vector3 at, Vector3 size, string tag)
    {
        var slab = new SceneObject(name, carrier) { Tag = tag };
        slab.Transform.LocalPosition = at;
        Shapes.Box(slab.Transform, "Slab Panel", WorldPalette.Concrete, size, new Vector3(0, size.Y / 2, 0));
        Shapes.Box(slab.Transform, "Slab Edge", WorldPalette.Metal, new Vector3(size.X + 0.04f, 0.05f, size.Z + 0.04f), new Vector3(0, size.Y, 0));
        var box = slab.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        return slab;
    }

    /// <summary>The place mark riding on a slab, so that it can stay shown wherever the slab goes.</summary>
    private static SceneObject OnSlab(SceneObject slab, bool shown) => SlabStage.Mark(slab.Transform, "Take Mark", new Vector3(0, 0.4f, 0), shown, WorldPalette.Arrow);

    /// <summary>A drop zone whose object stands where its slab comes to rest and whose volume lies at
    /// <paramref name="volumeAt"/> (relative to the lift), where the raised lift brings the slab.</summary>
    private static BridgeAI Zone(Transform yard, string name, int stage, Vector3 restAt, Vector3 volumeAt, Vector3 size, AttachOnCollision_QR2 hook)
    {
        var zone = SlabStage.Zone(yard, name, stage, restAt, size, hook);
        zone.GetComponent<BoxCollider>()!.Center = volumeAt - restAt;
        return zone;
    }

    /// <summary>The extension: four columns with beams at both storeys, the panels of the upper floor (zone 1) and of
    /// the roof (zone 2) stacked at its foot, each flying to its place when its zone takes a slab.</summary>
    private static void ExtensionFrame(Transform yard, BridgeAI upper, BridgeAI top)
    {
        var frame = new SceneObject("Extension Frame", yard);
        frame.Transform.LocalPosition = Extension;
        var t = frame.Transform;
        foreach (var (x, z) in new[] { (-2f, -3f), (2f, -3f), (-2f, 3f), (2f, 3f) })
            Shapes.Box(t, "Column", WorldPalette.Concrete, new Vector3(0.4f, Roof, 0.4f), new Vector3(x, Roof / 2, z));
        foreach (var y in new[] { UpperFloor - 0.2f, Roof - 0.2f })
            foreach (var z in new[] { -3f, 3f })
                Shapes.Box(t, "Beam", WorldPalette.Concrete, new Vector3(4.4f, 0.3f, 0.3f), new Vector3(0, y, z));
        var count = 5;
        var placing = new SceneObject[count];
        var poses = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var roofPanel = i >= 2;
            var size = roofPanel ? new Vector3(4.4f, 0.25f, 2.05f) : new Vector3(4.4f, 0.25f, 3.05f);
            var piece = new SceneObject((roofPanel ? "Roof Panel " : "Floor Panel ") + i, yard);
            piece.Transform.LocalPosition = Extension + new Vector3(4, 0.15f + 0.3f * i, -2);
            Shapes.Box(piece.Transform, "Panel", roofPanel ? WorldPalette.Roof : WorldPalette.Concrete, size, Vector3.Zero);
            placing[i] = piece;
            var z = roofPanel ? -2.05f + 2.05f * (i - 2) : -1.5f + 3.05f * i;
            poses[i] = SlabStage.Pose(t, "Panel Pose " + i, new Vector3(0, (roofPanel ? Roof : UpperFloor) + 0.05f, z), Vector3.Zero, Vector3.One);
        }
        upper.placing = placing;
        upper.picks = poses;
        upper.limit = 2;
        top.placing = placing;
        top.picks = poses;
        top.limit = count;
    }

    private static void Guide(SceneObject part, SceneObject root, Vector3 houseRelative)
    {
        part.Name = "Lift Guide";
        part.Transform.LocalPosition = WorldLayout.House + houseRelative - root.Transform.Position;
        Shapes.Cone(part.Transform, "Guide Arrow", WorldPalette.Arrow, 0.6f, 1.4f, new Vector3(0, 0.05f, 0), new Vector3(-90, 0, 0));
    }

    /// <summary>The lift's four buttons at the right of the screen, over the pedals, hidden until the truck is on the lift.</summary>
    private static SceneObject LiftControls(SceneObject root, LiftScript lift)
    {
        var canvas = new SceneObject("Lift Canvas", root.Transform);
        canvas.AddComponent<Canvas>().SortingOrder = 0;
        var group = Ui.Group(canvas.Transform, "Lift Controls");
        (string Name, string Label, Action Press, float Y)[] buttons =
        {
            ("Lift Up", "LIFT UP", lift.LiftUp, 480), ("Lift Down", "LIFT DOWN", lift.LiftDown, 410),
            ("Fork Up", "FORK UP", lift.liftPartUp, 340), ("Fork Down", "FORK DOWN", lift.liftPartDown, 270),
        };
        foreach (var (name, label, press, y) in buttons)
            Ui.Button(group.Transform, name, label, Anchors.BottomRight, new Vector2(-110, y), new Vector2(200, 60), Palette.Warm, press,
                Icons.Arrow(label.Contains("UP") ? ArrowDirection.Up : ArrowDirection.Down), 22);
        group.SetActive(false);
        return group;
    }
}
