using System.Diagnostics;
using System.Globalization;

namespace Buildtown.Engine.Tests;

/// <summary>Runs the store probe (tests/Buildtown.StoreProbe) as a separate process.</summary>
internal sealed class StoreProbeProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly Process _process;

    private StoreProbeProcess(params string[] arguments) : this(false, arguments)
    {
    }

    private StoreProbeProcess(bool heedPermissions, params string[] arguments)
    {
        var probe = typeof(Buildtown.StoreProbe.Program).Assembly.Location;
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // The superuser writes files whatever their permissions say; without the capabilities that let it, it heeds them.
        var unprivileged = heedPermissions && Environment.IsPrivilegedProcess && !OperatingSystem.IsWindows();
        var start = new ProcessStartInfo(unprivileged ? "setpriv" : dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        if (unprivileged)
        {
            foreach (var argument in new[] { "--bounding-set=-dac_override,-dac_read_search,-fowner", "--inh-caps=-all", "--", dotnet })
                start.ArgumentList.Add(argument);
        }
        start.ArgumentList.Add(probe);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        _process = Process.Start(start) ?? throw new InvalidOperationException("the store probe did not start");
    }

    /// <summary>Starts a probe that writes one value, reports it and then waits to be killed.</summary>
    public static StoreProbeProcess Write(string directory, string key, int value) =>
        new("write", directory, key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Starts a probe that writes <paramref name="count"/> keys named prefix0.. and exits.</summary>
    public static StoreProbeProcess Fill(string directory, string prefix, int count) =>
        new("fill", directory, prefix, count.ToString(CultureInfo.InvariantCulture));

    /// <summary>Runs a probe that reads <paramref name="key"/>, writes <paramref name="value"/> under it and exits, heeding
    /// the permissions of the files as a player's process does; returns the value read, the value held after the
    /// write, and the store's save problem ("none" for none).</summary>
    public static (int Before, int After, string Problem) Update(string directory, string key, int value)
    {
        using var probe = new StoreProbeProcess(true, "update", directory, key, value.ToString(CultureInfo.InvariantCulture));
        var output = probe._process.StandardOutput.ReadToEndAsync();
        Assert.Equal(0, probe.WaitForExitCode());
        var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 3, "the probe printed: " + output.Result);
        return (int.Parse(lines[0], CultureInfo.InvariantCulture), int.Parse(lines[1], CultureInfo.InvariantCulture), lines[2]);
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Waits for the probe's line saying that its write has returned.</summary>
    public void WaitForWritten()
    {
        var line = _process.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(Patience), "the probe did not report its write");
        Assert.Equal(Buildtown.StoreProbe.Program.WrittenLine, line.Result);
    }

    /// <summary>Kills the probe at once (SIGKILL on Unix: no clean-up of any kind runs).</summary>
    public void KillNow()
    {
        _process.Kill();
        Assert.True(_process.WaitForExit(Patience));
    }

    /// <summary>Waits for the probe to end and returns its exit code.</summary>
    public int WaitForExitCode()
    {
        Assert.True(_process.WaitForExit(Patience), "the probe did not end");
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }
}
