using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Flow;
using Buildtown.Scenes.GamePlay;

namespace Buildtown.Bench;

/// <summary>
/// Level 4 with both brick walls building at once: the real "GamePlay" scene at level 4, its first two slabs set
/// into their zones in the same frame, so that all 483 brick copies are made and their flights run together.
/// Reports the frames of game logic and physics while the flights run (median, 95th percentile, worst) and the
/// bytes they allocate, leaving out the frames just after the drop, which make the copies and grow the pools.
/// </summary>
internal sealed class BrickFlightBenchmark : IBenchmark
{
    public string Name => "bricks";

    public string Description => "level 4 with all 483 bricks in flight: --settle N (frames after the drop, not measured), --frames N";

    public int Run(BenchOptions options)
    {
        var settle = options.Get("settle", 60);
        var frames = options.Get("frames", 1000);
        var host = HeadlessHost.Fresh();
        GamePlayScene.Register();
        Preferences.Instance.Level = 4;
        host.Start(SceneNames.GamePlay);
        host.RunSeconds(5);

        // Both stage slabs go straight into their zones: the benchmark measures the flights, not the crane work.
        var sv = SceneObject.FindObjectOfType<SwitchVehicle>()!;
        for (var stage = 0; stage < 2; stage++)
        {
            var zone = sv.picks[stage];
            zone.GetComponent<BoxCollider>()!.Enabled = true;
            var slab = sv.placingWalls[stage];
            slab.Tag = "PlacingBody";
            slab.Transform.Position = zone.Transform.Position;
        }
        // The drop frame makes the copies, and the first flights grow the tween and renderer pools to their size.
        host.RunFrames(settle);
        var copies = sv.VehiclesParts[0].Transform.ChildCount;

        var flying = 0;
        var samples = FrameSamples.Measure(host, frames, i =>
        {
            if (i == 0) flying = sv.VehiclesParts[0].Transform.Children.Count(c => !c.SceneObject.ActiveSelf);
        });
        Console.WriteLine($"bricks: level 4, {copies} brick copies, {frames} frames from {settle} after the drop, " +
                          $"{flying} flights still waiting as they start");
        Console.WriteLine($"  logic and physics per frame: median {samples.MedianMilliseconds:F3} ms, p95 {samples.P95Milliseconds:F3} ms, worst {samples.MaxMilliseconds:F3} ms");
        Console.WriteLine($"  allocated: {samples.TotalBytes} bytes in all, at most {samples.MaxBytes} in one frame, {samples.FramesThatAllocated} frames allocated");
        return 0;
    }
}
