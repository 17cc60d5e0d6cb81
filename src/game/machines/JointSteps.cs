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
    public static float TurnY(Transform joint, int state, float min, float max)
    {
        var euler = joint.LocalEulerAngles;
        var angle = Rotation.ToJointAngle(euler.Y);
        if (state == -1 && angle > min) joint.LocalEulerAngles = euler with { Y = angle - TurnStep };
        if (state == 1 && angle < max) joint.LocalEulerAngles = euler with { Y = angle + TurnStep };
        return angle;
    }

    /// <summary>The same about the local X axis.</summary>
    public static float TurnX(Transform joint, int state, float min, float max)
    {
        var euler = joint.LocalEulerAngles;
        var angle = Rotation.ToJointAngle(euler.X);
        if (state == -1 && angle > min) joint.LocalEulerAngles = euler with { X = angle - TurnStep };
        if (state == 1 && angle < max) joint.LocalEulerAngles = euler with { X = angle + TurnStep };
        return angle;
    }
}
