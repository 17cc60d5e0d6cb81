using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>
/// What a renderer implements to draw the screen controls: <see cref="ScreenControls.Draw"/> calls it for every
/// shown control, bottom first. Positions are screen pixels from the lower left corner, y upwards; colours are
/// the control's tint with the canvas groups' alpha and a button's state already applied.
/// </summary>
public interface IScreenPainter
{
    /// <summary>Draws an image control: its sprite (or a plain rectangle) as its type and fill say.</summary>
    void DrawImage(Image image, in ScreenQuad quad, Vector4 color);

    /// <summary>Draws a raw-image control: its whole texture (or a plain rectangle).</summary>
    void DrawRawImage(RawImage image, in ScreenQuad quad, Vector4 color);

    /// <summary>Draws a text control's runs in its rectangle; <paramref name="pixelsPerUnit"/> turns its font sizes into pixels.</summary>
    void DrawText(Text text, in ScreenQuad quad, Vector4 color, float pixelsPerUnit);
}
