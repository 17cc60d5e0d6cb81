using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The bulldozer: two crawler tracks with their road wheels and sprockets, a sloping engine hood with its exhaust, an
/// open cab in a roll-over frame, the curved blade in front on its push arms and lift rams, and the ripper behind.
/// Its driving controller stays off until the level set-up hands it to the player.
/// </summary>
public static class BullDozerModel
{
    private const float Track = 2.3f;

    // Side profiles, forward along +x: drawn turned so that +x runs along the dozer's +z.
    private static readonly Mesh TrackMesh = ModelMeshes.Extrusion("Dozer track",
        new Vector2[] { new(-2.05f, 0.45f), new(-1.75f, 0.02f), new(1.6f, 0.02f), new(2.05f, 0.5f), new(1.75f, 0.95f), new(-1.75f, 0.95f) }, 0.62f);
    private static readonly Mesh HoodMesh = ModelMeshes.Extrusion("Dozer hood",
        new Vector2[] { new(-0.2f, 0), new(2.1f, 0), new(2.1f, 0.7f), new(1.9f, 0.9f), new(-0.2f, 1.05f) }, 1.9f);

    public static SceneObject Build(Transform parent, string name)
    {
        var root = VehicleBody.Root(parent, name, 9000, new Vector3(2.6f, 1.1f, 3.8f));
        VehicleBody.Drivable(root, Track, 3.2f, 6, enabled: false);
        var t = root.Transform;
        foreach (var side in new[] { -1f, 1f }) Crawler(t, side);

        Shapes.Box(t, "Frame", WorldPalette.Steel, new Vector3(1.5f, 0.45f, 3.6f), new Vector3(0, 0.85f, 0));
        ModelMeshes.Part(t, "Hood", HoodMesh, WorldPalette.MachineYellow, new Vector3(0, 1.05f, -0.1f), new Vector3(0, -90, 0));
        Shapes.Box(t, "Grille", WorldPalette.Steel, new Vector3(1.5f, 0.6f, 0.06f), new Vector3(0, 1.45f, 2.02f));
        Shapes.Cylinder(t, "Exhaust", WorldPalette.Steel, 0.08f, 0.9f, new Vector3(0.55f, 2.4f, 1.3f));
        Shapes.Box(t, "Cab Floor", WorldPalette.MachineYellow, new Vector3(2.1f, 0.5f, 1.9f), new Vector3(0, 1.3f, -1.1f));
        Shapes.Box(t, "Seat", WorldPalette.Tyre, new Vector3(0.6f, 0.5f, 0.5f), new Vector3(0, 1.8f, -1.4f));
        // The roll-over frame: four posts and a roof; the sides stay open to show the seat.
        foreach (var (x, z) in new[] { (-0.85f, -0.3f), (0.85f, -0.3f), (-0.85f, -1.9f), (0.85f, -1.9f) })
            Shapes.Box(t, "Frame Post", WorldPalette.Steel, new Vector3(0.12f, 1.55f, 0.12f), new Vector3(x, 2.3f, z));
        Shapes.Box(t, "Cab Roof", WorldPalette.MachineYellow, new Vector3(1.95f, 0.12f, 1.8f), new Vector3(0, 3.1f, -1.1f));
        Shapes.Box(t, "Windscreen", WorldPalette.Glass, new Vector3(1.6f, 1.1f, 0.04f), new Vector3(0, 2.4f, -0.3f));
        Shapes.Box(t, "Rear Window", WorldPalette.Glass, new Vector3(1.6f, 1f, 0.04f), new Vector3(0, 2.45f, -1.9f));

        Blade(t);
        Ripper(t);
        return root;
    }

    /// <summary>One crawler: the track round its road wheels, the sprocket up behind, the idler in front.</summary>
    private static void Crawler(Transform t, float side)
    {
        var x = side * Track / 2;
        ModelMeshes.Part(t, "Track", TrackMesh, WorldPalette.Tyre, new Vector3(x, 0, 0), new Vector3(0, -90, 0));
        for (var i = 0; i < 5; i++)
            Shapes.Cylinder(t, "Road Wheel", WorldPalette.Steel, 0.22f, 0.66f, new Vector3(x, 0.3f, -1.3f + 0.65f * i), new Vector3(0, 0, 90));
        Shapes.Cylinder(t, "Sprocket", WorldPalette.MachineYellow, 0.42f, 0.68f, new Vector3(x, 0.55f, -1.65f), new Vector3(0, 0, 90));
        Shapes.Cylinder(t, "Idler", WorldPalette.Steel, 0.36f, 0.66f, new Vector3(x, 0.5f, 1.65f), new Vector3(0, 0, 90));
        Shapes.Box(t, "Track Guard", WorldPalette.MachineYellow, new Vector3(0.7f, 0.08f, 3.7f), new Vector3(x, 1f, 0));
    }

    /// <summary>The curved blade ahead of the tracks on its two push arms, with the rams that lift it.</summary>
    private static void Blade(Transform t)
    {
        // Three strips, each leaning back further than the one below, curve the blade's face hollow.
        foreach (var (y, z, lean) in new[] { (0.4f, 2.72f, -4f), (0.85f, 2.66f, 12f), (1.25f, 2.52f, 32f) })
        {
            var strip = Shapes.Box(t, "Blade", WorldPalette.MachineYellow, new Vector3(3.4f, 0.5f, 0.14f), new Vector3(0, y, z));
            strip.Transform.LocalEulerAngles = new Vector3(lean, 0, 0);
        }
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(t, "Blade End", WorldPalette.MachineYellow, new Vector3(0.08f, 1.3f, 0.45f), new Vector3(side * 1.7f, 0.8f, 2.6f));
        Shapes.Box(t, "Cutting Edge", WorldPalette.Metal, new Vector3(3.4f, 0.12f, 0.14f), new Vector3(0, 0.12f, 2.75f));
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = Shapes.Box(t, "Push Arm", WorldPalette.MachineYellow, new Vector3(0.2f, 0.22f, 1.5f), new Vector3(side * 1.35f, 0.6f, 1.85f));
            arm.Transform.LocalEulerAngles = new Vector3(-8, 0, 0);
            var ram = Shapes.Cylinder(t, "Lift Ram", WorldPalette.Metal, 0.09f, 1.3f, new Vector3(side * 0.6f, 1.55f, 2.2f));
            ram.Transform.LocalEulerAngles = new Vector3(55, 0, 0);
        }
    }

    /// <summary>The ripper's shank and tooth behind, on its frame.</summary>
    private static void Ripper(Transform t)
    {
        Shapes.Box(t, "Ripper Frame", WorldPalette.MachineYellow, new Vector3(1.6f, 0.25f, 0.5f), new Vector3(0, 0.95f, -2.2f));
        var shank = Shapes.Box(t, "Ripper Shank", WorldPalette.Steel, new Vector3(0.16f, 1f, 0.25f), new Vector3(0, 0.5f, -2.45f));
        shank.Transform.LocalEulerAngles = new Vector3(-15, 0, 0);
        Shapes.Cone(t, "Ripper Tooth", WorldPalette.Metal, 0.1f, 0.3f, new Vector3(0, 0.05f, -2.35f), new Vector3(180, 0, 0));
    }
}
