using System.Diagnostics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Scenes.GamePlay;
using Buildtown.Game.Flow;

namespace Buildtown.Bench;

/// <summary>
/// Building the "GamePlay" scene detached (every object, component, collider and renderer of the town, the
/// house and the ten level roots), as the loading screen has it built: the time per build and its size; then
/// loading it for level 1 and running its first frame (activation, the colliders joining the physics world, the
/// components waking and starting).
/// </summary>
internal sealed class SceneBenchmark : IBenchmark
{
    public string Name => "scene";

    public string Description => "\"GamePlay\" build time: --warmup N, --builds N";

    public int Run(BenchOptions options)
    {
        var warmup = options.Get("warmup", 5);
        var builds = options.Get("builds", 30);
        HeadlessHost.Fresh();
        GamePlayScene.Register();
        for (var i = 0; i < warmup; i++) SceneManager.BuildDetached(SceneNames.GamePlay);

        var samples = new FrameSamples(builds);
        var clock = new Stopwatch();
        Scene? scene = null;
        for (var i = 0; i < builds; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            scene = SceneManager.BuildDetached(SceneNames.GamePlay);
            clock.Stop();
            samples.Add(clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        var objects = scene!.AllObjects().ToArray();
        var renderers = objects.Sum(o => o.GetComponents<MeshRenderer>().Length);
        var meshes = objects.SelectMany(o => o.GetComponents<MeshRenderer>()).Select(r => r.Mesh).Distinct().Count();
        var materials = objects.SelectMany(o => o.GetComponents<MeshRenderer>()).Select(r => r.SharedMaterial).Distinct().Count();
        Console.WriteLine($"scene GamePlay: {objects.Length} objects, {renderers} renderers sharing {meshes} meshes and {materials} materials; {builds} builds after {warmup}");
        Console.WriteLine($"  build time: median {samples.MedianMilliseconds:F1} ms, p95 {samples.P95Milliseconds:F1} ms, worst {samples.MaxMilliseconds:F1} ms");
        Console.WriteLine($"  allocated: at most {samples.MaxBytes / 1024} KiB in one build");

        var loads = new FrameSamples(builds);
        for (var i = 0; i < builds; i++)
        {
            var host = HeadlessHost.Fresh();
            GamePlayScene.Register();
            clock.Restart();
            SceneManager.Load(SceneNames.GamePlay);
            host.Step();
            clock.Stop();
            loads.Add(clock.Elapsed.TotalMilliseconds, 0);
        }
        Console.WriteLine($"  load and first frame: median {loads.MedianMilliseconds:F1} ms, p95 {loads.P95Milliseconds:F1} ms, worst {loads.MaxMilliseconds:F1} ms");
        return 0;
    }
}
