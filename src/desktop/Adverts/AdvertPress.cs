using System.Numerics;
using Buildtown.Engine.Packages.Ads;

namespace Buildtown.Desktop.Adverts;

/// <summary>
/// Hands a press to the adverts on the screen before the game sees it: a full-screen advert takes every press
/// (its close button closes it, anywhere else is a click on it), a view takes the presses that land on it.
/// </summary>
internal static class AdvertPress
{
    /// <summary>Gives the press at <paramref name="point"/> to the advert under it; false when none took it.</summary>
    public static bool Take(IReadOnlyList<ITestAdvert> shown, Vector2 point, float screenWidth, float screenHeight)
    {
        // The latest full-screen advert lies above everything else.
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var advert = shown[i];
            if (!advert.IsFullScreen) continue;
            if (AdvertLayout.CloseButton(screenWidth, screenHeight).Contains(point.X, point.Y)) advert.Close();
            else advert.Click();
            return true;
        }
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var advert = shown[i];
            if (!AdvertLayout.Bounds(advert, screenWidth, screenHeight).Contains(point.X, point.Y)) continue;
            advert.Click();
            return true;
        }
        return false;
    }
}
