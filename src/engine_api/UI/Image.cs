using Buildtown.Engine.UI.Sprites;

namespace Buildtown.Engine.UI;

/// <summary>
/// A picture control: a sprite (or a plain tinted rectangle without one) laid into the rectangle as
/// <see cref="Type"/> says. A filled image shows only the part <see cref="FillGeometry"/> gives for its fill.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; null draws the rectangle in the plain tint.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>How the sprite is laid into the rectangle.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown part of a filled image, from 0 (nothing) to 1 (all).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// The outline of the shown part as points in fractions of the rectangle (0,0 lower left to 1,1 upper right),
    /// counter-clockwise, written to <paramref name="points"/> (at least <see cref="FillGeometry.MaximumPoints"/>
    /// long); returns how many were written, 0 when nothing shows.
    /// </summary>
    public int GetShownOutline(Span<System.Numerics.Vector2> points) =>
        Type == ImageType.Filled
            ? FillGeometry.Outline(FillMethod, FillOrigin, FillClockwise, _fillAmount, points)
            : FillGeometry.Outline(FillMethod.Horizontal, 0, true, 1f, points);

    /// <inheritdoc />
    protected override void CopySettingsFrom(Graphic source, ReferenceMap references)
    {
        var other = (Image)source;
        Sprite = other.Sprite;
        Type = other.Type;
        FillMethod = other.FillMethod;
        FillOrigin = other.FillOrigin;
        FillClockwise = other.FillClockwise;
        _fillAmount = other._fillAmount;
    }
}
