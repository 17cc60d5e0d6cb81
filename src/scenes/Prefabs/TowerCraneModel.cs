using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Rope;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Machines;
using Buildtown.Game.Sounds;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The tower crane: a lattice mast on its ballasted footing, the slewing unit with the cab, the cat head with its
/// pendants, the lattice jib out along -X with the trolley under it, the counter-jib with its weights and winch,
/// and the hook on a rope that winds out of the trolley. "TowerCraneL&amp;R" slews it, "TowerCraneU&amp;D" runs the
/// trolley, and the rope pad pays the rope out and hauls it in.
/// </summary>
public static class TowerCraneModel
{
    /// <summary>Height of the footing the mast stands on.</summary>
    public const float FootingHeight = 1.5f;
    /// <summary>Where the trolley starts on the jib (local X).</summary>
    public const float TrolleyStart = -15;
    /// <summary>Height of the rope's anchor under the slewing unit.</summary>
    public const float RopeAnchorY = 0.5f;
    /// <summary>The rope's length with nothing paid out.</summary>
    public const float RopeBase = 2;

    private const float JibLength = 30;
    private const float JibY = 1.2f;
    private const float DrumRadius = 0.45f;

    public static SceneObject Build(Transform parent, string name, float mastHeight)
    {
        var root = VehicleBody.Root(parent, name, 30000, new Vector3(5, 1.5f, 5));
        root.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeAll;
        var t = root.Transform;
        Footing(t);
        var mastBays = Math.Max(4, (int)MathF.Round(mastHeight / 2.2f));
        Lattice.Place(t, "Mast", Lattice.Square("Mast lattice", 1.8f, mastHeight, mastBays, 0.09f), WorldPalette.MachineYellow,
            new Vector3(0, FootingHeight, 0), new Vector3(-90, 0, 0));

        var slewing = Vehicles.Joint(t, "Slewing", new Vector3(0, FootingHeight + mastHeight, 0), Vector3.Zero);
        var s = slewing.Transform;
        Shapes.Cylinder(s, "Slewing Ring", WorldPalette.Steel, 1.2f, 0.5f, new Vector3(0, 0.25f, 0));
        Shapes.Box(s, "Slewing Unit", WorldPalette.MachineYellow, new Vector3(2.2f, 0.7f, 2.2f), new Vector3(0, 0.85f, 0));
        VehicleBody.Cab(s, WorldPalette.CarWhite, new Vector3(1.6f, 1.7f, 1.8f), new Vector3(-0.2f, -0.4f, 1.9f));
        Lattice.Place(s, "Cat Head", Lattice.Square("Cat head lattice", 1.4f, 6, 4, 0.08f), WorldPalette.MachineYellow,
            new Vector3(0, JibY, 0), new Vector3(-90, 0, 0));
        Lattice.Place(s, "Jib", Lattice.Triangle("Jib lattice", 1.5f, 1.5f, JibLength, 15, 0.07f), WorldPalette.MachineYellow,
            new Vector3(0.8f, JibY, 0), new Vector3(0, -90, 0));
        Lattice.Place(s, "Counter-jib", Lattice.Build("Counter-jib lattice",
                new[] { new Vector2(-1, 0), new Vector2(-1, 0.6f), new Vector2(1, 0.6f), new Vector2(1, 0) }, 11, 5, 0.08f),
            WorldPalette.MachineYellow, new Vector3(-0.8f, JibY, 0), new Vector3(0, 90, 0));
        for (var i = 0; i < 3; i++)
            Shapes.Box(s, "Counterweight", WorldPalette.Concrete, new Vector3(0.8f, 2.2f, 2.2f), new Vector3(7.6f + 0.85f * i, JibY - 0.6f, 0));
        var drum = Vehicles.Joint(s, "Winch Drum", new Vector3(4.5f, JibY + 1.05f, 0), Vector3.Zero);
        WinchDrum(drum.Transform);
        Shapes.Box(s, "Winch Motor", WorldPalette.CabBlue, new Vector3(0.9f, 0.8f, 0.7f), new Vector3(4.5f, JibY + 1f, 1.05f));
        Pendants(s);

        var trolley = Vehicles.Joint(s, "Trolley", new Vector3(TrolleyStart, JibY - 0.1f, 0), Vector3.Zero);
        Shapes.Box(trolley.Transform, "Trolley Frame", WorldPalette.Steel, new Vector3(1.4f, 0.35f, 1.8f), Vector3.Zero);
        foreach (var x in new[] { -0.5f, 0.5f })
            Shapes.Cylinder(trolley.Transform, "Trolley Sheave", WorldPalette.Metal, 0.22f, 0.2f, new Vector3(x, -0.35f, 0), new Vector3(90, 0, 0));
        var anchor = Vehicles.Joint(trolley.Transform, "Rope Anchor", new Vector3(0, -RopeAnchorY, 0), Vector3.Zero);
        // The hook hangs outside the crane's body, so a load it holds never becomes part of that body.
        var ropeEnd = new SceneObject("Rope End", parent);
        var rope = RopeOn(anchor, ropeEnd.Transform, mastHeight + FootingHeight - 3.2f);
        var hook = HookBlock.Build(parent);
        hook.Transform.Position = trolley.Transform.Position - new Vector3(0, RopeAnchorY + RopeBase, 0);
        ropeEnd.Transform.Position = hook.Transform.Position;

        var controller = root.AddComponent<CranController>();
        controller.rotatPart = slewing;
        controller.scrollPart = trolley;
        controller.minRotatePart = -179.6f;
        controller.maxRotatePart = 179.6f;
        controller.rope = anchor;
        controller.hook = hook;
        controller.hookPosition = ropeEnd;
        controller.clipRope = SoundClips.RopeWinch;
        controller.clipCrane = SoundClips.Slewing;
        controller.clipTrolly = SoundClips.Trolley;
        root.AddComponent<FreakManager>().cranControlls = controller;
        var winch = root.AddComponent<LogicRopeWithCoil>();
        winch.Rope = rope;
        winch.RopeExtensionSpeed = 4;
        winch.clipRope = SoundClips.RopeWinch;
        var turning = drum.AddComponent<WinchDrum>();
        turning.rope = rope;
        turning.radius = DrumRadius;
        return root;
    }

