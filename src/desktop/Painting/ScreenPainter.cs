using System.Numerics;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine.UI;
using Raylib_cs;
using Image = Buildtown.Engine.UI.Image;

namespace Buildtown.Desktop.Painting;

/// <summary>
/// Draws the screen controls over the 3D view: images as their type says (stretched, nine-sliced with a border
/// that keeps its size, or filled), raw pictures, and text in the system's TrueType font with its rich-text runs.
/// </summary>
internal sealed class ScreenPainter(TextureCache textures, FontLibrary fonts) : IScreenPainter
{
    private readonly TextLayout _layout = new();

    /// <summary>Draws every shown control, bottom first; <paramref name="foldedBlack"/> is the black over the whole screen
    /// that the view was already darkened by (see <see cref="ScreenControls.Draw"/>).</summary>
    public void Paint(float foldedBlack = 0f)
    {
        ScreenBatch.Begin();
        ScreenControls.Draw(this, foldedBlack);
        ScreenBatch.End();
    }

    public void DrawImage(Image image, in ScreenQuad quad, Vector4 color)
    {
        var sprite = image.Sprite;
        var texture = sprite != null ? textures.Get(sprite.Pixels) : TextureCache.White;
        var tint = ScreenBatch.ToColor(color);
        switch (image.Type)
        {
            case ImageType.Filled:
                Span<Vector2> outline = stackalloc Vector2[FillGeometry.MaximumPoints];
                var count = image.GetShownOutline(outline);
                ScreenBatch.Fan(texture, tint, quad, outline[..count]);
                break;
            case ImageType.Sliced when sprite != null && sprite.Border != Vector4.Zero:
                DrawSliced(texture, tint, quad, sprite.Border, new Vector2(sprite.Width, sprite.Height), image.Transform.LossyScale.X);
                break;
            default:
                ScreenBatch.Part(texture, tint, quad, Vector2.Zero, Vector2.One);
                break;
        }
    }

    public void DrawRawImage(RawImage image, in ScreenQuad quad, Vector4 color)
    {
        var texture = textures.Get(image.Texture);
        ScreenBatch.Part(texture, ScreenBatch.ToColor(color), quad, Vector2.Zero, Vector2.One);
    }

    public void DrawText(Text text, in ScreenQuad quad, Vector4 color, float pixelsPerUnit)
    {
        var width = quad.Width;
        var height = quad.Height;
        if (width <= 0f || height <= 0f || text.Runs.Count == 0) return;
        _layout.Arrange(text, color, pixelsPerUnit, width, height, fonts);
        var glyphs = _layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++) DrawGlyph(glyphs[i], quad, width, height);
    }

    /// <summary>Nine parts: the corners keep the border's size on the screen (shrunk together when the rectangle is
    /// too small for them), the edges stretch along one axis and the middle along both.</summary>
    private static void DrawSliced(Texture2D texture, Color tint, in ScreenQuad quad, Vector4 border, Vector2 spritePixels, float pixelsPerUnit)
    {
        var size = new Vector2(quad.Width, quad.Height);
        if (size.X <= 0f || size.Y <= 0f) return;
        // Border: left, bottom, right, top, in sprite pixels; on the screen they are canvas units.
        var low = new Vector2(border.X, border.Y) * pixelsPerUnit / size;
        var high = new Vector2(border.Z, border.W) * pixelsPerUnit / size;
        var fit = Vector2.One / Vector2.Max(Vector2.One, low + high);
        low *= fit;
        high *= fit;
        Span<float> xs = [0f, low.X, 1f - high.X, 1f];
        Span<float> ys = [0f, low.Y, 1f - high.Y, 1f];
        Span<float> us = [0f, border.X / spritePixels.X, 1f - border.Z / spritePixels.X, 1f];
        Span<float> vs = [0f, border.Y / spritePixels.Y, 1f - border.W / spritePixels.Y, 1f];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row]) continue;
            ScreenBatch.Part(texture, tint, quad,
                new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]),
                new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]));
        }
    }

    private unsafe void DrawGlyph(in PlacedGlyph glyph, in ScreenQuad quad, float width, float height)
    {
        if (glyph.Character == ' ' || glyph.Color.W <= 0f) return;
        var font = fonts.Get(glyph.Bold, glyph.Italic, glyph.PixelSize);
        var index = FontLibrary.GlyphIndex(font, glyph.Character);
        var source = font.Recs[index];
        if (source.Width <= 0 || source.Height <= 0) return;
        var info = font.Glyphs[index];
        var scale = glyph.PixelSize / font.BaseSize;
        float padding = font.GlyphPadding;
        var left = glyph.X + (info.OffsetX - padding) * scale;
        var top = glyph.Baseline - TextLayout.Ascent * glyph.PixelSize + (info.OffsetY - padding) * scale;
        var right = left + (source.Width + 2 * padding) * scale;
        var bottom = top + (source.Height + 2 * padding) * scale;

        var atlas = new Vector2(font.Texture.Width, font.Texture.Height);
        var uvLow = new Vector2(source.X - padding, source.Y - padding) / atlas;
        var uvHigh = new Vector2(source.X + source.Width + padding, source.Y + source.Height + padding) / atlas;
        // Layout runs from the upper left (y down); the quad's fractions from the lower left (y up).
        ScreenBatch.Quad(font.Texture, ScreenBatch.ToColor(glyph.Color),
            quad.PointAt(left / width, 1f - bottom / height), quad.PointAt(right / width, 1f - bottom / height),
            quad.PointAt(right / width, 1f - top / height), quad.PointAt(left / width, 1f - top / height),
            new Vector2(uvLow.X, uvHigh.Y), uvHigh, new Vector2(uvHigh.X, uvLow.Y), uvLow);
    }
}
