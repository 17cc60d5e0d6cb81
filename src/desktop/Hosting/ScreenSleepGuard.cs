using System.Runtime.InteropServices;
using Buildtown.Engine;

namespace Buildtown.Desktop.Hosting;

/// <summary>
/// Keeps the screen from going dark while the game asks for <see cref="ScreenSleepTimeout.NeverSleep"/>: on
/// Windows by telling the system the display is in use, on X11 by resetting the screen saver's idle timer every
/// half minute. Elsewhere (Wayland, macOS) the system's setting holds, with a line in the log.
/// </summary>
internal sealed partial class ScreenSleepGuard : IDisposable
{
    private const double ResetSeconds = 30;
    private const uint EsContinuous = 0x80000000, EsDisplayRequired = 0x00000002;

    private nint _display;
    private bool _awake;
    private bool _unsupportedLogged;
    private double _nextReset;

    /// <summary>Follows the game's wish for this frame.</summary>
    public void Follow(ScreenSleepTimeout timeout)
    {
        var keepAwake = timeout == ScreenSleepTimeout.NeverSleep;
        if (keepAwake != _awake)
        {
            _awake = keepAwake;
            if (OperatingSystem.IsWindows()) SetThreadExecutionState(keepAwake ? EsContinuous | EsDisplayRequired : EsContinuous);
            _nextReset = 0;
        }
        if (_awake && !OperatingSystem.IsWindows() && Time.RealTime >= _nextReset)
        {
            _nextReset = Time.RealTime + ResetSeconds;
            ResetX11ScreenSaver();
        }
    }

    public void Dispose()
    {
        if (_awake && OperatingSystem.IsWindows()) SetThreadExecutionState(EsContinuous);
        if (_display != 0) Xlib.XCloseDisplay(_display);
        _display = 0;
    }

    private void ResetX11ScreenSaver()
    {
        try
        {
            if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            {
                if (_display == 0) _display = Xlib.XOpenDisplay(0);
                if (_display != 0)
                {
                    Xlib.XResetScreenSaver(_display);
                    Xlib.XFlush(_display);
                    return;
                }
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        if (_unsupportedLogged) return;
        _unsupportedLogged = true;
        Log.Warning("the screen cannot be kept awake on this system; its own sleep setting holds");
    }

    [LibraryImport("kernel32")]
    private static partial uint SetThreadExecutionState(uint flags);
}
