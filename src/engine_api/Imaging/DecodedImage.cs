namespace Buildtown.Engine.Imaging;

/// <summary>A decoded picture: <see cref="Width"/> × <see cref="Height"/> pixels, four bytes each (red, green, blue,
/// alpha), rows from the top.</summary>
public sealed record DecodedImage(int Width, int Height, byte[] Rgba);
