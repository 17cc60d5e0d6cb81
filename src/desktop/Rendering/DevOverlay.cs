using System.Numerics;
using System.Text.Unicode;
using Raylib_cs;

namespace Buildtown.Desktop.Rendering;

/// <summary>The development build's frame-time line at the bottom of the screen, between the screen controls of its
/// corners. Its text is written into a buffer of its own, a few times a second, so that it allocates nothing.</summary>
internal sealed unsafe class DevOverlay(Font font)
{
    private const float TextSize = 18f;
    private const int FramesPerUpdate = 15;

    private readonly byte[] _text = new byte[96];
    private double _smoothedMilliseconds;
    private int _frames;
    private Vector2 _size;

    public void Draw(int drawCalls, float renderScale)
    {
        var milliseconds = Raylib.GetFrameTime() * 1000.0;
        _smoothedMilliseconds = _smoothedMilliseconds <= 0 ? milliseconds : _smoothedMilliseconds * 0.95 + milliseconds * 0.05;
        fixed (byte* text = _text)
        {
            if (_frames++ % FramesPerUpdate == 0)
            {
                Utf8.TryWrite(_text.AsSpan(0, _text.Length - 1), System.Globalization.CultureInfo.InvariantCulture,
                    $"{_smoothedMilliseconds:F1} ms  {Raylib.GetFPS()} fps  {drawCalls} draws  scale {renderScale:0.###}", out var written);
                _text[written] = 0;
                _size = Raylib.MeasureTextEx(font, (sbyte*)text, TextSize, 0);
            }
            var x = (Raylib.GetScreenWidth() - _size.X) / 2;
            var y = Raylib.GetScreenHeight() - _size.Y - 12;
            Raylib.DrawRectangle((int)x - 6, (int)y - 3, (int)_size.X + 12, (int)_size.Y + 6, new Color(0, 0, 0, 140));
            Raylib.DrawTextEx(font, (sbyte*)text, new Vector2(x, y), TextSize, 0, Color.White);
        }
    }
}
