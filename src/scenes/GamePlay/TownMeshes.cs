using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The town's own meshes, each made once and shared: low-poly rounds (few vertices, since a software renderer
/// shades every vertex of the town twice, for the view and for the sun's shadows) and the facades of each size of
/// building, their windows and doors merged into one mesh.
/// </summary>
internal static class TownMeshes
{
    /// <summary>A round crown of leaves, 1 m across.</summary>
    public static readonly Mesh Crown = MeshPrimitives.Sphere(0.5f, 6, 4);

    /// <summary>A tree trunk, 1 m across and 2 m tall like the built-in cylinder; open, since it stands on the ground
    /// and its top is inside the crown.</summary>
    public static readonly Mesh Trunk = MeshPrimitives.Cylinder(0.5f, 2f, 5, capped: false);

    /// <summary>A fir's cone, 1 m across and 1 m tall, standing on its base.</summary>
    public static readonly Mesh Fir = MeshPrimitives.Cone(0.5f, 1f, 7);

    /// <summary>A street lamp's pole, 1 m across and 2 m tall; open, since it stands on the pavement and its top is
    /// inside the lamp's head.</summary>
    public static readonly Mesh Pole = MeshPrimitives.Cylinder(0.5f, 2f, 5, capped: false);

    private const float FloorHeight = 3f;
    private const float WindowWidth = 1.3f;
    private const float WindowHeight = 1.5f;
    private const float WindowPitch = 3.2f;

    private static readonly Dictionary<(float, float, bool), Mesh> Frames = new();
    private static readonly Dictionary<(float, float, bool), Mesh> Panes = new();
    private static readonly Dictionary<float, Mesh> Parapets = new();
    private static readonly object Gate = new();

    /// <summary>The window frames of a <paramref name="width"/>-wide square building <paramref name="height"/> tall,
    /// its ground at y = 0 and centred on its own origin; with <paramref name="shopFront"/> the ground floor's front
    /// is one wide window.</summary>
    public static Mesh WindowFrames(float width, float height, bool shopFront) => Cached(Frames, width, height, shopFront, frame: true);

    /// <summary>The panes that go into <see cref="WindowFrames"/>, and the door.</summary>
    public static Mesh WindowPanes(float width, float height, bool shopFront) => Cached(Panes, width, height, shopFront, frame: false);

    /// <summary>The low wall round the flat roof of a <paramref name="width"/>-wide square building, standing on
    /// y = 0 and reaching a little beyond the walls: one ring, without the faces that would lie on the roof or
    /// inside the ring's corners.</summary>
    public static Mesh Parapet(float width)
    {
        const float thick = 0.35f;
        const float tall = 0.7f;
        const float overhang = 0.1f;
        lock (Gate)
        {
            if (Parapets.TryGetValue(width, out var mesh)) return mesh;
            mesh = Ring(width / 2 + overhang, width / 2 + overhang - thick, width / 2, tall);
            Parapets[width] = mesh;
            return mesh;
        }
    }

    private static Mesh Cached(Dictionary<(float, float, bool), Mesh> cache, float width, float height, bool shopFront, bool frame)
    {
        lock (Gate)
        {
            if (cache.TryGetValue((width, height, shopFront), out var mesh)) return mesh;
            mesh = Facades(width, height, shopFront, frame);
            cache[(width, height, shopFront)] = mesh;
            return mesh;
        }
    }

    /// <summary>A square ring between the half-widths <paramref name="inner"/> and <paramref name="outer"/>, from y = 0
    /// up to <paramref name="tall"/>: its outer and inner walls, its top, and underneath only the strip beyond
    /// <paramref name="wall"/>, where it overhangs.</summary>
    private static Mesh Ring(float outer, float inner, float wall, float tall)
    {
        var b = new MeshBuilder();
        var band = (outer - inner) / 2;
        var overhang = (outer - wall) / 2;
        for (var side = 0; side < 4; side++)
        {
            var normal = side switch { 0 => Vector3.UnitZ, 1 => -Vector3.UnitZ, 2 => Vector3.UnitX, _ => -Vector3.UnitX };
            var across = new Vector3(normal.Z, 0, -normal.X);
            // The strips along Z run between those along X, so that the top's corners are not laid twice.
            var reach = side < 2 ? outer : inner;
            var up = Vector3.UnitY * (tall / 2);
            b.AddFace(normal * outer + up, normal, Vector3.UnitY * (tall / 2), outer);
            b.AddFace(normal * inner + up, -normal, Vector3.UnitY * (tall / 2), inner);
            b.AddFace(normal * (outer - band) + Vector3.UnitY * tall, Vector3.UnitY, across * reach, band);
            if (overhang > 0) b.AddFace(normal * (outer - overhang), -Vector3.UnitY, across * (side < 2 ? outer : wall), overhang);
        }
        return b.Build("Parapet");
    }

    private static Mesh Facades(float width, float height, bool shopFront, bool frame)
    {
        var b = new MeshBuilder();
        // Frames stand a little off the wall and panes a little more, so neither flickers into the wall far away.
        var lift = frame ? 0.06f : 0.1f;
        var grow = frame ? 0.18f : 0f;
        var floors = Math.Max(1, (int)((height - 0.8f) / FloorHeight));
        var columns = Math.Max(1, (int)((width - 1.5f) / WindowPitch));
        var half = width / 2;
        for (var side = 0; side < 4; side++)
        {
            var normal = side switch { 0 => Vector3.UnitZ, 1 => -Vector3.UnitZ, 2 => Vector3.UnitX, _ => -Vector3.UnitX };
            var across = new Vector3(normal.Z, 0, -normal.X);
            for (var floor = 0; floor < floors; floor++)
            {
                var y = floor * FloorHeight + 1.7f;
                if (floor == 0 && side == 0)
                {
                    // The front's ground floor: the door in the middle, and a shop window beside it.
                    var doorAt = normal * (half + lift) + Vector3.UnitY * 1.1f;
                    b.AddFace(doorAt, normal, across * (0.6f + grow / 2), 1.1f + grow / 2);
                    if (shopFront && width >= 9)
                        b.AddFace(normal * (half + lift) + across * (half / 2 + 0.6f) + Vector3.UnitY * 1.4f, normal,
                            across * (half / 2 - 1.2f + grow / 2), 0.9f + grow / 2);
                    continue;
                }
                for (var c = 0; c < columns; c++)
                {
                    var x = (c - (columns - 1) / 2f) * WindowPitch;
                    var at = normal * (half + lift) + across * x + Vector3.UnitY * y;
                    b.AddFace(at, normal, across * (WindowWidth / 2 + grow / 2), WindowHeight / 2 + grow / 2);
                }
            }
        }
        return b.Build(frame ? "Window Frames" : "Window Panes");
    }
}
