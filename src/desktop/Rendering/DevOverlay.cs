using System.Numerics;
using System.Globalization;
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
                var line = new Line(_text.AsSpan(0, _text.Length - 1));
                line.Add(_smoothedMilliseconds, "F1");
                line.Add(" ms  "u8);
                line.Add(Raylib.GetFPS(), default);
                line.Add(" fps  "u8);
                line.Add(drawCalls, default);
                line.Add(" draws  scale "u8);
                line.Add(renderScale, "0.###");
                _text[line.Length] = 0;
                _size = Raylib.MeasureTextEx(font, (sbyte*)text, TextSize, 0);
                _box = OverlayPlace.For(_size + Padding * 2, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), TestAdNetwork.Shown);
            }
            Raylib.DrawRectangle((int)_box.X, (int)_box.Y, (int)(_size.X + Padding.X * 2), (int)(_size.Y + Padding.Y * 2), new Color(0, 0, 0, 140));
            Raylib.DrawTextEx(font, (sbyte*)text, _box + Padding, TextSize, 0, Color.White);
        }
    }

    /// <summary>Text written piece by piece into a buffer; numbers are formatted straight into it (an interpolated
    /// UTF-8 write would allocate), and what does not fit is left out.</summary>
    private ref struct Line(Span<byte> buffer)
    {
        private readonly Span<byte> _buffer = buffer;

        public int Length { get; private set; }

        public void Add(ReadOnlySpan<byte> text)
        {
            if (!text.TryCopyTo(_buffer[Length..])) return;
            Length += text.Length;
        }

        public void Add<T>(T number, ReadOnlySpan<char> format) where T : IUtf8SpanFormattable
        {
            if (number.TryFormat(_buffer[Length..], out var written, format, CultureInfo.InvariantCulture)) Length += written;
        }
    }
}
