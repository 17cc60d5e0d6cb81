namespace Buildtown.Engine.UI;

/// <summary>
/// The size of the window's drawing area in pixels, as the host reports it. Screen coordinates start at the lower
/// left corner, x to the right and y upwards.
/// </summary>
public static class Screen
{
    /// <summary>The width of the drawing area in pixels.</summary>
    public static int Width { get; private set; } = Canvas.ReferenceWidth;

    /// <summary>The height of the drawing area in pixels.</summary>
    public static int Height { get; private set; } = Canvas.ReferenceHeight;

    internal static void Reset() => SetSize(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>Sets the size of the drawing area (the host, when the window opens or changes size). Screen
    /// controls keep their anchored positions: controls anchored to an edge stay at that edge.</summary>
    public static void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Resize(width, height);
    }

    // The lambda's captures are made where the method starts, so it lives apart from the per-frame check, which
    // then allocates nothing.
    private static void Resize(int width, int height) => ScreenLayout.Resize(() =>
    {
        Width = width;
        Height = height;
    });
}
