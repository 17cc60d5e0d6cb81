namespace Buildtown.Engine.UI;

/// <summary>
/// The size of the window's drawing area in pixels, as the host reports it, and the platform's screen-sleep
/// setting. Screen coordinates start at the lower left corner, x to the right and y upwards.
/// </summary>
public static class Screen
{
    /// <summary>The value of <see cref="SleepTimeout"/> that keeps the screen from ever dimming.</summary>
    public const int NeverSleep = -1;

    /// <summary>The value of <see cref="SleepTimeout"/> that leaves dimming to the system.</summary>
    public const int SystemSetting = -2;

    static Screen() => EngineLoop.OnReset(() =>
    {
        SetSize(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        SleepTimeout = SystemSetting;
    });

    /// <summary>The width of the drawing area in pixels.</summary>
    public static int Width { get; private set; } = Canvas.ReferenceWidth;

    /// <summary>The height of the drawing area in pixels.</summary>
    public static int Height { get; private set; } = Canvas.ReferenceHeight;

    /// <summary>How long the screen may stay idle before the system dims it: seconds, <see cref="NeverSleep"/> or
    /// <see cref="SystemSetting"/>. The host honours it where the platform lets it.</summary>
    public static int SleepTimeout { get; set; } = SystemSetting;

    /// <summary>Sets the size of the drawing area (the host, when the window opens or changes size). Screen
    /// controls keep their anchored positions: controls anchored to an edge stay at that edge.</summary>
    public static void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        ScreenLayout.Resize(() =>
        {
            Width = width;
            Height = height;
        });
    }
}
