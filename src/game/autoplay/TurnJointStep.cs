using System.Globalization;
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Turns a machine's joint to an angle about one of its local axes by holding the machine's named axis, as a
/// person would hold its key: only while an on-screen control of that axis is shown (the keys answer only then).
/// Which way the axis turns the joint is found by watching it move; the hold eases off near the angle, and more
/// after every overshoot, so that the joint settles within the tolerance.
/// </summary>
internal sealed class TurnJointStep : AutoplayStep
{
    private const float SlowDownDegrees = 15f;
    private const float LeastHold = 0.05f;

    private readonly string _jointName;
    private readonly Func<Transform?> _joint;
    private readonly Vector3 _localAxis;
    private readonly string _axis;
    private readonly float _degrees;
    private readonly float _tolerance;
    private float _held;
    private float _lastAngle;
    private float _lastError;
    private float _strongest;
    private int _turnsWith;
    private string _why = "";

    public TurnJointStep(string jointName, Func<Transform?> joint, Vector3 localAxis, string axis, float degrees, float tolerance)
        : base($"turn '{jointName}' to {Format(JointAngle.Normalise(degrees))}° with '{axis}'")
    {
        if (!(tolerance > 0)) throw new ArgumentOutOfRangeException(nameof(tolerance), "the tolerance is above 0 degrees");
        _jointName = jointName;
        _joint = joint;
        _localAxis = localAxis;
        _axis = axis;
        _degrees = JointAngle.Normalise(degrees);
        _tolerance = tolerance;
    }

    protected internal override string Waiting => _why;

    protected internal override void Begin()
    {
        _held = 0;
        _turnsWith = 0;
        _strongest = 1;
        _lastError = float.NaN;
        _why = $"'{_jointName}' has not been looked at";
    }

    protected internal override bool Advance()
    {
        var joint = _joint() ?? throw new AutoplayStepException($"'{_jointName}' is not in the scene");
        var angle = JointAngle.Of(joint, _localAxis);
        var error = JointAngle.Normalise(_degrees - angle);
        if (MathF.Abs(error) <= _tolerance) return true;
        _why = $"'{_jointName}' stands at {Format(angle)}°, {Format(MathF.Abs(error))}° from {Format(_degrees)}°";
        if (!OnScreenControls.IsAxisShown(_axis))
        {
            Release();
            _why += $"; no on-screen control of '{_axis}' is shown";
            return false;
        }
        if (_turnsWith == 0 && _held != 0)
        {
            var moved = JointAngle.Normalise(angle - _lastAngle);
            if (MathF.Abs(moved) > 1e-3f) _turnsWith = MathF.Sign(moved) * MathF.Sign(_held);
        }
        if (!float.IsNaN(_lastError) && MathF.Sign(error) != MathF.Sign(_lastError)) _strongest = MathF.Max(LeastHold, _strongest / 2);
        var direction = _turnsWith == 0 ? 1 : _turnsWith * MathF.Sign(error);
        _held = direction * Math.Clamp(MathF.Abs(error) / SlowDownDegrees, LeastHold, _strongest);
        Input.Virtual.HoldAxis(_axis, _held);
        _lastAngle = angle;
        _lastError = error;
        return false;
    }

    protected internal override void End() => Release();

    private void Release()
    {
        Input.Virtual.ReleaseAxis(_axis);
        _held = 0;
    }

    private static string Format(float degrees) => degrees.ToString("0.#", CultureInfo.InvariantCulture);
}
