namespace Buildtown.Desktop.Tests.Hosting;

/// <summary>Runs the built executable as a player would start it, in an environment of the test's choosing.</summary>
internal static class BuiltGame
{
    public sealed record Outcome(int ExitCode, string Output, string Errors)
    {
        /// <summary>Standard output and standard error together, for failure messages.</summary>
        public string All => Output + Errors;
    }

    /// <summary>Runs the game in its window for <paramref name="playSeconds"/> (null: until it ends by itself, within a
    /// minute) with <paramref name="args"/> and the <paramref name="environment"/> of <see cref="Run"/>; skips the test
    /// where no display can be opened, and fails it unless the game exits normally.</summary>
    public static Outcome RunInWindow(int? playSeconds, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
                string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")),
            "no display to open a window on (run under xvfb-run)");
        string[] limit = playSeconds is { } seconds ? ["--seconds", seconds.ToString()] : [];
        var run = Run([.. limit, .. args], (playSeconds ?? 60) + 60, environment);
        Skip.If(run.ExitCode == DesktopApp.Unavailable && run.Errors.Contains("no display"), "the display could not be opened: " + run.All);
        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.All}");
        return run;
    }

    /// <summary>Runs the game with <paramref name="args"/>, with the environment variables of <paramref name="environment"/>
    /// set (or, when null, removed), and fails the test when it has not quit after <paramref name="seconds"/>.</summary>
    public static Outcome Run(IEnumerable<string> args, double seconds, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var game = GameProcess.Start(environment, [.. args]);
        if (!game.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            game.KillNow();
            Assert.Fail($"the game did not quit in time:\n{game.Output}");
        }
        return new Outcome(game.ExitCode, game.StandardOutput, game.Errors);
    }
}
