/*
 * Checks the shape of partly filled images: the outline of the shown part, the test whether a
 * point lies in it, and the limits of an image's fill amount. The geometry works on a unit square
 * with y pointing up, so the area of an outline can be compared directly with the fill amount.
 */
using System.Numerics;
using Buildtown.Engine.UI;

namespace Buildtown.Engine.Tests.UI;

public sealed class FillGeometryTests
{
    /// <summary>
    /// Shoelace formula: sums the cross products of neighbouring corners and halves the result. The
    /// sign gives the direction, positive for counter-clockwise. The unit square (0,0), (1,0),
    /// (1,1), (0,1) sums to 2 and gives 1; an empty outline gives 0.
    /// </summary>
    private static float Area(ReadOnlySpan<Vector2> outline)
    {
        var twice = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            // The remainder wraps from the last corner back to the first, which closes the
            // outline.
            var b = outline[(i + 1) % outline.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return twice / 2f;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f)]
    [InlineData(FillMethod.Horizontal, 1, 0.7f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f)]
    [InlineData(FillMethod.Vertical, 1, 1f)]
    [InlineData(FillMethod.Radial360, 2, 0.25f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f)]
    [InlineData(FillMethod.Radial360, 1, 0.75f)]
    [InlineData(FillMethod.Radial360, 3, 1f)]
    public void TheShownPartCoversTheFillAmountOfTheRectangleCounterClockwise(FillMethod method, int origin, float amount)
    {
        // The caller provides the buffer, sized for the longest outline; only the first count
        // points are valid, so the area is taken over that slice.
        Span<Vector2> outline = stackalloc Vector2[FillGeometry.MaximumPoints];
        var count = FillGeometry.Outline(method, origin, clockwise: true, amount, outline);

        // Checks size and direction together: a clockwise outline would give a negative area. The
        // clockwise argument sets only the sweep of a radial fill, not the order of the points.
        Assert.Equal(amount, Area(outline[..count]), 4);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, true)]
    [InlineData(FillMethod.Vertical, 1, true)]
    [InlineData(FillMethod.Radial360, 0, false)]
    public void AnEmptyFillShowsNothing(FillMethod method, int origin, bool clockwise)
    {
        Span<Vector2> outline = stackalloc Vector2[FillGeometry.MaximumPoints];
        // An empty fill must return no points at all, rather than a flat outline with zero area.
        Assert.Equal(0, FillGeometry.Outline(method, origin, clockwise, 0f, outline));
    }

    [Theory]
    // A quarter sweep from the top edge: clockwise it covers the upper right, counter-clockwise the upper left.
    [InlineData(2, true, 0.25f, 0.75f, 0.75f, true)]
    [InlineData(2, true, 0.25f, 0.25f, 0.75f, false)]
    [InlineData(2, false, 0.25f, 0.25f, 0.75f, true)]
    // Beyond half a turn the shown part is no longer convex; three quarters clockwise from the bottom run through
    // the left, the top and the right, leaving out the lower right.
    [InlineData(0, true, 0.75f, 0.1f, 0.1f, true)]
    [InlineData(0, true, 0.75f, 0.9f, 0.9f, true)]
    [InlineData(0, true, 0.75f, 0.9f, 0.1f, false)]
    public void ARadialFillSweepsFromItsOriginInItsDirection(int origin, bool clockwise, float amount, float x, float y, bool shown)
    {
        // The points are the middles of quarters or lie near corners, well away from the edges of
        // the fill, so rounding can't decide the result.
        Assert.Equal(shown, FillGeometry.Contains(FillMethod.Radial360, origin, clockwise, amount, new Vector2(x, y)));
    }

    [Fact]
    public void TheFillAmountOfAnImageStaysBetweenNothingAndAll()
    {
        HeadlessHost.Fresh();
        var image = new SceneObject("door").AddComponent<Image>();

        image.FillAmount = 1.5f;
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -0.2f;
        Assert.Equal(0f, image.FillAmount);
        // NaN needs its own check, because an ordinary clamp compares it with both limits and lets
        // it through.
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
    }
}
