using System.Numerics;
using Buildtown.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed space (+X right, +Y up, +Z forward) becomes Raylib's right-handed
/// one: Z is negated, and the camera with it, so the picture stays the same. Triangle fronts, clockwise on the
/// screen in the engine, are rewound for OpenGL when meshes are uploaded (see <see cref="GpuGeometry"/>).
/// </summary>
internal static class RightHanded
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>What <see cref="Point"/> does, as a matrix (row vectors).</summary>
    public static Matrix4x4 PointMatrix => Mirror;

    /// <summary>An engine local-to-world matrix (row vectors) as the model matrix Raylib expects (right-handed, column vectors).</summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 engineLocalToWorld) =>
        Matrix4x4.Transpose(Mirror * engineLocalToWorld * Mirror);

    public static RlColor Color(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
