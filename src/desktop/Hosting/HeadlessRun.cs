using System.Diagnostics;
using Buildtown.Desktop.Bench;
using Buildtown.Engine;

namespace Buildtown.Desktop.Hosting;

/// <summary>The game without a window: fixed 1/60 s frames, one after another, as fast as the machine allows.</summary>
internal static class HeadlessRun
{
    public static void Run(HeadlessHost host, RunLimit limit, bool bench)
    {
        var times = new FrameTimes();
        var clock = Stopwatch.StartNew();
        do
        {
            host.Step();
            limit.CountFrame();
            times.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
        } while (!limit.Reached);
        if (bench) Console.WriteLine(times.Summary(SceneManager.ActiveName + " headless"));
    }
}
