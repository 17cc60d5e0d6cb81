namespace Buildtown.Bench;

/// <summary>
/// The processor time the calling thread has used, user and system: on a shared machine the wall clock also counts
/// the time other work held the core, and the process's time counts the compiler's and the collector's threads,
/// which run on other cores beside the pinned one. Linux only (the thread's own stat file); elsewhere the process's.
/// </summary>
internal static class ThreadProcessorTime
{
    // The kernel counts in ticks of 1/100 s on every Linux this runs on.
    private const double TicksPerSecond = 100;

    public static TimeSpan Now()
    {
        if (!OperatingSystem.IsLinux()) return System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
        var stat = File.ReadAllText("/proc/thread-self/stat");
        // The fields after the command name, which is in brackets and may hold spaces: utime and stime are the 12th and 13th.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return TimeSpan.FromSeconds((long.Parse(fields[11]) + long.Parse(fields[12])) / TicksPerSecond);
    }
}
