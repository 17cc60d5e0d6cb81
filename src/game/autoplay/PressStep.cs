using System.Numerics;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Autoplay;

/// <summary>Waits until the control at a path is shown and can be pressed, presses the pointer on its centre and
/// lets go in the next frame: one click. Something drawn over the control meanwhile (a briefing sliding by) would
/// take the release and the click with it, so the pointer is held until it has gone, as a finger would.</summary>
internal sealed class PressStep(string path) : AutoplayStep($"press '{path}'")
{
    private bool _pressed;
    private Vector2 _point;
    private PressRefusal _why;

    protected internal override string Waiting => _why.ToString();

    protected internal override void Begin() => _pressed = false;

    protected internal override bool Advance()
    {
        if (_pressed)
        {
            if (!ShownControls.TakesPressAt(path, _point, out _why)) return false;
            Pointer.Release();
            _pressed = false;
            return true;
        }
        if (ShownControls.PressPoint(path, out _why) is not { } point) return false;
        Pointer.Press(point);
        _point = point;
        _pressed = true;
        return false;
    }

    protected internal override void End()
    {
        if (_pressed) Pointer.Release();
    }
}
