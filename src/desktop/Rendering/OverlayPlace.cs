using System.Drawing;
using System.Numerics;
using Buildtown.Desktop.Adverts;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Engine.UI;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// Where the development build's frame-time line goes: the first of a few places along the screen's edges where it
/// covers no screen control that takes presses and no advert, so that it never hides a button (the pause button in
/// a corner, a room's buttons along the bottom). Where every place is taken it sits at the bottom in the middle.
/// </summary>
internal static class OverlayPlace
{
    private const float Margin = 12f;
    private const int SamplesAcross = 9, SamplesDown = 3;

    /// <summary>The upper left corner, in window pixels from the upper left (y downwards), of a box of
    /// <paramref name="size"/> on a screen of the given size with <paramref name="adverts"/> shown.</summary>
    public static Vector2 For(Vector2 size, float screenWidth, float screenHeight, IReadOnlyList<ITestAdvert> adverts)
    {
        var centre = (screenWidth - size.X) * 0.5f;
        var right = screenWidth - size.X - Margin;
        var bottom = screenHeight - size.Y - Margin;
        Span<Vector2> places =
        [
            new(centre, bottom), new(centre, Margin), new(right, bottom), new(Margin, bottom), new(right, Margin), new(Margin, Margin),
        ];
        foreach (var place in places)
            if (IsFree(place, size, screenWidth, screenHeight, adverts)) return place;
        return places[0];
    }

    private static bool IsFree(Vector2 place, Vector2 size, float screenWidth, float screenHeight, IReadOnlyList<ITestAdvert> adverts)
    {
        for (var i = 0; i < adverts.Count; i++)
        {
            var advert = AdvertLayout.Bounds(adverts[i], screenWidth, screenHeight);
            var box = new RectangleF(place.X, screenHeight - place.Y - size.Y, size.X, size.Y); // y upwards, as the advert's
            if (advert.IntersectsWith(box)) return false;
        }
        for (var row = 0; row < SamplesDown; row++)
        for (var column = 0; column < SamplesAcross; column++)
        {
            var x = place.X + size.X * column / (SamplesAcross - 1);
            var y = place.Y + size.Y * row / (SamplesDown - 1);
            if (ScreenControls.PressTargetAt(new Vector2(x, screenHeight - y)) != null) return false;
        }
        return true;
    }
}
