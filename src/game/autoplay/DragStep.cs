using System.Numerics;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Drags the control at one path onto the control at another, as a finger does: waits until the first can be
/// pressed and the second is shown with nothing over its centre, presses on the first's centre, moves the pointer
/// over a few frames to the second's centre and lets go there once nothing is drawn over it.
/// </summary>
internal sealed class DragStep(string path, string onto) : AutoplayStep($"drag '{path}' onto '{onto}'")
{
    private const int MoveFrames = 8;

    private Vector2 _from;
    private Vector2 _to;
    private int _frame = -1;
    private PressRefusal _why;

    protected internal override string Waiting => _why.ToString();

    protected internal override void Begin() => _frame = -1;

    protected internal override bool Advance()
    {
        if (_frame < 0)
        {
            if (ShownControls.PressPoint(path, out _why) is not { } from) return false;
            // The drop lands where a press on the target would: on its centre, with nothing drawn over it.
            if (ShownControls.PressPoint(onto, out _why) is not { } to) return false;
            (_from, _to) = (from, to);
            Pointer.Press(_from);
            _frame = 0;
            return false;
        }
        _frame++;
        if (_frame <= MoveFrames)
        {
            Pointer.MoveTo(Vector2.Lerp(_from, _to, _frame / (float)MoveFrames));
            return false;
        }
        // Something drawn over the target meanwhile (a briefing sliding down) would take the drop: hold on until it
        // has gone, as a finger would.
        if (ShownControls.PressPoint(onto, out _why) == null) return false;
        Pointer.Release();
        _frame = -1;
        return true;
    }

    protected internal override void End()
    {
        if (_frame >= 0) Pointer.Release();
    }
}
