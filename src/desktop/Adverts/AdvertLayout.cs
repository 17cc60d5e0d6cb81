using System.Drawing;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Engine.UI;

namespace Buildtown.Desktop.Adverts;

/// <summary>
/// Where the test network's adverts sit on the screen, in pixels from the lower left corner (y upwards, the
/// rectangle's Y its lower edge). A view is its size in dp at its position, a smart banner spans the screen's
/// width; full-screen adverts cover the screen and have a close button in the upper right corner.
/// </summary>
internal static class AdvertLayout
{
    /// <summary>The side of a full-screen advert's close button, and its gap to the screen's edges, in dp.</summary>
    public const float CloseButtonDp = 56f, CloseMarginDp = 20f;

    /// <summary>Pixels per dp: a dp is a pixel of the canvas's reference layout, so adverts grow with the window
    /// as the screen controls do.</summary>
    public static float PixelsPerDp(float screenWidth, float screenHeight) =>
        MathF.Min(screenWidth / Canvas.ReferenceWidth, screenHeight / Canvas.ReferenceHeight);

    /// <summary>The rectangle of <paramref name="advert"/> on a screen of the given size.</summary>
    public static RectangleF Bounds(ITestAdvert advert, float screenWidth, float screenHeight)
    {
        if (advert.IsFullScreen || advert.Size == null) return new RectangleF(0f, 0f, screenWidth, screenHeight);
        var dp = PixelsPerDp(screenWidth, screenHeight);
        var width = advert.Size.IsSmartBanner ? screenWidth : MathF.Min(screenWidth, advert.Size.Width * dp);
        var height = MathF.Min(screenHeight, advert.Size.Height * dp);
        var left = 0f;
        var centre = (screenWidth - width) * 0.5f;
        var right = screenWidth - width;
        var top = screenHeight - height;
        var middle = (screenHeight - height) * 0.5f;
        var (x, y) = advert.Position switch
        {
            AdPosition.Top => (centre, top),
            AdPosition.Bottom => (centre, 0f),
            AdPosition.TopLeft => (left, top),
            AdPosition.TopRight => (right, top),
            AdPosition.BottomLeft => (left, 0f),
            AdPosition.BottomRight => (right, 0f),
            _ => (centre, middle),
        };
        return new RectangleF(x, y, width, height);
    }

    /// <summary>The close button of a full-screen advert on a screen of the given size.</summary>
    public static RectangleF CloseButton(float screenWidth, float screenHeight)
    {
        var dp = PixelsPerDp(screenWidth, screenHeight);
        var side = CloseButtonDp * dp;
        var margin = CloseMarginDp * dp;
        return new RectangleF(screenWidth - margin - side, screenHeight - margin - side, side, side);
    }
}
