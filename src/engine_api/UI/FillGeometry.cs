using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>
/// The shown part of a filled image, as a convex outline in fractions of its rectangle (0,0 lower left, 1,1
/// upper right). Renderers draw it as a fan from the first point and map the same fractions into the sprite.
/// </summary>
public static class FillGeometry
{
    /// <summary>The most points an outline has: the centre, the start, four corners and the end of a radial sweep.</summary>
    public const int MaximumPoints = 7;

    private static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>
    /// Writes the outline of the part that <paramref name="amount"/> shows, counter-clockwise, into
    /// <paramref name="points"/>; returns the number of points (0 for an empty fill).
    /// </summary>
    public static int Outline(FillMethod method, int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;
        switch (method)
        {
            case FillMethod.Horizontal:
                return origin == 1 ? Box(1f - amount, 0f, 1f, 1f, points) : Box(0f, 0f, amount, 1f, points);
            case FillMethod.Vertical:
                return origin == 1 ? Box(0f, 1f - amount, 1f, 1f, points) : Box(0f, 0f, 1f, amount, points);
            default:
                return amount >= 1f ? Box(0f, 0f, 1f, 1f, points) : Radial(origin, clockwise, amount, points);
        }
    }

    /// <summary>Whether the point (fractions of the rectangle) lies in the shown part.</summary>
    public static bool Contains(FillMethod method, int origin, bool clockwise, float amount, Vector2 point)
    {
        Span<Vector2> outline = stackalloc Vector2[MaximumPoints];
        var count = Outline(method, origin, clockwise, amount, outline);
        // The outline is a fan from its first point; a sweep beyond half a turn is not convex, its triangles are.
        for (var i = 1; i + 1 < count; i++)
            if (InTriangle(outline[0], outline[i], outline[i + 1], point)) return true;
        return false;
    }

    private static bool InTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 p) =>
        Cross(a, b, p) >= -1e-6f && Cross(b, c, p) >= -1e-6f && Cross(c, a, p) >= -1e-6f;

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static int Box(float x0, float y0, float x1, float y1, Span<Vector2> points)
    {
        points[0] = new Vector2(x0, y0);
        points[1] = new Vector2(x1, y0);
        points[2] = new Vector2(x1, y1);
        points[3] = new Vector2(x0, y1);
        return 4;
    }

    private static int Radial(int origin, bool clockwise, float amount, Span<Vector2> points)
    {
        // The sweep starts at the middle of an edge: origin 0 bottom, 1 right, 2 top, 3 left.
        var start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var direction = clockwise ? -1f : 1f;
        var sweep = amount * 360f;

        Span<float> cornerProgress = stackalloc float[4];
        var corners = 0;
        for (var k = 0; k < 4; k++)
        {
            var progress = Wrap((45f + 90f * k - start) * direction);
            if (progress > 0f && progress < sweep) cornerProgress[corners++] = progress;
        }
        cornerProgress[..corners].Sort();

        var count = 0;
        points[count++] = Center;
        points[count++] = OnEdge(start);
        for (var i = 0; i < corners; i++) points[count++] = OnEdge(start + direction * cornerProgress[i]);
        points[count++] = OnEdge(start + direction * sweep);
        // A clockwise sweep comes out clockwise; turn it round so that every outline runs counter-clockwise.
        if (clockwise) points[1..count].Reverse();
        return count;
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }

    /// <summary>The point of the unit square's edge seen from its centre at <paramref name="degrees"/>.</summary>
    private static Vector2 OnEdge(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return Vector2.Clamp(Center + direction * reach, Vector2.Zero, Vector2.One);
    }
}
