using System.Numerics;
using Buildtown.Engine.Imaging;

namespace Buildtown.Engine.UI.Sprites;

/// <summary>
/// A small rasterizer for pictures made by code. Shapes are given in units of the picture's side (0 to 1, y
/// downwards from the top edge) and laid over what is drawn already, with smooth edges from 4×4 samples a pixel.
/// </summary>
public sealed class SpritePainter
{
    private const int Samples = 4;
    private readonly float _scale;

    /// <summary>A painter on a new transparent picture of <paramref name="width"/> by <paramref name="height"/> pixels;
    /// one unit is the larger side.</summary>
    public SpritePainter(int width, int height)
    {
        Pixels = new PixelBuffer(width, height);
        _scale = Math.Max(width, height);
    }

    /// <summary>The picture drawn so far.</summary>
    public PixelBuffer Pixels { get; }

    /// <summary>Fills a rectangle with rounded corners of <paramref name="radius"/>.</summary>
    public SpritePainter RoundedRect(float x, float y, float width, float height, float radius, Vector4 color)
    {
        radius = MathF.Min(radius, MathF.Min(width, height) * 0.5f);
        var center = new Vector2(x + width * 0.5f, y + height * 0.5f);
        var half = new Vector2(width * 0.5f - radius, height * 0.5f - radius);
        return Fill(x, y, x + width, y + height, color, p =>
        {
            var d = Vector2.Max(Vector2.Abs(p - center) - half, Vector2.Zero);
            return d.LengthSquared() <= radius * radius;
        });
    }

    /// <summary>Fills a circle.</summary>
    public SpritePainter Circle(float cx, float cy, float radius, Vector4 color) =>
        Fill(cx - radius, cy - radius, cx + radius, cy + radius, color,
            p => Vector2.DistanceSquared(p, new Vector2(cx, cy)) <= radius * radius);

    /// <summary>Draws a ring of <paramref name="thickness"/> whose outer edge has <paramref name="radius"/>;
    /// with <paramref name="fromDegrees"/> and <paramref name="toDegrees"/> only that arc (0 to the right, clockwise on screen).</summary>
    public SpritePainter Ring(float cx, float cy, float radius, float thickness, Vector4 color, float fromDegrees = 0f, float toDegrees = 360f)
    {
        var inner = radius - thickness;
        return Fill(cx - radius, cy - radius, cx + radius, cy + radius, color, p =>
        {
            var offset = p - new Vector2(cx, cy);
            var distanceSquared = offset.LengthSquared();
            if (distanceSquared > radius * radius || distanceSquared < inner * inner) return false;
            var angle = MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI);
            if (angle < 0f) angle += 360f;
            return toDegrees - fromDegrees >= 360f || (angle >= fromDegrees && angle <= toDegrees) ||
                   (toDegrees > 360f && angle <= toDegrees - 360f);
        });
    }

    /// <summary>Fills a polygon given by its corners (any winding; crossing edges follow the even-odd rule).</summary>
    public SpritePainter Polygon(Vector4 color, params Vector2[] corners)
    {
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return Fill(min.X, min.Y, max.X, max.Y, color, p => Inside(corners, p));
    }

    /// <summary>Draws a line of <paramref name="width"/> with round ends.</summary>
    public SpritePainter Line(Vector2 from, Vector2 to, float width, Vector4 color)
    {
        var half = width * 0.5f;
        var min = Vector2.Min(from, to) - new Vector2(half);
        var max = Vector2.Max(from, to) + new Vector2(half);
        return Fill(min.X, min.Y, max.X, max.Y, color, p => DistanceToSegment(p, from, to) <= half);
    }

    /// <summary>Draws connected lines through <paramref name="points"/>.</summary>
    public SpritePainter Lines(float width, Vector4 color, params Vector2[] points)
    {
        for (var i = 0; i + 1 < points.Length; i++) Line(points[i], points[i + 1], width, color);
        return this;
    }

    /// <summary>Makes the picture into a sprite.</summary>
    public Sprite ToSprite(string name, Vector4 border = default)
    {
        Pixels.MarkChanged();
        return new Sprite(name, Pixels, border);
    }

    private SpritePainter Fill(float left, float top, float right, float bottom, Vector4 color, Func<Vector2, bool> inside)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(left * _scale) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(top * _scale) - 1);
        var x1 = Math.Min(Pixels.Width - 1, (int)MathF.Ceiling(right * _scale) + 1);
        var y1 = Math.Min(Pixels.Height - 1, (int)MathF.Ceiling(bottom * _scale) + 1);
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            var hits = 0;
            for (var sy = 0; sy < Samples; sy++)
            for (var sx = 0; sx < Samples; sx++)
            {
                var point = new Vector2((x + (sx + 0.5f) / Samples) / _scale, (y + (sy + 0.5f) / Samples) / _scale);
                if (inside(point)) hits++;
            }
            if (hits > 0) Pixels.BlendPixel(x, y, color, hits / (float)(Samples * Samples));
        }
        return this;
    }

    private static bool Inside(Vector2[] corners, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        var t = length > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
