using System.Diagnostics;
using System.Globalization;

namespace Buildtown.Engine.Tests;

/// <summary>Runs the store probe (tests/Buildtown.StoreProbe) as a separate process.</summary>
internal sealed class StoreProbeProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly Process _process;

    private StoreProbeProcess(params string[] arguments)
    {
        var probe = typeof(Buildtown.StoreProbe.Program).Assembly.Location;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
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
