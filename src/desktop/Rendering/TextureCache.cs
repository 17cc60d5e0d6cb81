using Buildtown.Engine.Imaging;
using Raylib_cs;

namespace Buildtown.Desktop.Rendering;

/// <summary>The uploaded copy of each engine picture (material textures, sprites, picture controls), uploaded again
/// after its pixels changed.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<PixelBuffer, (int Version, Texture2D Gpu)> _entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>Raylib's 1x1 white texture, for materials without a picture.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The texture of <paramref name="picture"/>, sampled and wrapped as its flags say; white for none.</summary>
    public Texture2D Get(PixelBuffer? picture)
    {
        if (picture == null) return White;
        if (_entries.TryGetValue(picture, out var entry))
        {
            if (entry.Version == picture.Version) return entry.Gpu;
            // Uploaded afresh, so that its smaller mipmap levels follow the new pixels too.
            Raylib.UnloadTexture(entry.Gpu);
        }
        var gpu = Upload(picture.Rgba, picture.Width, picture.Height, picture.Smooth, picture.Repeat);
        _entries[picture] = (picture.Version, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in _entries.Values) Raylib.UnloadTexture(gpu);
        _entries.Clear();
    }

    private static unsafe Texture2D Upload(byte[] rgba, int width, int height, bool smooth, bool repeat)
    {
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            if (smooth)
            {
                Raylib.GenTextureMipmaps(ref gpu);
                Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
            }
            else Raylib.SetTextureFilter(gpu, TextureFilter.Point);
            Raylib.SetTextureWrap(gpu, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            return gpu;
        }
    }
}
