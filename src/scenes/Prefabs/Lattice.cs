using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// Steel lattices drawn as thin bars merged into one mesh: the crane's mast, jib and counter-jib. A lattice is a
/// row of bays along its local Z, each bay a ring of chords with cross bracing and one diagonal per face.
/// </summary>
public static class Lattice
{
    private static readonly Mesh Bar = MeshPrimitives.Box(Vector3.One);

    /// <summary>A lattice of <paramref name="bays"/> bays, <paramref name="length"/> long along +Z, whose cross-section
    /// corners are <paramref name="corners"/> (X, Y); bars are <paramref name="thickness"/> thick.</summary>
    public static Mesh Build(string name, Vector2[] corners, float length, int bays, float thickness)
    {
        var builder = new MeshBuilder();
        var bay = length / bays;
        for (var c = 0; c < corners.Length; c++)
        {
            var a = corners[c];
            var b = corners[(c + 1) % corners.Length];
            AddBar(builder, new Vector3(a, 0), new Vector3(a, length), thickness * 1.6f);
            for (var i = 0; i <= bays; i++)
                AddBar(builder, new Vector3(a, i * bay), new Vector3(b, i * bay), thickness);
            for (var i = 0; i < bays; i++)
            {
                var flip = (i + c) % 2 == 0;
                AddBar(builder, new Vector3(flip ? a : b, i * bay), new Vector3(flip ? b : a, (i + 1) * bay), thickness);
            }
        }
        return builder.Build(name);
    }

    /// <summary>A square lattice <paramref name="width"/> across.</summary>
    public static Mesh Square(string name, float width, float length, int bays, float thickness)
    {
        var h = width / 2;
        return Build(name, new[] { new Vector2(-h, -h), new Vector2(h, -h), new Vector2(h, h), new Vector2(-h, h) }, length, bays, thickness);
    }

    /// <summary>A triangular lattice <paramref name="width"/> across its base and <paramref name="height"/> tall, apex up.</summary>
    public static Mesh Triangle(string name, float width, float height, float length, int bays, float thickness) =>
        Build(name, new[] { new Vector2(-width / 2, 0), new Vector2(0, height), new Vector2(width / 2, 0) }, length, bays, thickness);

    /// <summary>A drawn object of <paramref name="mesh"/> under <paramref name="parent"/>, placed and turned.</summary>
    public static SceneObject Place(Transform parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 euler)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = euler;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return o;
    }

    /// <summary>A bar of square section from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void AddBar(MeshBuilder builder, Vector3 from, Vector3 to, float thickness)
    {
        var along = to - from;
        var length = along.Length();
        if (length < 1e-5f) return;
        var forward = along / length;
        var up = MathF.Abs(forward.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        var frame = new Matrix4x4(
            right.X * thickness, right.Y * thickness, right.Z * thickness, 0,
            up.X * thickness, up.Y * thickness, up.Z * thickness, 0,
            forward.X * length, forward.Y * length, forward.Z * length, 0,
            (from.X + to.X) / 2, (from.Y + to.Y) / 2, (from.Z + to.Z) / 2, 1);
        builder.AddMesh(Bar, frame);
    }
}
