using Buildtown.Engine;

namespace Buildtown.Game.Machines;

/// <summary>The mobile cranes' joint moves: a full deflection of a named axis gives a direction, and a joint turns by
/// a fixed step towards it while its normalised angle is inside its limit.</summary>
public static class JointSteps
{
    /// <summary>Degrees a crane joint turns per physics step.</summary>
    public const float TurnStep = 0.4f;

    /// <summary>The named axis <paramref name="axis"/> truncated toward zero: -1 or +1 only at a full deflection.</summary>
    public static int State(string axis) => (int)Input.GetAxis(axis);

    /// <summary>Turns <paramref name="joint"/> about its local Y by one step in direction <paramref name="state"/>
    /// while its angle is above <paramref name="min"/> (turning down) or below <paramref name="max"/> (turning up);
    /// returns the angle read.</summary>
    public static float TurnY(Transform joint, int state, float min, float max) => Turn(joint, state, min, max, aboutY: true);

    /// <summary>The same about the local X axis.</summary>
    public static float TurnX(Transform joint, int state, float min, float max) => Turn(joint, state, min, max, aboutY: false);

    private static float Turn(Transform joint, int state, float min, float max, bool aboutY)
    {
        var euler = joint.LocalEulerAngles;
        var angle = Rotation.ToJointAngle(aboutY ? euler.Y : euler.X);
        var step = state == -1 && angle > min ? -TurnStep : state == 1 && angle < max ? TurnStep : 0;
        if (step != 0) joint.LocalEulerAngles = aboutY ? euler with { Y = angle + step } : euler with { X = angle + step };
        return angle;
    }
}
