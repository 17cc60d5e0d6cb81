using System.Globalization;
using System.Numerics;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Autoplay;

/// <summary>Presses the pointer at a screen point, moves it by an offset in even steps over some frames and lets go:
/// one drag, which on free ground turns the free-look camera.</summary>
internal sealed class ScreenDragStep(Vector2 from, Vector2 by, int frames)
    : AutoplayStep($"drag from ({Format(from.X)}, {Format(from.Y)}) by ({Format(by.X)}, {Format(by.Y)})")
{
    private int _frame;

    protected internal override string Waiting => $"the drag is at frame {_frame} of {frames}";

    protected internal override void Begin() => _frame = 0;

    protected internal override bool Advance()
    {
        if (_frame == 0) Pointer.Press(from);
        else if (_frame <= frames) Pointer.MoveTo(from + by * (_frame / (float)frames));
        else
        {
            Pointer.Release();
            return true;
        }
        _frame++;
        return false;
    }

    protected internal override void End() => Pointer.Release();

    private static string Format(float value) => value.ToString("0", CultureInfo.InvariantCulture);
}
