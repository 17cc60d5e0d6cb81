using System.Numerics;
using Buildtown.Engine.UI;

namespace Buildtown.Scenes;

/// <summary>The game's colours, shared by every screen and scene so that they read as one game.</summary>
public static class Palette
{
    /// <summary>The top of the daytime sky behind the menus.</summary>
    public static readonly Vector4 SkyTop = Colors.Rgb(0x4FA8E8);

    /// <summary>The sky near the horizon.</summary>
    public static readonly Vector4 SkyBottom = Colors.Rgb(0xBFE6FF);

    /// <summary>The dark blue of night screens (loading, splash) and of dark panels.</summary>
    public static readonly Vector4 Night = Colors.Rgb(0x1B2838);

    /// <summary>A lighter night blue for raised dark surfaces.</summary>
    public static readonly Vector4 NightRaised = Colors.Rgb(0x2C3E55);

    /// <summary>The cream of light panels.</summary>
    public static readonly Vector4 Panel = Colors.Rgb(0xFFF7E8);

    /// <summary>The rim and shade of light panels.</summary>
    public static readonly Vector4 PanelShade = Colors.Rgb(0xE8D8BC);

    /// <summary>Construction yellow: the main call to action.</summary>
    public static readonly Vector4 Accent = Colors.Rgb(0xFFC21A);

    /// <summary>The darker yellow under the accent.</summary>
    public static readonly Vector4 AccentDark = Colors.Rgb(0xD48F00);

    /// <summary>Green for go, yes and open.</summary>
    public static readonly Vector4 Go = Colors.Rgb(0x43B05C);

    /// <summary>Red for stop, no and danger.</summary>
    public static readonly Vector4 Stop = Colors.Rgb(0xE2513C);

    /// <summary>A deeper red for warning text on light surfaces, where <see cref="Stop"/> reads too faintly.</summary>
    public static readonly Vector4 Warning = Colors.Rgb(0xB3261E);

    /// <summary>Blue for information and secondary buttons.</summary>
    public static readonly Vector4 Info = Colors.Rgb(0x2F7FD8);

    /// <summary>Orange for the house levels.</summary>
    public static readonly Vector4 Warm = Colors.Rgb(0xF07B35);

    /// <summary>The steel grey of locks and machines.</summary>
    public static readonly Vector4 Steel = Colors.Rgb(0x8C9AAB);

    /// <summary>The dark steel of lock shackles and outlines.</summary>
    public static readonly Vector4 SteelDark = Colors.Rgb(0x56616F);

    /// <summary>The wood of doors.</summary>
    public static readonly Vector4 Wood = Colors.Rgb(0xA8693A);

    /// <summary>The dark wood of door frames.</summary>
    public static readonly Vector4 WoodDark = Colors.Rgb(0x6B3F1F);

    /// <summary>Grass at the foot of the city.</summary>
    public static readonly Vector4 Grass = Colors.Rgb(0x6CC04A);

    /// <summary>The text on light surfaces.</summary>
    public static readonly Vector4 Ink = Colors.Rgb(0x24303C);

    /// <summary>Secondary text on light surfaces.</summary>
    public static readonly Vector4 InkMuted = Colors.Rgb(0x66727F);

    /// <summary>The text on dark or coloured surfaces.</summary>
    public static readonly Vector4 Light = Colors.White;

    /// <summary>The veil laid over a screen behind a modal panel.</summary>
    public static readonly Vector4 Veil = new(0.06f, 0.09f, 0.13f, 0.72f);
}
