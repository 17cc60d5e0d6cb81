using System.Runtime.InteropServices;

namespace Buildtown.Desktop.Hosting;

/// <summary>The few calls of the X client library that the desktop makes itself; a caller tolerates the library's
/// absence (<see cref="DllNotFoundException"/>).</summary>
internal static partial class Xlib
{
    private const string Library = "libX11.so.6";

    /// <summary>Connects to the X display that DISPLAY names when <paramref name="name"/> is 0; 0 when none answers.</summary>
    [LibraryImport(Library)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(Library)]
    public static partial int XResetScreenSaver(nint display);

    [LibraryImport(Library)]
    public static partial int XFlush(nint display);

    [LibraryImport(Library)]
    public static partial int XCloseDisplay(nint display);
}
