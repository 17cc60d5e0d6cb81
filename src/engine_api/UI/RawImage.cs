using Buildtown.Engine.Imaging;

namespace Buildtown.Engine.UI;

/// <summary>A picture control that shows a whole texture, typically one decoded from downloaded bytes.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The picture; null draws the rectangle in the plain tint.</summary>
    public PixelBuffer? Texture { get; set; }

    /// <summary>Decodes <paramref name="encoded"/> (PNG, JPEG, ...) into <see cref="Texture"/>; returns whether it
    /// could, leaving the texture as it was otherwise.</summary>
    public bool SetTextureFromBytes(byte[] encoded)
    {
        var decoded = PixelBuffer.Decode(encoded);
        if (decoded == null) return false;
        Texture = decoded;
        return true;
    }

    /// <inheritdoc />
    protected override void CopySettingsFrom(Graphic source, ReferenceMap references) => Texture = ((RawImage)source).Texture;
}
