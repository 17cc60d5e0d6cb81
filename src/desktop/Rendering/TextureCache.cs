using Buildtown.Engine.UI.Sprites;
using Raylib_cs;
using Texture = Buildtown.Engine.Rendering.Texture;

namespace Buildtown.Desktop.Rendering;

/// <summary>The uploaded copy of each engine texture and screen picture, uploaded again after its pixels changed.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, (int Version, Texture2D Gpu)> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<PixelBuffer, (int Version, Texture2D Gpu)> _pictures = new(ReferenceEqualityComparer.Instance);

    /// <summary>Raylib's 1x1 white texture, for materials without a picture.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Texture2D Get(Texture? texture)
    {
        if (texture == null) return White;
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            Raylib.UpdateTexture(entry.Gpu, texture.Pixels);
            _entries[texture] = (texture.Version, entry.Gpu);
            return entry.Gpu;
        }
        var gpu = Upload(texture.Pixels, texture.Width, texture.Height, texture.Smooth, texture.Repeat);
        _entries[texture] = (texture.Version, gpu);
        return gpu;
    }

    /// <summary>The texture of a screen picture: smooth and clamped at its edges, as sprites and pictures are drawn.</summary>
    public Texture2D Get(PixelBuffer picture)
    {
        if (_pictures.TryGetValue(picture, out var entry))
        {
            if (entry.Version == picture.Version) return entry.Gpu;
            // Uploaded afresh, so that its smaller mipmap levels follow the new pixels too.
            Raylib.UnloadTexture(entry.Gpu);
        }
        var gpu = Upload(picture.Rgba, picture.Width, picture.Height, smooth: true, repeat: false);
        _pictures[picture] = (picture.Version, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in _entries.Values) Raylib.UnloadTexture(gpu);
        foreach (var (_, gpu) in _pictures.Values) Raylib.UnloadTexture(gpu);
        _entries.Clear();
        _pictures.Clear();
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
