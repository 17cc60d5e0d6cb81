using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The mobile crane: a four-axle carrier with its cab and four outriggers on pads, the "Crane Turret" with the
/// operator's cab and counterweight, and the "Crane Boom" whose two telescopic sections ("Boom Section 2" and
/// "Boom Section 3") slide out of the base section, with the "Hook Point" sheave at the tip. The boom's pivot is
/// rolled over, so that turning it the positive way about its local X raises it.
/// </summary>
public static class MobileCraneModel
{
    /// <summary>Length of each boom section.</summary>
    public const float SectionLength = 7;
    /// <summary>Where a telescopic section sits in the one outside it when retracted (local Z).</summary>
    public const float Retracted = 0.6f;
    /// <summary>How far a section slides out of the one outside it.</summary>
    public const float Extended = 6;
    /// <summary>The boom's elevation at rest, degrees.</summary>
    public const float RestElevation = 20;

    /// <summary>The parts the crane's components drive.</summary>
    public readonly record struct Parts(SceneObject Turret, SceneObject Boom, SceneObject Section2,
        SceneObject Section3, SceneObject Tip);

    public static Parts Build(SceneObject root)
    {
        var t = root.Transform;
        Shapes.Box(t, "Carrier", WorldPalette.CraneOrange, new Vector3(2.5f, 0.9f, 8.6f), new Vector3(0, 1.2f, 0));
        Shapes.Box(t, "Deck Plate", WorldPalette.Steel, new Vector3(2.6f, 0.12f, 5f), new Vector3(0, 1.7f, -1.4f));
        VehicleBody.Cab(t, WorldPalette.CraneOrange, new Vector3(2f, 1.5f, 1.5f), new Vector3(0, 1.65f, 3.6f));
        Outriggers(t);

        var turret = new SceneObject("Crane Turret", t);
        turret.Transform.LocalPosition = new Vector3(0, 1.76f, -1.8f);
        var u = turret.Transform;
        Shapes.Cylinder(u, "Turntable", WorldPalette.Steel, 1.1f, 0.3f, new Vector3(0, 0.15f, 0));
        Shapes.Box(u, "Turret House", WorldPalette.CraneOrange, new Vector3(2.3f, 1.1f, 2.8f), new Vector3(0, 0.85f, -0.2f));
        Shapes.Box(u, "Counterweight", WorldPalette.Steel, new Vector3(2.4f, 1f, 0.9f), new Vector3(0, 0.9f, -2f));
        VehicleBody.Cab(u, WorldPalette.CarWhite, new Vector3(0.9f, 1.3f, 1.4f), new Vector3(-1.4f, 0.3f, 0.4f));

        var mount = Vehicles.Joint(u, "Boom Mount", new Vector3(0.2f, 1.5f, 0.6f), new Vector3(0, 0, 180));
        var boom = Vehicles.Joint(mount.Transform, "Crane Boom", Vector3.Zero, new Vector3(RestElevation, 0, 0));
        var b = boom.Transform;
        Shapes.Box(b, "Boom Section 1", WorldPalette.MachineYellow, new Vector3(0.9f, 0.9f, SectionLength), new Vector3(0, 0, SectionLength / 2));
        Shapes.Cylinder(b, "Boom Pivot", WorldPalette.Steel, 0.3f, 1.1f, Vector3.Zero, new Vector3(0, 0, 90));
        var ram = Shapes.Box(u, "Luffing Ram", WorldPalette.Metal, new Vector3(0.3f, 0.3f, 3f), new Vector3(0.2f, 1.1f, 2f));
        ram.Transform.LocalEulerAngles = new Vector3(-40, 0, 0);
        var section2 = Section(b, "Boom Section 2", 0.72f);
        var section3 = Section(section2.Transform, "Boom Section 3", 0.56f);
        var tip = Vehicles.Joint(section3.Transform, "Hook Point", new Vector3(0, 0, SectionLength + 0.3f), Vector3.Zero);
        Shapes.Cylinder(tip.Transform, "Tip Sheave", WorldPalette.Metal, 0.35f, 0.3f, Vector3.Zero, new Vector3(0, 0, 90));
        return new Parts(turret, boom, section2, section3, tip);
    }

    private static SceneObject Section(Transform outer, string name, float width)
    {
        var section = Vehicles.Joint(outer, name, new Vector3(0, 0, Retracted), Vector3.Zero);
        Shapes.Box(section.Transform, name + " Tube", WorldPalette.MachineYellow, new Vector3(width, width, SectionLength),
            new Vector3(0, 0, SectionLength / 2));
        return section;
    }

    private static void Outriggers(Transform t)
    {
        foreach (var z in new[] { 2.6f, -3.2f })
            foreach (var side in new[] { -1f, 1f })
            {
                Shapes.Box(t, "Outrigger Beam", WorldPalette.Steel, new Vector3(1.6f, 0.3f, 0.35f), new Vector3(side * 1.9f, 1f, z));
                Shapes.Box(t, "Outrigger Jack", WorldPalette.Steel, new Vector3(0.25f, 0.9f, 0.25f), new Vector3(side * 2.55f, 0.55f, z));
                Shapes.Cylinder(t, "Outrigger Pad", WorldPalette.Tyre, 0.35f, 0.12f, new Vector3(side * 2.55f, 0.06f, z));
            }
    }
}
