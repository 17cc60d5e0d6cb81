using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The plaza of the closing scene, west of the house: a paved square round a fountain, unfinished at first
/// (<c>plaza1</c>), then planted (<c>plaza2</c>) and at last decorated with trees, flower beds, lamps and bunting
/// (<c>plaza3</c>); the fountain's pool and jet fade in the decoration, and the plaza camera flies over it all.
/// </summary>
internal static class PlazaModels
{
    private static readonly Material PoolWater = new("Plaza pool water", new Color(0.25f, 0.55f, 0.85f, 1), RenderMode.Transparent);
    private static readonly Material JetWater = new("Plaza jet water", new Color(0.75f, 0.9f, 1f, 1), RenderMode.Transparent);
    private static readonly Material Stone = new("Plaza stone", Color.FromHex(0xD8CFC0));
    private static readonly Material Paving = new("Plaza paving", Color.FromHex(0xB9A98F));

    public static void Build(GameManager controller)
    {
        Unfinished(controller.plaza1!.Transform);
        Planted(controller.plaza2!.Transform);
        Decorated(controller.plaza3!.Transform);
        var pool = controller.finalPlazaFade!;
        Water(pool, MeshPrimitives.Cylinder(4.2f, 0.2f, 20), PoolWater, new Vector3(0, 0.55f, 0));
        pool.SetActive(true);
        Water(controller.finalPlaza1!, MeshPrimitives.Cone(1.2f, 3.5f, 12), JetWater, new Vector3(0, 1.2f, 0));
        var camera = controller.plazaCamera!;
        camera.AddComponent<Camera>().Depth = CameraRigs.RigDepth + 2;
        camera.Transform.LocalPosition = new Vector3(5.8f, 38, 85);
        camera.Transform.LocalEulerAngles = new Vector3(25, 180, 0);
    }

    /// <summary>The paved square, the fountain's basin and kerbs: the plaza as the builders left it.</summary>
    private static void Unfinished(Transform t)
    {
        Square(t);
        for (var i = 0; i < 3; i++)
            Shapes.Box(t, "Paving Stack", Stone, new Vector3(1.2f, 0.6f, 1.2f), new Vector3(-14 + 2 * i, 0.3f, -14));
        Shapes.Sphere(t, "Sand Heap", WorldPalette.Sand, 1.6f, new Vector3(14, -0.6f, -13)).Transform.LocalScale = new Vector3(4, 2, 4);
    }

    /// <summary>The paved square and the fountain's basin, which every stage stands on.</summary>
    private static void Square(Transform t)
    {
        Shapes.Box(t, "Plaza Paving", Paving, new Vector3(44, 0.08f, 44), new Vector3(0, 0.04f, 0));
        Shapes.Box(t, "Plaza Inner Square", Stone, new Vector3(18, 0.1f, 18), new Vector3(0, 0.05f, 0));
        Shapes.Cylinder(t, "Fountain Basin", Stone, 4.6f, 0.6f, new Vector3(0, 0.3f, 0));
        Shapes.Cylinder(t, "Fountain Column", Stone, 0.6f, 1.6f, new Vector3(0, 0.8f, 0));
    }

    /// <summary>Young trees at the corners of the inner square and benches facing the fountain.</summary>
    private static void Planted(Transform t)
    {
        Square(t);
        foreach (var (x, z) in Corners(9))
            Shapes.Sphere(t, "Young Tree", WorldPalette.Leaves, 0.9f, new Vector3(x, 1.5f, z));
        foreach (var (x, z) in Corners(9))
            Shapes.Cylinder(t, "Young Trunk", WorldPalette.Wood, 0.12f, 1.2f, new Vector3(x, 0.6f, z));
        Benches(t);
    }

