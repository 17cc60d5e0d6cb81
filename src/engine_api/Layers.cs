namespace Buildtown.Engine;

/// <summary>The 32 object layers and their names. Physics masks and collision rules address layers by index.</summary>
public static class Layers
{
    /// <summary>The number of layers.</summary>
    public const int Count = 32;

    private static readonly string[] Names = new string[Count];

    static Layers() => Reset();

    /// <summary>The layer named <paramref name="name"/>, or -1 when none is.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    /// <summary>The name of layer <paramref name="layer"/>; empty when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Names[layer] : "";

    /// <summary>Names layer <paramref name="layer"/>.</summary>
    public static void Define(int layer, string name)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer));
        Names[layer] = name;
    }

    /// <summary>A mask with the bits of the named layers set; unknown names are ignored.</summary>
    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    internal static void Reset()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }
}
