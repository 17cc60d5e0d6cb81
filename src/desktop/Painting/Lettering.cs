using System.Numerics;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine.UI;
using Raylib_cs;

namespace Buildtown.Desktop.Painting;

/// <summary>Single lines of text that the window draws itself (adverts, help, overlays), in the system font.</summary>
internal sealed class Lettering(FontLibrary fonts)
{
    /// <summary>Draws <paramref name="text"/> centred on <paramref name="centre"/> (engine screen space, y upwards).</summary>
    public void Centered(string text, Vector2 centre, float pixelSize, bool bold, Color color)
    {
        var font = fonts.Get(bold, false, pixelSize);
        var size = Raylib.MeasureTextEx(font, text, pixelSize, 0f);
        Raylib.DrawTextEx(font, text, new Vector2(centre.X - size.X * 0.5f, Screen.Height - centre.Y - size.Y * 0.5f), pixelSize, 0f, color);
    }

    /// <summary>Draws <paramref name="text"/> with its upper left corner at <paramref name="topLeft"/> (window pixels, y downwards).</summary>
    public void At(string text, Vector2 topLeft, float pixelSize, bool bold, Color color) =>
        Raylib.DrawTextEx(fonts.Get(bold, false, pixelSize), text, topLeft, pixelSize, 0f, color);

    /// <summary>The width of <paramref name="text"/> in pixels.</summary>
    public float Width(string text, float pixelSize, bool bold) =>
        Raylib.MeasureTextEx(fonts.Get(bold, false, pixelSize), text, pixelSize, 0f).X;
}
