namespace Buildtown.Desktop.Hosting;

/// <summary>
/// Finds out, before the window library is asked for a window, whether one can be opened: without a display that
/// library crashes instead of failing. Its Linux build speaks only to an X server (XWayland included), so there an
/// X display must answer; on Windows and macOS there always is a display.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>Why no window can be opened, naming the display; null when one can.</summary>
    public static string? WhyNoDisplay() =>
        OperatingSystem.IsLinux()
            ? WhyNoXDisplay(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            : null;

    private static string? WhyNoXDisplay(string? display, string? wayland)
    {
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(wayland)
                ? "DISPLAY and WAYLAND_DISPLAY are unset"
                : $"DISPLAY is unset, and the window library cannot use the Wayland display '{wayland}' (WAYLAND_DISPLAY) without XWayland";
        try
        {
            var connection = Xlib.XOpenDisplay(0);
            if (connection == 0) return $"the X display '{display}' (DISPLAY) could not be opened";
            Xlib.XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"the X display '{display}' (DISPLAY) needs the X client library libX11.so.6, which is not installed";
        }
    }
}
