using System.Text;

namespace Buildtown.Engine;

/// <summary>
/// The debug log: one line per call. Lines go to an in-memory list that tests read, to the log file once
/// <see cref="OpenFile"/> has been called, and to standard output while <see cref="EchoToConsole"/> is on.
/// Booleans, enumeration values and numbers are formatted by the caller's string conversion, which the
/// invariant culture makes stable ("True", "Loaded", "0.5").
/// </summary>
public static class Log
{
    private const int MemoryLimit = 20_000;
    private static readonly object Gate = new();
    private static readonly List<string> Memory = new();
    private static StreamWriter? _file;

    /// <summary>Whether every line is also written to standard output (headless and development runs).</summary>
    public static bool EchoToConsole { get; set; }

    /// <summary>Raised after a line has been recorded, on the thread that wrote it.</summary>
    public static event Action<string>? LineWritten;

    /// <summary>Writes one debug line.</summary>
    public static void Debug(string line) => Write(line);

    /// <summary>Writes one line marked as a warning.</summary>
    public static void Warning(string line) => Write("Warning: " + line);

    /// <summary>Writes one line marked as an error.</summary>
    public static void Error(string line) => Write("Error: " + line);

    /// <summary>Writes an exception with its stack, after a line that says where it was caught.</summary>
    public static void Exception(Exception exception, string context) =>
        Write("Exception in " + context + ": " + exception);

    /// <summary>A copy of the lines recorded since the last reset, oldest first.</summary>
    public static IReadOnlyList<string> Lines
    {
        get { lock (Gate) return Memory.ToArray(); }
    }

    /// <summary>Whether any recorded line contains <paramref name="text"/>.</summary>
    public static bool Contains(string text)
    {
        lock (Gate)
        {
            foreach (var line in Memory)
                if (line.Contains(text, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    /// <summary>Starts writing every line to <paramref name="path"/> (created or truncated), closing any file open before.</summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true,
            };
        }
    }

    /// <summary>Stops writing to the log file.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    /// <summary>Forgets the in-memory lines (the file and the console echo are left as they are).</summary>
    public static void ClearMemory()
    {
        lock (Gate) Memory.Clear();
    }

    private static void Write(string line)
    {
        lock (Gate)
        {
            if (Memory.Count >= MemoryLimit) Memory.RemoveRange(0, MemoryLimit / 2);
            Memory.Add(line);
            _file?.WriteLine(line);
            if (EchoToConsole) Console.Out.WriteLine(line);
        }
        LineWritten?.Invoke(line);
    }
}
