using System.Numerics;

namespace Buildtown.Engine.Rendering;

/// <summary>
/// Meshes of the built-in shapes, centred on their own origin (the cone stands on its base). Closed shapes
/// share no vertex between faces that meet at an edge or seam, so each face can carry its own normal, but
/// every edge is still met by two triangles.
/// </summary>
public static class MeshPrimitives
{
    private static readonly Dictionary<PrimitiveType, Mesh> Shared = new();
    private static readonly object Gate = new();

    /// <summary>The shared mesh of <paramref name="type"/> at its unit size (see <see cref="PrimitiveType"/>).
    /// Shared meshes must not be changed.</summary>
    public static Mesh Get(PrimitiveType type)
    {
        lock (Gate)
        {
            if (Shared.TryGetValue(type, out var mesh)) return mesh;
            mesh = type switch
            {
                PrimitiveType.Cube => Box(Vector3.One),
                PrimitiveType.Sphere => Sphere(0.5f),
                PrimitiveType.Cylinder => Cylinder(0.5f, 2f),
                PrimitiveType.Capsule => Capsule(0.5f, 2f),
                PrimitiveType.Cone => Cone(0.5f, 1f),
                PrimitiveType.Plane => Plane(10f, 10f),
                PrimitiveType.Quad => Quad(1f, 1f),
                _ => throw new ArgumentOutOfRangeException(nameof(type)),
            };
            Shared[type] = mesh;
            return mesh;
        }
    }

