using System.Numerics;
using Buildtown.Engine.UI;

namespace Buildtown.Desktop.Painting;

/// <summary>
/// Lays out the runs of a text control in its rectangle: lines break at spaces where the next word would cross the
/// right edge (a word longer than the rectangle keeps its own line) and at line feeds; each line sits as the
/// alignment says, and the block of lines too. Text may run out of the rectangle at the bottom, as it does in the
/// editor, unless it shrinks to fit (<see cref="Text.ShrinkToFit"/>): then its sizes shrink step by step, down to
/// <see cref="SmallestShrink"/> of them, until every line fits, and what still does not is left out. The lists are
/// reused from one text to the next, so laying out allocates nothing in steady state.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>A line's height as a share of its largest font size.</summary>
    public const float LineHeight = 1.15f;

    /// <summary>The distance from the top of a font's line box to its baseline, as a share of the font size.</summary>
    public const float Ascent = 0.8f;

    /// <summary>The smallest share of its sizes that a text shrinking to fit is drawn at.</summary>
    public const float SmallestShrink = 0.5f;

    private const float ShrinkStep = 0.9f;

    private const float Tolerance = 0.01f;

    private readonly List<PlacedGlyph> _glyphs = new();
    private readonly List<(int Start, int Count, float Width, float Size)> _lines = new();

    /// <summary>The glyphs of the last layout, spaces included, in reading order.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    /// <summary>The number of lines of the last layout.</summary>
    public int LineCount => _lines.Count;

    /// <summary>Lays out <paramref name="text"/> in a rectangle of <paramref name="width"/> by <paramref name="height"/>
    /// pixels; <paramref name="pixelsPerUnit"/> turns its font sizes into pixels.</summary>
    public void Arrange(Text text, Vector4 color, float pixelsPerUnit, float width, float height, IGlyphMetrics metrics)
    {
        ArrangeAt(text, color, pixelsPerUnit, width, height, metrics);
        if (!text.ShrinkToFit) return;
        var scale = 1f;
        while (!Fits(width, height) && scale > SmallestShrink + Tolerance)
        {
            scale = MathF.Max(scale * ShrinkStep, SmallestShrink);
            ArrangeAt(text, color, pixelsPerUnit * scale, width, height, metrics);
        }
        if (!Fits(width, height)) LeaveOutWhatLiesOutside(width, height);
    }

    private void ArrangeAt(Text text, Vector4 color, float pixelsPerUnit, float width, float height, IGlyphMetrics metrics)
    {
        _glyphs.Clear();
        _lines.Clear();
        var baseSize = text.FontSize * pixelsPerUnit;
        var lineStart = 0;
        var breakAt = -1;
        var x = 0f;
        var runs = text.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var size = (run.Size ?? text.FontSize) * pixelsPerUnit;
            var bold = run.Bold || text.Bold;
            var italic = run.Italic || text.Italic;
            var runColor = run.Color is { } own ? own with { W = own.W * color.W } : color;
            foreach (var character in run.Content)
            {
                if (character == '\r') continue;
                if (character == '\n')
                {
                    EndLine(lineStart, baseSize);
                    lineStart = _glyphs.Count;
                    breakAt = -1;
                    x = 0f;
                    continue;
                }
                var advance = metrics.Advance(character, bold, italic, size);
                if (character != ' ' && width > 0 && x + advance > width + Tolerance && breakAt > lineStart)
                {
                    // The word begun after the last space moves to a new line.
                    var shift = breakAt < _glyphs.Count ? _glyphs[breakAt].X : x;
                    EndLine(lineStart, baseSize, breakAt - lineStart);
                    for (var i = breakAt; i < _glyphs.Count; i++) _glyphs[i] = _glyphs[i] with { X = _glyphs[i].X - shift };
                    x -= shift;
                    lineStart = breakAt;
                    breakAt = -1;
                }
                _glyphs.Add(new PlacedGlyph(character, bold, italic, size, x, 0f, advance, runColor));
                x += advance;
                if (character == ' ') breakAt = _glyphs.Count;
            }
        }
        EndLine(lineStart, baseSize);
        Place(text.Alignment, width, height);
    }

    private bool Fits(float width, float height)
    {
        var total = 0f;
        foreach (var line in _lines)
        {
            if (width > 0f && line.Width > width + Tolerance) return false;
            total += line.Size * LineHeight;
        }
        return total <= height + Tolerance;
    }

    // Keeps the glyphs whose box (advance by font size) lies within the rectangle, in their order.
    private void LeaveOutWhatLiesOutside(float width, float height)
    {
        var kept = 0;
        for (var i = 0; i < _glyphs.Count; i++)
        {
            var glyph = _glyphs[i];
            var inside = glyph.X >= -Tolerance && glyph.X + glyph.Advance <= width + Tolerance &&
                         glyph.Baseline - Ascent * glyph.PixelSize >= -Tolerance &&
                         glyph.Baseline + (1f - Ascent) * glyph.PixelSize <= height + Tolerance;
            if (inside) _glyphs[kept++] = glyph;
        }
        _glyphs.RemoveRange(kept, _glyphs.Count - kept);
    }

    private void EndLine(int start, float baseSize, int? count = null)
    {
        var length = count ?? _glyphs.Count - start;
        var size = 0f;
        var lineWidth = 0f;
        for (var i = start; i < start + length; i++)
        {
            var glyph = _glyphs[i];
            size = MathF.Max(size, glyph.PixelSize);
            // Spaces at the end of a line take no room when it is aligned.
            if (glyph.Character != ' ') lineWidth = glyph.X + glyph.Advance;
        }
        _lines.Add((start, length, lineWidth, size > 0 ? size : baseSize));
    }

    private void Place(TextAlignment alignment, float width, float height)
    {
        var (across, down) = Fractions(alignment);
        var total = 0f;
        foreach (var line in _lines) total += line.Size * LineHeight;
        var top = (height - total) * down;
        foreach (var (start, count, lineWidth, size) in _lines)
        {
            var left = (width - lineWidth) * across;
            var baseline = top + size * ((LineHeight - 1f) * 0.5f + Ascent);
            for (var i = start; i < start + count; i++)
                _glyphs[i] = _glyphs[i] with { X = _glyphs[i].X + left, Baseline = baseline };
            top += size * LineHeight;
        }
    }

    private static (float Across, float Down) Fractions(TextAlignment alignment) => alignment switch
    {
        TextAlignment.UpperLeft => (0f, 0f),
        TextAlignment.UpperCenter => (0.5f, 0f),
        TextAlignment.UpperRight => (1f, 0f),
        TextAlignment.MiddleLeft => (0f, 0.5f),
        TextAlignment.MiddleCenter => (0.5f, 0.5f),
        TextAlignment.MiddleRight => (1f, 0.5f),
        TextAlignment.LowerLeft => (0f, 1f),
        TextAlignment.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
