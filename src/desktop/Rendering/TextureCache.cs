using Buildtown.Engine.Imaging;
using Raylib_cs;

namespace Buildtown.Desktop.Rendering;

/// <summary>The uploaded copy of each engine picture (material textures, sprites, picture controls), uploaded again
/// after its pixels changed. A texture whose picture has not been drawn for <see cref="UnusedFramesBeforeRelease"/>
/// frames is released (pictures come and go, the promotion pictures among them), and uploaded again if its picture
/// is drawn once more.</summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>How many frames a texture is kept without being drawn.</summary>
    public const int UnusedFramesBeforeRelease = 300;

    private readonly FrameCache<PixelBuffer, (int Version, Texture2D Gpu)> _entries =
        new(UnusedFramesBeforeRelease, entry => Raylib.UnloadTexture(entry.Gpu));

    /// <summary>Raylib's 1x1 white texture, for materials without a picture.</summary>
    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The texture of <paramref name="picture"/>, sampled and wrapped as its flags say; white for none.</summary>
    public Texture2D Get(PixelBuffer? picture)
    {
        if (picture == null) return White;
        if (_entries.TryGet(picture, out var entry))
        {
            if (entry.Version == picture.Version) return entry.Gpu;
            // Uploaded afresh, so that its smaller mipmap levels follow the new pixels too.
            Raylib.UnloadTexture(entry.Gpu);
        }
        var gpu = Upload(picture.Rgba, picture.Width, picture.Height, picture.Smooth, picture.Repeat);
        _entries.Set(picture, (picture.Version, gpu));
        return gpu;
    }

    /// <summary>Ends a frame; now and then releases the textures of pictures that have not been drawn for a while.</summary>
    public void EndFrame() => _entries.EndFrame();

    public void Dispose() => _entries.Clear();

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
