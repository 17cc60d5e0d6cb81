using Raylib_cs;

namespace Buildtown.Desktop.Hosting;

/// <summary>The window's icon, drawn by code: a yellow crane with a hook over a blue sky.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static Image Make()
    {
        var image = Raylib.GenImageGradientLinear(Size, Size, 0, new Color(70, 150, 230, 255), new Color(160, 210, 250, 255));
        var yellow = new Color(250, 190, 30, 255);
        var dark = new Color(40, 40, 50, 255);
        Raylib.ImageDrawRectangle(ref image, 0, 54, Size, 10, new Color(90, 160, 70, 255));
        Raylib.ImageDrawRectangle(ref image, 14, 10, 7, 46, yellow);   // mast
        Raylib.ImageDrawRectangle(ref image, 8, 10, 48, 6, yellow);    // jib
        Raylib.ImageDrawRectangle(ref image, 8, 50, 20, 6, dark);      // base
        Raylib.ImageDrawRectangle(ref image, 45, 16, 2, 22, dark);     // rope
        Raylib.ImageDrawRectangle(ref image, 40, 38, 12, 8, new Color(200, 80, 50, 255)); // load
        return image;
    }
}
