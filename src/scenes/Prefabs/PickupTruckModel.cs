/*
 * Assembles a truck on the wheeled root that VehicleBody.Wheeled returns, facing +z, with every
 * body part hung from that root at fixed offsets. The hood and cab are meshes extruded once and
 * shared by all trucks, while the rest is scaled primitives. Hubs are added to the wheels first,
 * then the body, bed and lights, and last the optional load. Offsets are worked out by hand
 * against each other, so resizing one part means moving its neighbours.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The pick-up truck: a body with a long hood, a cab with its windscreen, side and rear windows, an open bed with
/// its tailgate, bumpers, lights and four wheels with hubs; optionally a load named by the caller in its bed.
/// </summary>
public static class PickupTruckModel
{
    private const float Track = 1.7f;
    private const float WheelBase = 3f;
    private const float WheelRadius = 0.42f;

    // Side profiles, forward along +x: drawn turned so that +x runs along the truck's +z.
    private static readonly Mesh HoodMesh = ModelMeshes.Extrusion("Pickup hood",
        new Vector2[] { new(0, 0), new(1.55f, 0), new(1.6f, 0.35f), new(1.45f, 0.55f), new(0, 0.62f) }, 1.86f);
    private static readonly Mesh CabMesh = ModelMeshes.Extrusion("Pickup cab",
        new Vector2[] { new(0, 0), new(1.75f, 0), new(1.3f, 0.85f), new(0.15f, 0.88f), new(0, 0.8f) }, 1.8f);

    public static SceneObject Build(Transform parent, string name, string? load)
    {
        var root = VehicleBody.Wheeled(parent, name, 2200, new Vector3(1.9f, 0.8f, 4.6f), Track, WheelBase, WheelRadius, 14);
        var t = root.Transform;
        // Wheels are found by their object name, so one named otherwise gets no hub. As a child of
        // the wheel, the hub turns with it and its sizes are multiplied by the wheel's scale.
        foreach (var wheel in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.SceneObject.Name == "Wheel"))
            Shapes.Cylinder(wheel.Transform, "Hub", WorldPalette.Metal, 0.3f, 1.02f, Vector3.Zero);

        Shapes.Box(t, "Chassis", WorldPalette.Steel, new Vector3(1.5f, 0.3f, 4.6f), new Vector3(0, 0.6f, 0));
        // The -90 degree yaw carries the profile's +x to +z, so the hood runs from z = 0.75 to
        // 2.35. Its back edge, 0.62 high, matches the cab base, whose top at 1.37 is where the cab
        // mesh starts.
        ModelMeshes.Part(t, "Hood", HoodMesh, WorldPalette.CabBlue, new Vector3(0, 0.75f, 0.75f), new Vector3(0, -90, 0));
        Shapes.Box(t, "Cab Base", WorldPalette.CabBlue, new Vector3(1.86f, 0.62f, 1.8f), new Vector3(0, 1.06f, -0.15f));
        ModelMeshes.Part(t, "Cab", CabMesh, WorldPalette.CabBlue, new Vector3(0, 1.37f, -1.05f), new Vector3(0, -90, 0));
        var screen = Shapes.Box(t, "Windscreen", WorldPalette.Glass, new Vector3(1.6f, 0.78f, 0.05f), new Vector3(0, 1.8f, 0.52f));
        screen.Transform.LocalEulerAngles = new Vector3(-46, 0, 0);
        // No openings are cut for the glass: each pane straddles the cab's side at x = 0.9,
        // reaching 0.935, so it shows outside the paint.
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(t, "Side Window", WorldPalette.Glass, new Vector3(0.05f, 0.55f, 1f), new Vector3(side * 0.91f, 1.75f, -0.35f));
        Shapes.Box(t, "Rear Window", WorldPalette.Glass, new Vector3(1.4f, 0.5f, 0.05f), new Vector3(0, 1.8f, -1.07f));

        Bed(t);
        Shapes.Box(t, "Front Bumper", WorldPalette.Metal, new Vector3(1.95f, 0.22f, 0.2f), new Vector3(0, 0.75f, 2.4f));
        Shapes.Box(t, "Rear Bumper", WorldPalette.Metal, new Vector3(1.95f, 0.2f, 0.2f), new Vector3(0, 0.7f, -2.42f));
        Shapes.Box(t, "Grille", WorldPalette.Steel, new Vector3(1.2f, 0.3f, 0.05f), new Vector3(0, 1.05f, 2.36f));
        foreach (var side in new[] { -1f, 1f })
        {
            Shapes.Box(t, "Headlight", WorldPalette.CarWhite, new Vector3(0.3f, 0.16f, 0.05f), new Vector3(side * 0.72f, 1.08f, 2.36f));
            Shapes.Box(t, "Tail Light", WorldPalette.CabRed, new Vector3(0.12f, 0.3f, 0.05f), new Vector3(side * 0.86f, 1.15f, -2.38f));
        }
        if (load != null) Saplings(t, load);
        return root;
    }

    /// <summary>The open bed behind the cab: its floor, sides and tailgate.</summary>
    private static void Bed(Transform t)
    {
        // The floor's front end, at z = -0.5, runs inside the cab base, which ends at -1.05, so no
        // gap shows behind the cab.
        Shapes.Box(t, "Bed Floor", WorldPalette.Steel, new Vector3(1.86f, 0.12f, 1.9f), new Vector3(0, 0.95f, -1.45f));
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(t, "Bed Side", WorldPalette.CabBlue, new Vector3(0.08f, 0.55f, 1.95f), new Vector3(side * 0.89f, 1.25f, -1.45f));
        Shapes.Box(t, "Tailgate", WorldPalette.CabBlue, new Vector3(1.86f, 0.55f, 0.08f), new Vector3(0, 1.25f, -2.38f));
    }

    private static void Saplings(Transform t, string load)
    {
        // The caller's string names the holder of all three saplings, so they can be found, moved
        // or hidden as one. It sits at y = 1.0, just under the floor's top at 1.01, which sinks
        // the trunks slightly instead of leaving them floating.
        var bed = new SceneObject(load, t);
        bed.Transform.LocalPosition = new Vector3(0, 1.0f, -1.45f);
        for (var i = 0; i < 3; i++)
        {
            Shapes.Cylinder(bed.Transform, "Sapling Trunk", WorldPalette.Wood, 0.08f, 0.8f, new Vector3(-0.5f + 0.5f * i, 0.4f, 0));
            Shapes.Sphere(bed.Transform, "Sapling Crown", WorldPalette.Leaves, 0.35f, new Vector3(-0.5f + 0.5f * i, 1f, 0));
        }
    }
}
