using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The materials of the house's furnishings, shared by every room: three styles per kind (a room's variants are
/// told apart by them), and the plain finish of what stands in a room before anything is chosen.
/// </summary>
public static class RoomPalette
{
    /// <summary>Unpainted plaster, bare boards and primed carcasses: the rooms' defaults.</summary>
    public static readonly Material Plain = Make("Plain", 0xBDB8AE);
    /// <summary>Woods: oak, walnut, painted white.</summary>
    public static readonly Material[] Woods = { Make("Oak", 0xC89B64), Make("Walnut", 0x6E4528), Make("Painted white", 0xF1EEE6) };
    /// <summary>Fabrics: rose, teal, mustard.</summary>
    public static readonly Material[] Fabrics = { Make("Rose fabric", 0xD9818E), Make("Teal fabric", 0x2F8C8C), Make("Mustard fabric", 0xD6A536) };
    /// <summary>Light fabrics for pillows and sheets: cream, sky, mint.</summary>
    public static readonly Material[] Linens = { Make("Cream linen", 0xF4EBD9), Make("Sky linen", 0xBFD9F0), Make("Mint linen", 0xCDEBD5) };
    /// <summary>Wall finishes: sage, peach, lavender.</summary>
    public static readonly Material[] WallPaints = { Make("Sage paint", 0x9FB99A), Make("Peach paint", 0xF0B892), Make("Lavender paint", 0xB8A9D6) };
    /// <summary>Floor finishes: honey boards, slate tiles, chequer tiles.</summary>
    public static readonly Material[] Floors = { Make("Honey boards", 0xC08A52), Make("Slate tiles", 0x5D6670), Make("Terracotta tiles", 0xC0684A) };
    /// <summary>Metals: chrome, brass, black.</summary>
    public static readonly Material[] Metals = { Make("Chrome", 0xCBD3DB), Make("Brass", 0xC9A43F), Make("Black metal", 0x2A2C30) };
    /// <summary>Appliance and ceramic colours: white, red, mint.</summary>
    public static readonly Material[] Enamels = { Make("White enamel", 0xF7F8F8), Make("Red enamel", 0xC7383A), Make("Mint enamel", 0x9ED8C3) };
    /// <summary>Rug patterns' two colours per style.</summary>
    public static readonly Material[] RugBorders = { Make("Navy border", 0x2B3F6B), Make("Wine border", 0x7A2636), Make("Forest border", 0x2F5B3A) };
    /// <summary>Pictures in the paintings: sunset, sea, meadow.</summary>
    public static readonly Material[] Canvases = { Make("Sunset canvas", 0xF08A4B), Make("Sea canvas", 0x3C8DC5), Make("Meadow canvas", 0x7DB456) };
    /// <summary>Window glass, mirror glass and a screen.</summary>
    public static readonly Material Glass = Make("Window glass", 0xA9D8F0), Mirror = Make("Mirror glass", 0xDDEEF6), Screen = Make("Screen", 0x14171C);
    /// <summary>Water in a bath or a basin.</summary>
    public static readonly Material Water = Make("Bath water", 0x7CC4E4);
    /// <summary>The doll's skin, hair and dress.</summary>
    public static readonly Material Skin = Make("Skin", 0xF1C9A5), Hair = Make("Hair", 0x4A2E1E), Dress = Make("Dress", 0xE0546E);

    private static Material Make(string name, uint rgb) => new(name, Color.FromHex(rgb));
}
