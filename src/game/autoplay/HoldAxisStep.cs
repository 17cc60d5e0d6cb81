using System.Globalization;
using Buildtown.Engine;

namespace Buildtown.Game.Autoplay;

/// <summary>Holds a named axis of the virtual device at a value until a condition holds, then lets it go.</summary>
internal sealed class HoldAxisStep(string axis, float value, string until, Func<bool> condition)
    : AutoplayStep($"hold '{axis}' at {value.ToString("0.##", CultureInfo.InvariantCulture)} until {until}")
{
    protected internal override string Waiting => $"{until} did not come about";

    protected internal override bool Advance()
    {
        if (condition()) return true;
        Input.Virtual.HoldAxis(axis, value);
        return false;
    }

    protected internal override void End() => Input.Virtual.ReleaseAxis(axis);
}
