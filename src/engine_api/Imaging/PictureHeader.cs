namespace Buildtown.Engine.Imaging;

/// <summary>What the structure of a picture file says about it: its format and size in pixels.</summary>
internal readonly record struct PictureHeader(PictureKind Kind, int Width, int Height);
