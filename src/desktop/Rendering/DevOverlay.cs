using System.Numerics;
using System.Text.Unicode;
using Buildtown.Engine.Packages.Ads;
using Raylib_cs;

namespace Buildtown.Desktop.Rendering;

/// <summary>The development build's frame-time line, along an edge of the screen where it covers no control (see
/// <see cref="OverlayPlace"/>). Its text is written into a buffer of its own, and its place found again, a few times
/// a second, so that it allocates nothing.</summary>
internal sealed unsafe class DevOverlay(Font font)
{
    private const float TextSize = 18f;
    private const int FramesPerUpdate = 15;

    private readonly byte[] _text = new byte[96];
    private double _smoothedMilliseconds;
    private int _frames;
    private static readonly Vector2 Padding = new(6, 3);

    private Vector2 _size;
    private Vector2 _box;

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
                _box = OverlayPlace.For(_size + Padding * 2, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), TestAdNetwork.Shown);
            }
            Raylib.DrawRectangle((int)_box.X, (int)_box.Y, (int)(_size.X + Padding.X * 2), (int)(_size.Y + Padding.Y * 2), new Color(0, 0, 0, 140));
            Raylib.DrawTextEx(font, (sbyte*)text, _box + Padding, TextSize, 0, Color.White);
        }
    }
}
