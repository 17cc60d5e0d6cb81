/*
 * Starts the built game through BuiltGame.Run with DISPLAY and WAYLAND_DISPLAY set or removed, and
 * expects the exit code DesktopApp.Unavailable, a single line on standard error that gives the
 * reason, and the same failure in the log of a temporary data directory.
 */
using Buildtown.Engine.Storage;

namespace Buildtown.Desktop.Tests.Hosting;

/// <summary>The built executable started where no window can be opened.</summary>
public sealed class NoDisplayTests
{
    [SkippableTheory]
    [InlineData(null, null, "DISPLAY and WAYLAND_DISPLAY are unset")]
    [InlineData(":5999", null, "the X display ':5999' (DISPLAY) could not be opened")]
    [InlineData(null, "wayland-7", "the Wayland display 'wayland-7' (WAYLAND_DISPLAY)")]
    public void TheGameSaysWhichDisplayItCouldNotOpenAndExitsWithCodeThree(string? display, string? wayland, string reason)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "elsewhere there always is a display");
        var directory = Directory.CreateTempSubdirectory("buildtown-no-display-");
        try
        {
            // A null value removes the variable from the game's environment, so the display of the
            // machine running the tests is not inherited. Run kills the game and fails the test
            // after 60 seconds.
            var run = BuiltGame.Run(["--seconds", "2", "--data-dir", directory.FullName], 60,
                new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

            Assert.True(run.ExitCode == DesktopApp.Unavailable, $"the game exited with {run.ExitCode}:\n{run.All}");
            var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("buildtown: no display could be opened", line);
            Assert.Contains(reason, line);
            Assert.Contains("Error: no display could be opened: ", File.ReadAllText(Path.Combine(directory.FullName, DataDirectory.LogFileName)));
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }
}
