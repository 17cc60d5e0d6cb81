using System.Globalization;
using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>Colours as RGBA vectors with components from 0 to 1, and their names in rich text.</summary>
public static class Colors
{
    /// <summary>Opaque white.</summary>
    public static readonly Vector4 White = new(1, 1, 1, 1);

    /// <summary>Opaque black.</summary>
    public static readonly Vector4 Black = new(0, 0, 0, 1);

    /// <summary>Fully transparent black.</summary>
    public static readonly Vector4 Clear = new(0, 0, 0, 0);

    private static readonly Dictionary<string, Vector4> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Rgb(0x00FFFF), ["cyan"] = Rgb(0x00FFFF), ["black"] = Rgb(0x000000), ["blue"] = Rgb(0x0000FF),
        ["brown"] = Rgb(0xA52A2A), ["darkblue"] = Rgb(0x0000A0), ["fuchsia"] = Rgb(0xFF00FF),
        ["magenta"] = Rgb(0xFF00FF), ["green"] = Rgb(0x008000), ["grey"] = Rgb(0x808080), ["gray"] = Rgb(0x808080),
        ["lightblue"] = Rgb(0xADD8E6), ["lime"] = Rgb(0x00FF00), ["maroon"] = Rgb(0x800000),
        ["navy"] = Rgb(0x000080), ["olive"] = Rgb(0x808000), ["orange"] = Rgb(0xFFA500),
        ["purple"] = Rgb(0x800080), ["red"] = Rgb(0xFF0000), ["silver"] = Rgb(0xC0C0C0), ["teal"] = Rgb(0x008080),
        ["white"] = Rgb(0xFFFFFF), ["yellow"] = Rgb(0xFFFF00),
    };

    /// <summary>An opaque colour from a 0xRRGGBB value.</summary>
    public static Vector4 Rgb(uint rgb) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);

    /// <summary>
    /// Reads a colour written as "#RRGGBB", "#RRGGBBAA" or by one of the common names ("red", "orange", ...);
    /// false for anything else.
    /// </summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Vector4 color)
    {
        color = default;
        if (text.Length > 0 && text[0] == '#')
        {
            var hex = text[1..];
            if ((hex.Length != 6 && hex.Length != 8) ||
                !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
                return false;
            if (hex.Length == 6) value = (value << 8) | 0xFF;
            color = new Vector4((value >> 24) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f,
                (value & 0xFF) / 255f);
            return true;
        }
        return Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out color);
    }

    /// <summary><paramref name="color"/> with its alpha replaced.</summary>
    public static Vector4 WithAlpha(this Vector4 color, float alpha) => new(color.X, color.Y, color.Z, alpha);
}
