namespace Buildtown.Engine.Imaging;

/// <summary>The picture file formats the decoder accepts.</summary>
internal enum PictureKind
{
    /// <summary>Portable Network Graphics.</summary>
    Png,

    /// <summary>JPEG (JFIF or Exif).</summary>
    Jpeg,

    /// <summary>Windows bitmap.</summary>
    Bmp,

    /// <summary>Graphics Interchange Format (its first frame).</summary>
    Gif,

    /// <summary>Truevision TGA.</summary>
    Tga,
}
