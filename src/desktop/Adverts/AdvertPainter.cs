/*
 * Paints the test network's adverts in two passes over the same list, inside one ScreenBatch: the
 * views first, then the full-screen adverts, so that a full-screen one covers every view. Places
 * and sizes come from AdvertLayout, which AdvertPress also uses to find what was pressed, so the
 * drawn shape and the pressed shape agree. Coordinates have y upwards, except in the close button,
 * which is drawn straight through Raylib. The small texts are kept between frames so that a
 * standing advert builds no new strings.
 */
using System.Drawing;
using System.Globalization;
using System.Numerics;
using Buildtown.Desktop.Painting;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Engine.UI;
using Color = Raylib_cs.Color;

namespace Buildtown.Desktop.Adverts;

/// <summary>
/// Draws the adverts of the test network above the screen controls, each plainly marked with its caption: views as
/// framed boards at their place, full-screen adverts over the whole screen with a close button, the rewarded video
/// with its countdown.
/// </summary>
internal sealed class AdvertPainter(Lettering lettering)
{
    private static readonly Color Board = new(250, 246, 228, 255);
    private static readonly Color Frame = new(60, 64, 72, 255);
    private static readonly Color Ink = new(34, 36, 40, 255);
    private static readonly Color Faint = new(96, 100, 108, 255);
    private static readonly Color Curtain = new(22, 42, 64, 255);
    private static readonly Color Light = new(240, 244, 248, 255);
    private static readonly Color Accent = new(242, 183, 5, 255);

    /// <summary>
    /// Keyed by object identity, so two adverts that compare equal still get a line each. Details
    /// limits how many gather here.
    /// </summary>
    private readonly Dictionary<ITestAdvert, string> _details = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Starts at -1 so that the first countdown, even one at 0, differs from it and gets its text
    /// made. One slot serves all rewarded videos, because the text depends on the seconds alone.
    /// </summary>
    private int _countdownShown = -1;
    private string _countdownText = "";

    public void Paint(IReadOnlyList<ITestAdvert> shown)
    {
        if (shown.Count == 0) return;
        float width = Screen.Width, height = Screen.Height;
        ScreenBatch.Begin();
        for (var i = 0; i < shown.Count; i++)
            if (!shown[i].IsFullScreen) PaintView(shown[i], AdvertLayout.Bounds(shown[i], width, height), AdvertLayout.PixelsPerDp(width, height));
        // Later adverts in the list cover earlier ones, which is why AdvertPress searches for the
        // full-screen advert from the end.
        for (var i = 0; i < shown.Count; i++)
            if (shown[i].IsFullScreen) PaintFullScreen(shown[i], width, height);
        ScreenBatch.End();
    }

    private void PaintView(ITestAdvert advert, RectangleF box, float dp)
    {
        // At least one pixel, so the frame still shows when the window is small.
        var rim = MathF.Max(1f, 2f * dp);
        ScreenBatch.Rectangle(box.X, box.Y, box.Width, box.Height, Frame);
        ScreenBatch.Rectangle(box.X + rim, box.Y + rim, box.Width - 2 * rim, box.Height - 2 * rim, Board);
        var centre = new Vector2(box.X + box.Width * 0.5f, box.Y + box.Height * 0.5f);
        var captionSize = MathF.Min(box.Height * 0.42f, 28f * dp);
        var detailSize = MathF.Min(box.Height * 0.26f, 15f * dp);
        lettering.Centered(advert.Caption, centre + new Vector2(0f, detailSize * 0.6f), captionSize, bold: true, Ink);
        var detailLine = centre - new Vector2(0f, captionSize * 0.55f);
        // True only once the caption has reached its 28 dp cap, that is from 168 dp of height:
        // below the cap six captions make 2.52 times the box. At one pixel per dp a 50 high banner
        // has a 21 pixel caption and keeps one line, while a 250 high view has 28 and splits.
        if (box.Height >= 6f * captionSize)
        {
            // A tall view (the native advert) is narrow for one long line: the kind and the unit go on lines of their own.
            lettering.Centered(KindName(advert.Kind), detailLine, detailSize, bold: false, Faint);
            lettering.Centered(advert.AdUnitId, detailLine - new Vector2(0f, detailSize * 1.4f), detailSize, bold: false, Faint);
        }
        else
        {
            lettering.Centered(Details(advert), detailLine, detailSize, bold: false, Faint);
        }
    }

    private void PaintFullScreen(ITestAdvert advert, float width, float height)
    {
        var dp = AdvertLayout.PixelsPerDp(width, height);
        ScreenBatch.Rectangle(0f, 0f, width, height, Curtain);
        var centre = new Vector2(width * 0.5f, height * 0.5f);
        lettering.Centered(advert.Caption, centre + new Vector2(0f, 70f * dp), 72f * dp, bold: true, Light);
        lettering.Centered(KindName(advert.Kind), centre, 32f * dp, bold: false, Light);
        lettering.Centered(advert.AdUnitId, centre - new Vector2(0f, 44f * dp), 20f * dp, bold: false, Light);
        if (advert.Kind == AdvertKind.RewardedVideo)
            lettering.Centered(Countdown(advert.SecondsLeft), centre - new Vector2(0f, 110f * dp), 36f * dp, bold: true, Accent);
        PaintCloseButton(AdvertLayout.CloseButton(width, height), dp);
    }

    private static void PaintCloseButton(RectangleF button, float dp)
    {
        // Raylib counts y downwards from the top edge while the layout counts upwards, so the
        // centre is turned over here.
        var centre = new Vector2(button.X + button.Width * 0.5f, Screen.Height - (button.Y + button.Height * 0.5f));
        Raylib_cs.Raylib.DrawCircleV(centre, button.Width * 0.5f, Light);
        // Each stroke reaches 0.31 of the button's width from the centre, inside the circle's
        // radius of 0.5.
        var arm = button.Width * 0.22f;
        var thickness = MathF.Max(2f, 5f * dp);
        Raylib_cs.Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), thickness, Ink);
        Raylib_cs.Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), thickness, Ink);
    }

    /// <summary>The small line of a view: its kind and ad unit, made once per advert.</summary>
    private string Details(ITestAdvert advert)
    {
        if (_details.TryGetValue(advert, out var details)) return details;
        // The dictionary holds references to its adverts, so it is emptied once it has passed 32
        // entries. A dropped advert that is still shown simply gets its line made again.
        if (_details.Count > 32) _details.Clear();
        return _details[advert] = KindName(advert.Kind) + "  " + advert.AdUnitId;
    }

    /// <summary>The countdown line, made anew only when the whole seconds change.</summary>
    private string Countdown(float secondsLeft)
    {
        // Rounded up, so 4.2 seconds left reads 5, and 0 is reached only when no time is left.
        var seconds = (int)MathF.Ceiling(secondsLeft);
        if (seconds == _countdownShown) return _countdownText;
        _countdownShown = seconds;
        _countdownText = seconds > 0
            ? string.Create(CultureInfo.InvariantCulture, $"Reward in {seconds} s")
            : "Reward granted: close to go on";
        return _countdownText;
    }

    /// <summary>
    /// Any kind without an arm of its own reads as a rewarded video, so a new kind needs its own
    /// arm.
    /// </summary>
    private static string KindName(AdvertKind kind) => kind switch
    {
        AdvertKind.Banner => "Banner",
        AdvertKind.NativeExpress => "Native advert",
        AdvertKind.Interstitial => "Interstitial",
        _ => "Rewarded video",
    };
}
