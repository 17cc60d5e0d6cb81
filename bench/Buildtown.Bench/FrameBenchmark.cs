using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Tweening;

namespace Buildtown.Bench;

/// <summary>
/// One engine frame under load: scene objects that each run a per-frame component and carry two endless tweens (a
/// local move and a scale, both yoyo), plus a component that starts short tweens every frame, run in the headless
/// host. Reports the frame's time (median, 95th percentile,
/// worst) and the bytes allocated per frame, over frames measured after a warm-up.
/// </summary>
internal sealed class FrameBenchmark : IBenchmark
{
    public string Name => "frame";

    public string Description =>
        "engine frame time and allocations: --objects N (each with a per-frame component and two endless tweens), " +
        "--starts N (short tweens started per frame), --warmup N, --frames N";

    public int Run(BenchOptions options)
    {
        var objects = options.Get("objects", 5_000);
        var warmup = options.Get("warmup", 300);
        var frames = options.Get("frames", 600);
        var starts = options.Get("starts", 20);

        var host = HeadlessHost.Fresh();
        Populate(objects, starts);
        host.RunFrames(warmup);
        var tweens = Tween.RunningCount;

        var samples = FrameSamples.Measure(host, frames);

        Console.WriteLine($"frame: {objects} objects with a per-frame component, {tweens} running tweens ({starts} started per frame), " +
                          $"{frames} frames after {warmup} of warm-up");
        Console.WriteLine($"  time per frame: median {samples.MedianMilliseconds:F3} ms, p95 {samples.P95Milliseconds:F3} ms, worst {samples.MaxMilliseconds:F3} ms");
        Console.WriteLine($"  allocated: {samples.TotalBytes} bytes in all, at most {samples.MaxBytes} in one frame, {samples.FramesThatAllocated} frames allocated");
        return 0;
    }

    private static void Populate(int objects, int starts)
    {
        var root = new SceneObject("bench root").Transform;
        var starter = root.SceneObject.AddComponent<TweenStarter>();
        starter.PerFrame = starts;
        starter.Targets = new Transform[objects];
        for (var i = 0; i < objects; i++)
        {
            var item = new SceneObject($"item {i}", root);
            item.AddComponent<Spinner>().DegreesPerSecond = 10 + i % 90;
            var t = item.Transform;
            starter.Targets[i] = t;
            t.LocalPosition = new Vector3(i % 100, 0, i / 100);
            var period = 0.5f + i % 7 * 0.25f;
            t.TweenLocalMove(t.LocalPosition + new Vector3(0, 2, 0), period).SetLoops(-1, LoopType.Yoyo);
            t.TweenScale(new Vector3(1.5f), period * 1.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }
}
