using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Game.Autoplay;

/// <summary>How far a joint is turned about one of its axes, read off its local rotation.</summary>
public static class JointAngle
{
    /// <summary>The turn of <paramref name="joint"/>'s local rotation about <paramref name="localAxis"/>, in degrees
    /// from -180 to 180: the twist about that axis, whatever the joint's tilt about the others.</summary>
    public static float Of(Transform joint, Vector3 localAxis)
    {
        var axis = Vector3.Normalize(localAxis);
        var q = joint.LocalRotation;
        var along = Vector3.Dot(new Vector3(q.X, q.Y, q.Z), axis);
        var degrees = 2f * MathF.Atan2(along, q.W) * 180f / MathF.PI;
        return Normalise(degrees);
    }

    /// <summary><paramref name="degrees"/> brought into -180 to 180: above 180 less 360, at or below -180 plus 360.</summary>
    public static float Normalise(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees <= -180f) degrees += 360f;
        return degrees;
    }
}
