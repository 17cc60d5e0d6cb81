using System.Numerics;

namespace Buildtown.Engine;

/// <summary>
/// Rotations in the engine's left-handed, Y-up space. Euler angles are in degrees and applied Z first,
/// then X, then Y; read back, each lies in [0, 360).
/// </summary>
public static class Rotation
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>The rotation that turns by <paramref name="euler"/> degrees: Z, then X, then Y.</summary>
    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    /// <summary>The rotation that turns by the given degrees: Z, then X, then Y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.Normalize(
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * DegToRad) *
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * DegToRad) *
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * DegToRad));

    /// <summary>The Euler angles of <paramref name="q"/>, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        var m12 = 2 * (y * z - w * x);
        var m02 = 2 * (x * z + w * y);
        var m22 = 1 - 2 * (x * x + y * y);
        // The pitch from its sine and cosine together: the arc sine alone loses a fraction of a degree near ±90.
        var cosPitch = MathF.Sqrt(m02 * m02 + m22 * m22);
        float ex, ey, ez;
        if (cosPitch > 1e-5f)
        {
            ex = MathF.Atan2(-m12, cosPitch);
            ey = MathF.Atan2(m02, m22);
            ez = MathF.Atan2(2 * (x * y + w * z), 1 - 2 * (x * x + z * z));
        }
        else
        {
            // Looking straight up or down: Y and Z turn about the same axis, so Z is taken as 0.
            ex = m12 < 0 ? MathF.PI / 2 : -MathF.PI / 2;
            ey = MathF.Atan2(-2 * (x * z - w * y), 1 - 2 * (y * y + z * z));
            ez = 0;
        }
        return new Vector3(Wrap360(ex * RadToDeg), Wrap360(ey * RadToDeg), Wrap360(ez * RadToDeg));
    }

    /// <summary>The rotation whose forward (+Z) points along <paramref name="forward"/> and whose up is as near
    /// <paramref name="up"/> as it can be; identity for a zero direction.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-12f)
        {
            // Forward is parallel to up: any right-angled axis will do.
            x = Vector3.Cross(MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, z);
        }
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>The rotation whose forward points along <paramref name="forward"/>, with world up.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>The rotation by <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * DegToRad);

    /// <summary>The angle in degrees between two rotations, from 0 to 180.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) * RadToDeg;
    }

    /// <summary>A joint angle: <paramref name="degrees"/> in [0, 360) brought into (-180, 180] by subtracting 360 above 180.</summary>
    public static float ToJointAngle(float degrees)
    {
        degrees = Wrap360(degrees);
        return degrees > 180f ? degrees - 360f : degrees;
    }

    /// <summary>The shortest signed difference from <paramref name="from"/> to <paramref name="to"/>, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to) => ToJointAngle(to - from);

    /// <summary><paramref name="degrees"/> brought into [0, 360).</summary>
    public static float Wrap360(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0) wrapped += 360f;
        // -1e-6 % 360 + 360 rounds to 360 itself.
        return wrapped >= 360f ? 0f : wrapped;
    }
}
