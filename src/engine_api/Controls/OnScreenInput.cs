namespace Buildtown.Engine.Controls;

/// <summary>The input device made of the shown on-screen controls: an axis is the strongest value among them.</summary>
internal sealed class OnScreenInput(List<IOnScreenControl> shown) : IInputSource
{
    public float GetAxis(string name)
    {
        var best = 0f;
        foreach (var control in shown)
        {
            var value = control.AxisValue(name);
            if (MathF.Abs(value) > MathF.Abs(best)) best = value;
        }
        return best;
    }

    public bool IsHeld(string name)
    {
        foreach (var control in shown)
            if (control.Holds(name)) return true;
        return false;
    }
}
