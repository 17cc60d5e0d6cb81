using Buildtown.Desktop.CommandLine;
using Buildtown.Desktop.Hosting;
using Buildtown.Desktop.Rendering;

namespace Buildtown.Desktop.Tests.Hosting;

/// <summary>The real window for tests that need one, skipped where no X display can be had.</summary>
internal static class TestWindow
{
    /// <summary>Skips the test unless an X display is set (as under xvfb-run).</summary>
    public static void RequireDisplay() =>
        Skip.IfNot(OperatingSystem.IsLinux() && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (run under xvfb-run)");

    /// <summary>Opens the window as the game does, or skips the test, saying why, where it cannot be opened.</summary>
    public static OpenedWindow Open(Options options, LookChoice look)
    {
        var window = WindowHost.Open(options, look, out var noDisplay);
        Skip.If(window == null, "no window: " + noDisplay);
        return window!;
    }
}