    /// <summary>The winch's drum along its pivot's z axis: flanges at both ends, and a band of wound rope and a
    /// painted stripe across it, so that its turn shows.</summary>
    private static void WinchDrum(Transform pivot)
    {
        Shapes.Cylinder(pivot, "Drum Barrel", WorldPalette.Steel, DrumRadius, 1.4f, Vector3.Zero, new Vector3(90, 0, 0));
        foreach (var z in new[] { -0.72f, 0.72f })
            Shapes.Cylinder(pivot, "Drum Flange", WorldPalette.MachineYellow, DrumRadius + 0.15f, 0.06f, new Vector3(0, 0, z), new Vector3(90, 0, 0));
        Shapes.Cylinder(pivot, "Wound Rope", WorldPalette.Tyre, DrumRadius + 0.03f, 0.9f, Vector3.Zero, new Vector3(90, 0, 0));
        Shapes.Box(pivot, "Drum Stripe", WorldPalette.CabRed, new Vector3(0.12f, 0.08f, 1.42f), new Vector3(0, DrumRadius + 0.03f, 0));
    }

    /// <summary>A simulated rope hanging from <paramref name="anchor"/>, drawn as a line, that carries <paramref name="end"/>.</summary>
    public static Rope RopeOn(SceneObject anchor, Transform end, float extensible)
    {
        var rope = anchor.AddComponent<Rope>();
        rope.baseLength = RopeBase;
        rope.extensibleLength = extensible;
        rope.segmentCount = 8;
        rope.damping = 0.9f;
        rope.hook = end;
        var line = anchor.AddComponent<LineRenderer>();
        line.Width = 0.06f;
        line.Color = Color.FromHex(0x1E1F22);
        return rope;
    }

    private static void Footing(Transform t)
    {
        Shapes.Box(t, "Footing", WorldPalette.Concrete, new Vector3(6, 0.6f, 6), new Vector3(0, 0.3f, 0));
        foreach (var (x, z) in new[] { (-1.8f, -1.8f), (1.8f, -1.8f), (-1.8f, 1.8f), (1.8f, 1.8f) })
            Shapes.Box(t, "Ballast Block", WorldPalette.Concrete, new Vector3(1.5f, 0.9f, 1.5f), new Vector3(x, 1.05f, z));
    }

    /// <summary>The tie bars from the cat head's top to the jib and the counter-jib.</summary>
    private static void Pendants(Transform slewing)
    {
        var builder = new MeshBuilder();
        var top = new Vector3(0, JibY + 6, 0);
        foreach (var z in new[] { -0.05f, 0.05f })
        {
            Lattice.AddBar(builder, top + new Vector3(0, 0, z), new Vector3(-21, JibY + 1.5f, z), 0.06f);
            Lattice.AddBar(builder, top + new Vector3(0, 0, z), new Vector3(-10, JibY + 1.5f, z), 0.06f);
            Lattice.AddBar(builder, top + new Vector3(0, 0, z), new Vector3(10, JibY + 0.6f, z), 0.06f);
        }
        Lattice.Place(slewing, "Pendants", builder.Build("Pendant bars"), WorldPalette.Steel, Vector3.Zero, Vector3.Zero);
    }
}
