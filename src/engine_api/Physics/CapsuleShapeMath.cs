using System.Numerics;

namespace Buildtown.Engine.Physics;

/// <summary>The measures of a capsule under a scale: its radius, the length of its straight part, and its turn.</summary>
internal static class CapsuleShapeMath
{
    public static (float Radius, float Length) Measure(float radius, float height, CapsuleDirection direction, Vector3 scale)
    {
        var s = Collider.SafeScale(scale);
        var (axis, across) = direction switch
        {
            CapsuleDirection.X => (s.X, MathF.Max(s.Y, s.Z)),
            CapsuleDirection.Z => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var r = Collider.Positive(radius * across);
        return (r, MathF.Max(0, height * axis - 2 * r));
    }

    /// <summary>Turns Jitter's capsule, which lies along Y, onto <paramref name="direction"/>.</summary>
    public static Quaternion Turn(CapsuleDirection direction) => direction switch
    {
        CapsuleDirection.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2),
        CapsuleDirection.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
        _ => Quaternion.Identity,
    };
}
