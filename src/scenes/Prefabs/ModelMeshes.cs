using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The shapes the machine models are cut from besides the built-in primitives: side profiles extruded into slabs
/// (booms, arms, bucket sides, cab and body shells with sloped faces) and lumpy mounds (piles and loads), each
/// flat-shaded so that the low-poly facets catch the light.
/// </summary>
public static class ModelMeshes
{
    /// <summary>A convex side <paramref name="profile"/> in the x-y plane, given in either turning order, made
    /// <paramref name="depth"/> thick along z and centred on z = 0.</summary>
    public static Mesh Extrusion(string name, Vector2[] profile, float depth)
    {
        var builder = new MeshBuilder();
        var front = new Vector3[profile.Length];
        var back = new Vector3[profile.Length];
        for (var i = 0; i < profile.Length; i++)
        {
            front[i] = new Vector3(profile[i], depth / 2);
            back[i] = new Vector3(profile[i], -depth / 2);
        }
        Polygon(builder, front, Vector3.UnitZ);
        Polygon(builder, back, -Vector3.UnitZ);
        var centre = Centre(profile);
        for (var i = 0; i < profile.Length; i++)
        {
            var j = (i + 1) % profile.Length;
            var edge = profile[j] - profile[i];
            var outward = new Vector3(edge.Y, -edge.X, 0);
            var middle = (profile[i] + profile[j]) / 2;
            if (Vector2.Dot(new Vector2(outward.X, outward.Y), middle - centre) < 0) outward = -outward;
            Quad(builder, front[i], front[j], back[j], back[i], Vector3.Normalize(outward));
        }
        return builder.Build(name);
    }

    /// <summary>A mound <paramref name="radius"/> wide and <paramref name="height"/> tall standing on y = 0, its
    /// rings jittered by <paramref name="roughness"/> (0 smooth, 0.3 rough) from <paramref name="seed"/>.</summary>
    public static Mesh Mound(string name, float radius, float height, float roughness, int seed, int segments = 12, int rings = 4)
    {
        var random = new Random(seed);
        var points = new Vector3[rings + 1, segments];
        for (var r = 0; r <= rings; r++)
        {
            var t = (float)r / rings;
            // A heap's flank: steep near the foot, rounding off at the top.
            var ringRadius = radius * MathF.Cos(t * MathF.PI / 2);
            var y = height * MathF.Sin(t * MathF.PI / 2);
            for (var s = 0; s < segments; s++)
            {
                var a = MathF.Tau * s / segments;
                var wobble = r == 0 || r == rings ? 1 : 1 + roughness * ((float)random.NextDouble() - 0.5f);
                var lift = r == 0 ? 0 : roughness * height * 0.3f * ((float)random.NextDouble() - 0.5f);
                points[r, s] = new Vector3(MathF.Cos(a) * ringRadius * wobble, Math.Max(0, y + lift), MathF.Sin(a) * ringRadius * wobble);
            }
        }
        var builder = new MeshBuilder();
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                var n = (s + 1) % segments;
                Triangle(builder, points[r, s], points[r + 1, s], points[r + 1, n], Vector3.UnitY);
                Triangle(builder, points[r, s], points[r + 1, n], points[r, n], Vector3.UnitY);
            }
        return builder.Build(name);
    }

    /// <summary>An object under <paramref name="parent"/> drawn with <paramref name="mesh"/>.</summary>
    public static SceneObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 euler = default)
    {
        var o = new SceneObject(name, parent);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = euler;
        return o;
    }

    /// <summary>A flat convex polygon facing <paramref name="normal"/>, fanned from its first corner.</summary>
    private static void Polygon(MeshBuilder builder, Vector3[] corners, Vector3 normal)
    {
        for (var i = 1; i + 1 < corners.Length; i++) Triangle(builder, corners[0], corners[i], corners[i + 1], normal, faceNormal: normal);
    }

    private static void Quad(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        Triangle(builder, a, b, c, normal, faceNormal: normal);
        Triangle(builder, a, c, d, normal, faceNormal: normal);
    }

    /// <summary>A triangle turned to face <paramref name="outward"/>'s side; shaded flat with <paramref name="faceNormal"/>,
    /// or with its own normal when none is given.</summary>
    private static void Triangle(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Vector3? faceNormal = null)
    {
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < 1e-12f) return;
        if (Vector3.Dot(cross, outward) < 0)
        {
            (b, c) = (c, b);
            cross = -cross;
        }
        var normal = faceNormal ?? Vector3.Normalize(cross);
        // The builder winds clockwise seen from the front: with System.Numerics' cross that is the order whose cross
        // product points along the normal.
        var first = builder.AddVertex(a, normal, Vector2.Zero);
        builder.AddVertex(b, normal, Vector2.UnitX);
        builder.AddVertex(c, normal, Vector2.One);
        builder.AddTriangle(first, first + 1, first + 2);
    }

    private static Vector2 Centre(Vector2[] profile)
    {
        var sum = Vector2.Zero;
        foreach (var p in profile) sum += p;
        return sum / profile.Length;
    }
}
