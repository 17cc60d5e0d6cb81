using System.Drawing;
using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>
/// The four corners of a control's rectangle on the screen, in pixels from the lower left corner of the screen
/// (y upwards). A control that is neither turned nor mirrored has its corners at the rectangle's edges.
/// </summary>
/// <param name="BottomLeft">The corner at the rectangle's own lower left.</param>
/// <param name="TopLeft">The corner at the rectangle's own upper left.</param>
/// <param name="TopRight">The corner at the rectangle's own upper right.</param>
/// <param name="BottomRight">The corner at the rectangle's own lower right.</param>
public readonly record struct ScreenQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    /// <summary>The centre of the quad.</summary>
    public Vector2 Center => (BottomLeft + TopRight) * 0.5f;

    /// <summary>The width along the rectangle's own x axis, in pixels.</summary>
    public float Width => Vector2.Distance(BottomLeft, BottomRight);

    /// <summary>The height along the rectangle's own y axis, in pixels.</summary>
    public float Height => Vector2.Distance(BottomLeft, TopLeft);

    /// <summary>The turn of the rectangle's x axis from the screen's, in degrees counter-clockwise.</summary>
    public float RotationDegrees
    {
        get
        {
            var axis = BottomRight - BottomLeft;
            return MathF.Atan2(axis.Y, axis.X) * (180f / MathF.PI);
        }
    }

    /// <summary>The smallest upright rectangle that holds the quad (x, y of its lower left corner, width, height).</summary>
    public RectangleF Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight));
            var max = Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight));
            return new RectangleF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>The point at fractions (<paramref name="u"/>, <paramref name="v"/>) of the rectangle's own width and height.</summary>
    public Vector2 PointAt(float u, float v) =>
        BottomLeft + (BottomRight - BottomLeft) * u + (TopLeft - BottomLeft) * v;
}