    /// <summary>Grown trees, flower beds, lamp posts and bunting round the fountain.</summary>
    private static void Decorated(Transform t)
    {
        Square(t);
        foreach (var (x, z) in Corners(9)) Town.Tree(t, new Vector3(x, 0, z));
        foreach (var (x, z) in Corners(16)) Town.Tree(t, new Vector3(x, 0, z));
        Benches(t);
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4;
            var at = new Vector3(MathF.Cos(angle) * 7, 0, MathF.Sin(angle) * 7);
            Shapes.Cylinder(t, "Flower Bed", WorldPalette.Earth, 0.9f, 0.4f, at + new Vector3(0, 0.2f, 0));
            Shapes.Sphere(t, "Flowers", WorldPalette.Flowers, 0.7f, at + new Vector3(0, 0.5f, 0)).Transform.LocalScale = new Vector3(1.6f, 0.6f, 1.6f);
        }
        foreach (var (x, z) in Corners(12))
        {
            Shapes.Cylinder(t, "Lamp Post", WorldPalette.Steel, 0.08f, 4, new Vector3(x, 2, z));
            Shapes.Sphere(t, "Lamp", WorldPalette.HeadLamp, 0.3f, new Vector3(x, 4.1f, z));
        }
        var flags = new[] { WorldPalette.CabRed, WorldPalette.Arrow, WorldPalette.CabBlue, WorldPalette.TruckGreen };
        for (var side = 0; side < 4; side++)
            for (var i = 0; i < 10; i++)
            {
                var along = -11 + 2.4f * i;
                var at = side switch { 0 => new Vector3(along, 3.8f, 12), 1 => new Vector3(along, 3.8f, -12), 2 => new Vector3(12, 3.8f, along), _ => new Vector3(-12, 3.8f, along) };
                Shapes.Cone(t, "Bunting Flag", flags[(i + side) % flags.Length], 0.25f, 0.5f, at, new Vector3(180, 0, 0));
            }
    }

    private static void Benches(Transform t)
    {
        foreach (var (x, z) in new[] { (0f, 6f), (0f, -6f), (6f, 0f), (-6f, 0f) })
        {
            var bench = Shapes.Box(t, "Bench", WorldPalette.Wood, new Vector3(2.2f, 0.12f, 0.6f), new Vector3(x, 0.5f, z));
            if (x != 0) bench.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            Shapes.Box(t, "Bench Legs", WorldPalette.Steel, new Vector3(1.8f, 0.45f, 0.5f), new Vector3(x, 0.22f, z)).Transform.LocalEulerAngles =
                bench.Transform.LocalEulerAngles;
        }
    }

    private static IEnumerable<(float X, float Z)> Corners(float reach) =>
        new[] { (-reach, -reach), (reach, -reach), (-reach, reach), (reach, reach) };

    /// <summary>Gives <paramref name="target"/> a drawn water body of its own, whose material the decoration fades.</summary>
    private static void Water(SceneObject target, Mesh mesh, Material material, Vector3 at)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        target.Transform.LocalPosition = at;
    }

    /// <summary>The plaza's onlookers, waiting for the loader.</summary>
    public static void Crowd(Transform t)
    {
        for (var i = 0; i < 5; i++)
        {
            var onlooker = PersonModel.Build(t, "Onlooker", WorldPalette.Skins[i % WorldPalette.Skins.Length], WorldPalette.Shirts[i % WorldPalette.Shirts.Length]);
            onlooker.Transform.LocalPosition = new Vector3(0, 0, -4 + 2 * i);
            onlooker.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            // They stand and watch: no walk cycle.
            onlooker.GetComponent<Animation>()!.PlayAutomatically = false;
        }
    }

    /// <summary>The ring on the plaza where the loader tips its load.</summary>
    public static void GoalRing(Transform t)
    {
        for (var k = 0; k < 12; k++)
        {
            var angle = k * MathF.PI / 6;
            Shapes.Box(t, "Goal Mark", WorldPalette.Arrow, new Vector3(0.8f, 0.06f, 0.3f), new Vector3(MathF.Cos(angle) * 4, 0.12f, MathF.Sin(angle) * 4))
                .Transform.LocalEulerAngles = new Vector3(0, -k * 30 + 90, 0);
        }
    }

    /// <summary>The tape and posts across the plaza's entrance, opened for the closing scene.</summary>
    public static void Cordon(Transform t)
    {
        for (var i = 0; i < 5; i++)
            Shapes.Cylinder(t, "Cordon Post", WorldPalette.CraneOrange, 0.08f, 1, new Vector3(-12 + 6 * i, 0.5f, 0));
        Shapes.Box(t, "Cordon Tape", WorldPalette.CabRed, new Vector3(24, 0.08f, 0.02f), new Vector3(0, 0.9f, 0));
    }

    /// <summary>A works board by the plaza.</summary>
    public static void WorksSign(Transform t)
    {
        Shapes.Box(t, "Sign Board", WorldPalette.Arrow, new Vector3(2.4f, 1.4f, 0.08f), new Vector3(0, 1.8f, 0));
        Shapes.Box(t, "Sign Post", WorldPalette.Steel, new Vector3(0.1f, 1.2f, 0.1f), new Vector3(0, 0.6f, 0));
    }
}