    /// <summary>A box of <paramref name="size"/>.</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var b = new MeshBuilder();
        b.AddFace(new Vector3(h.X, 0, 0), Vector3.UnitX, new Vector3(0, h.Y, 0), h.Z);
        b.AddFace(new Vector3(-h.X, 0, 0), -Vector3.UnitX, new Vector3(0, h.Y, 0), h.Z);
        b.AddFace(new Vector3(0, h.Y, 0), Vector3.UnitY, new Vector3(0, 0, h.Z), h.X);
        b.AddFace(new Vector3(0, -h.Y, 0), -Vector3.UnitY, new Vector3(0, 0, h.Z), h.X);
        b.AddFace(new Vector3(0, 0, h.Z), Vector3.UnitZ, new Vector3(h.X, 0, 0), h.Y);
        b.AddFace(new Vector3(0, 0, -h.Z), -Vector3.UnitZ, new Vector3(h.X, 0, 0), h.Y);
        return b.Build("Box");
    }

    /// <summary>A sphere of <paramref name="radius"/> in <paramref name="segments"/> slices and <paramref name="rings"/> bands.</summary>
    public static Mesh Sphere(float radius, int segments = 24, int rings = 16)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(rings, 2, nameof(rings));
        var latitudes = new (float Polar, float Lift)[rings + 1];
        for (var i = 0; i <= rings; i++) latitudes[i] = (MathF.PI * i / rings, 0f);
        return Revolved("Sphere", radius, segments, latitudes);
    }

    /// <summary>An upright capsule of <paramref name="radius"/> and total <paramref name="height"/> (at least twice the radius).</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24, int rings = 8)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(rings, 1, nameof(rings));
        var lift = MathF.Max(0f, height * 0.5f - radius);
        // Two hemispheres of `rings` bands each; the band between the two equators is the straight side, left out
        // when there is none (a capsule no taller than its width is a sphere).
        var straight = lift > 0 ? 1 : 0;
        var latitudes = new (float Polar, float Lift)[2 * rings + 1 + straight];
        for (var i = 0; i <= rings; i++) latitudes[i] = (MathF.PI * 0.5f * i / rings, lift);
        for (var i = 1 - straight; i <= rings; i++) latitudes[rings + straight + i] = (MathF.PI * 0.5f * (1f + (float)i / rings), -lift);
        return Revolved("Capsule", radius, segments, latitudes);
    }

    /// <summary>An upright cylinder of <paramref name="radius"/> and <paramref name="height"/>, with caps unless
    /// <paramref name="capped"/> is false (a tube whose ends are always hidden, such as a post standing on the ground
    /// with its top inside something else).</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, bool capped = true)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        var b = new MeshBuilder();
        var half = height * 0.5f;
        for (var j = 0; j <= segments; j++)
        {
            var (dir, u) = Around(j, segments);
            b.AddVertex(dir * radius - Vector3.UnitY * half, dir, new Vector2(u, 0));
            b.AddVertex(dir * radius + Vector3.UnitY * half, dir, new Vector2(u, 1));
        }
        for (var j = 0; j < segments; j++)
        {
            int bottom = 2 * j, top = bottom + 1, nextBottom = bottom + 2, nextTop = bottom + 3;
            b.AddTriangle(bottom, top, nextTop);
            b.AddTriangle(bottom, nextTop, nextBottom);
        }
        if (capped)
        {
            AddCap(b, radius, half, segments, up: true);
            AddCap(b, radius, -half, segments, up: false);
        }
        return b.Build("Cylinder");
    }

    /// <summary>An upright cone with a base of <paramref name="radius"/> at the bottom (y = 0) and its tip at <paramref name="height"/>.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        var b = new MeshBuilder();
        var tip = Vector3.UnitY * height;
        for (var j = 0; j < segments; j++)
        {
            var (dir, u) = Around(j, segments);
            var (nextDir, nextU) = Around(j + 1, segments);
            var (midDir, _) = Around(j + 0.5f, segments);
            var a = b.AddVertex(dir * radius, SideNormal(dir, radius, height), new Vector2(u, 0));
            var t = b.AddVertex(tip, SideNormal(midDir, radius, height), new Vector2((u + nextU) * 0.5f, 1));
            var c = b.AddVertex(nextDir * radius, SideNormal(nextDir, radius, height), new Vector2(nextU, 0));
            b.AddTriangle(a, t, c);
        }
        AddCap(b, radius, 0f, segments, up: false);
        return b.Build("Cone");
    }

    /// <summary>A flat rectangle facing up (+Y), <paramref name="width"/> along X and <paramref name="depth"/> along Z,
    /// in <paramref name="subdivisions"/> squares a side.</summary>
    public static Mesh Plane(float width, float depth, int subdivisions = 10)
    {
        RequireAtLeast(subdivisions, 1, nameof(subdivisions));
        var b = new MeshBuilder();
        var n = subdivisions;
        for (var i = 0; i <= n; i++)
            for (var j = 0; j <= n; j++)
            {
                float u = (float)i / n, v = (float)j / n;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
            {
                int a = i * (n + 1) + j, x = a + n + 1, z = a + 1, xz = x + 1;
                b.AddTriangle(a, z, xz);
                b.AddTriangle(a, xz, x);
            }
        return b.Build("Plane");
    }

    /// <summary>A flat rectangle facing back (-Z), <paramref name="width"/> along X and <paramref name="height"/> along Y.</summary>
    public static Mesh Quad(float width, float height)
    {
        var b = new MeshBuilder();
        var hw = width * 0.5f;
        var hh = height * 0.5f;
        var back = -Vector3.UnitZ;
        var a = b.AddVertex(new Vector3(-hw, -hh, 0), back, new Vector2(0, 0));
        var c = b.AddVertex(new Vector3(hw, -hh, 0), back, new Vector2(1, 0));
        var d = b.AddVertex(new Vector3(hw, hh, 0), back, new Vector2(1, 1));
        var e = b.AddVertex(new Vector3(-hw, hh, 0), back, new Vector2(0, 1));
        b.AddTriangle(a, e, d);
        b.AddTriangle(a, d, c);
        return b.Build("Quad");
    }

    /// <summary>A surface of revolution about Y: each latitude is an angle from the top pole and a vertical lift of
    /// its ring; neighbouring latitudes are joined by a band, and bands that end at a pole become fans.</summary>
    private static Mesh Revolved(string name, float radius, int segments, (float Polar, float Lift)[] latitudes)
    {
        var b = new MeshBuilder();
        var columns = segments + 1;
        for (var i = 0; i < latitudes.Length; i++)
        {
            var (polar, lift) = latitudes[i];
            float sin = MathF.Sin(polar), cos = MathF.Cos(polar);
            for (var j = 0; j <= segments; j++)
            {
                var (dir, u) = Around(j, segments);
                var normal = new Vector3(dir.X * sin, cos, dir.Z * sin);
                b.AddVertex(normal * radius + Vector3.UnitY * lift, normal, new Vector2(u, 1f - (float)i / (latitudes.Length - 1)));
            }
        }
        var last = latitudes.Length - 1;
        for (var i = 0; i < last; i++)
            for (var j = 0; j < segments; j++)
            {
                int a = i * columns + j, next = a + 1, below = a + columns, belowNext = below + 1;
                if (i > 0) b.AddTriangle(a, next, below);
                if (i + 1 < last) b.AddTriangle(next, belowNext, below);
            }
        return b.Build(name);
    }

    private static void AddCap(MeshBuilder b, float radius, float y, int segments, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var center = b.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var j = 0; j <= segments; j++)
        {
            var (dir, _) = Around(j, segments);
            b.AddVertex(dir * radius + new Vector3(0, y, 0), normal, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
        }
        for (var j = 0; j < segments; j++)
        {
            int ring = center + 1 + j, nextRing = ring + 1;
            if (up) b.AddTriangle(center, nextRing, ring);
            else b.AddTriangle(center, ring, nextRing);
        }
    }

    private static (Vector3 Direction, float U) Around(float step, int segments)
    {
        var angle = 2f * MathF.PI * step / segments;
        return (new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)), step / segments);
    }

    private static Vector3 SideNormal(Vector3 direction, float radius, float height) =>
        Vector3.Normalize(new Vector3(direction.X * height, radius, direction.Z * height));

    private static void RequireAtLeast(int value, int minimum, string name)
    {
        if (value < minimum) throw new ArgumentOutOfRangeException(name, $"at least {minimum} needed, got {value}");
    }
}
