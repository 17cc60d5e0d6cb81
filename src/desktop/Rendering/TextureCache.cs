using Raylib_cs;
using Texture = Buildtown.Engine.Rendering.Texture;

namespace Buildtown.Desktop.Rendering;

/// <summary>The uploaded copy of each engine texture, uploaded again after the texture's pixels were applied.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Texture, (int Version, Texture2D Gpu)> _entries = new(ReferenceEqualityComparer.Instance);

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
        var gpu = Upload(texture);
        _entries[texture] = (texture.Version, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in _entries.Values) Raylib.UnloadTexture(gpu);
        _entries.Clear();
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            if (texture.Smooth)
            {
                Raylib.GenTextureMipmaps(ref gpu);
                Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
            }
            else Raylib.SetTextureFilter(gpu, TextureFilter.Point);
            Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            return gpu;
        }
    }
}
