using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Buildtown.Desktop.Rendering;

/// <summary>The development build's frame-time line in the top left corner.</summary>
internal sealed class DevOverlay(Font font)
{
    private const float TextSize = 18f;
    private double _smoothedMilliseconds;

    public void Draw(int drawCalls)
    {
        var milliseconds = Raylib.GetFrameTime() * 1000.0;
        _smoothedMilliseconds = _smoothedMilliseconds <= 0 ? milliseconds : _smoothedMilliseconds * 0.95 + milliseconds * 0.05;
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{_smoothedMilliseconds:F1} ms  {Raylib.GetFPS()} fps  {drawCalls} draws");
        var size = Raylib.MeasureTextEx(font, text, TextSize, 0);
        Raylib.DrawRectangle(6, 6, (int)size.X + 12, (int)size.Y + 6, new Color(0, 0, 0, 140));
        Raylib.DrawTextEx(font, text, new Vector2(12, 9), TextSize, 0, Color.White);
    }
}
