using Buildtown.Engine.Imaging;

namespace Buildtown.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour with alpha, opaque or transparent, an optional texture made by code, and named
/// float and colour properties that particular looks read (the sky's "_Rotation"). Materials are shared by
/// reference; <see cref="MeshRenderer.Material"/> gives a renderer its own copy when one is changed on its own.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    /// <summary>A material named <paramref name="name"/> of the given colour.</summary>
    public Material(string name, Color color, RenderMode mode = RenderMode.Opaque)
    {
        Name = name;
        Color = color;
        Mode = mode;
    }

    /// <summary>A copy of <paramref name="source"/>: its colour, mode, texture (shared) and properties.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        Mode = source.Mode;
        Texture = source.Texture;
        TextureScale = source.TextureScale;
        foreach (var (key, value) in source._floats) _floats[key] = value;
        foreach (var (key, value) in source._colors) _colors[key] = value;
    }

    /// <summary>The material's name.</summary>
    public string Name { get; set; }

    /// <summary>The main colour; its alpha fades transparent materials.</summary>
    public Color Color { get; set; }

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Opaque or transparent.</summary>
    public RenderMode Mode { get; set; }

    /// <summary>Whether the material is drawn blended, after the opaque ones.</summary>
    public bool IsTransparent => Mode == RenderMode.Transparent;

    /// <summary>A picture multiplied with the colour, or null for the colour alone.</summary>
    public PixelBuffer? Texture { get; set; }

    /// <summary>How many times the texture repeats across texture coordinates 0..1 (per axis).</summary>
    public System.Numerics.Vector2 TextureScale { get; set; } = System.Numerics.Vector2.One;

    /// <summary>Sets the named float property.</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The named float property, or 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;

    /// <summary>Whether the named float property has been set.</summary>
    public bool HasFloat(string name) => _floats.ContainsKey(name);

    /// <summary>Sets the named colour property.</summary>
    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>The named colour property, or <paramref name="fallback"/> when it was never set.</summary>
    public Color GetColor(string name, Color fallback) => _colors.TryGetValue(name, out var value) ? value : fallback;

    /// <inheritdoc />
    public override string ToString() => Name;
}
