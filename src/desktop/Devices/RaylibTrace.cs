using Raylib_cs;

namespace Buildtown.Desktop.Devices;

/// <summary>How much of its own reporting Raylib prints on the console. The level is kept here, since Raylib cannot
/// tell it, so that a step whose failure the game reports itself can run with Raylib silent.</summary>
internal static class RaylibTrace
{
    private static TraceLogLevel _level = TraceLogLevel.Info;

    /// <summary>Makes <paramref name="level"/> the least severe kind of message Raylib prints.</summary>
    public static void SetLevel(TraceLogLevel level)
    {
        _level = level;
        Raylib.SetTraceLogLevel(level);
    }

    /// <summary>Runs <paramref name="step"/> with Raylib (and the libraries that report through it) printing nothing.</summary>
    public static void Silently(Action step)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            step();
        }
        finally
        {
            Raylib.SetTraceLogLevel(_level);
        }
    }
}
