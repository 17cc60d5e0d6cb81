using System.Diagnostics;
using System.Text;

namespace Buildtown.Desktop.Tests;

/// <summary>The built game (buildtown.dll beside the tests) in a process of its own, as a player starts it, with what
/// it writes to standard output and standard error collected line by line.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _standardOutput = new();
    private readonly StringBuilder _errors = new();
    private readonly TaskCompletionSource _outputClosed = new();
    private readonly TaskCompletionSource _errorClosed = new();

    private GameProcess(IReadOnlyDictionary<string, string?>? environment, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "buildtown.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, line) => Collect(line.Data, _outputClosed, _standardOutput);
        _process.ErrorDataReceived += (_, line) => Collect(line.Data, _errorClosed, _errors);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Starts the game with <paramref name="args"/>.</summary>
    public static GameProcess Start(params string[] args) => new(null, args);

    /// <summary>Starts the game with <paramref name="args"/> and the variables of <paramref name="environment"/> set
    /// (or, where a value is null, removed).</summary>
    public static GameProcess Start(IReadOnlyDictionary<string, string?>? environment, params string[] args) => new(environment, args);

    /// <summary>Runs the game with <paramref name="args"/> to its end, killing it if it takes longer than
    /// <paramref name="patience"/>; its exit code and everything it wrote.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan patience, params string[] args)
    {
        using var game = Start(args);
        if (!game.WaitForExit(patience))
        {
            game.KillNow();
            Assert.Fail($"the game did not end within {patience.TotalSeconds} s:\n{game.Output}");
        }
        return (game.ExitCode, game.Output);
    }

    /// <summary>Everything written so far, standard output and standard error together.</summary>
    public string Output
    {
        get { lock (_output) return _output.ToString(); }
    }

    /// <summary>What was written to standard output so far.</summary>
    public string StandardOutput
    {
        get { lock (_output) return _standardOutput.ToString(); }
    }

    /// <summary>What was written to standard error so far.</summary>
    public string Errors
    {
        get { lock (_output) return _errors.ToString(); }
    }

    public int ExitCode => _process.ExitCode;

    /// <summary>Whether a line written so far contains <paramref name="text"/>.</summary>
    public bool HasWritten(string text) => Output.Contains(text, StringComparison.Ordinal);

    /// <summary>Waits for the process to end and for everything it wrote to be collected.</summary>
    public bool WaitForExit(TimeSpan patience) =>
        _process.WaitForExit(patience) && Task.WhenAll(_outputClosed.Task, _errorClosed.Task).Wait(patience);

    /// <summary>Kills the game at once (SIGKILL on Unix: no clean-up of any kind runs) and waits for its end.</summary>
    public void KillNow()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) KillNow();
        _process.Dispose();
    }

    private void Collect(string? line, TaskCompletionSource closed, StringBuilder stream)
    {
        if (line == null)
        {
            closed.TrySetResult();
            return;
        }
        lock (_output)
        {
            _output.AppendLine(line);
            stream.AppendLine(line);
        }
    }
}
