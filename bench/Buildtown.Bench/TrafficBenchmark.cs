using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.City;
using Buildtown.Game.Flow;
using Buildtown.Scenes.GamePlay;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Bench;

/// <summary>
/// The town's life: <c>--cars</c> traffic cars (default 50) driving the lanes of a grid of roads, each looking ahead
/// for what stands in its way, and <c>--people</c> walkers (default 20) going round block kerbs with their walk
/// cycle, on a ground of their own; or, with <c>--level N</c>, the real "GamePlay" at level N with its traffic.
/// Reports the frames of game logic and physics (median, 95th percentile, worst) and the bytes they allocate.
/// </summary>
internal sealed class TrafficBenchmark : IBenchmark
{
    private const float Lane = 3, RoadPitch = 70;

    public string Name => "traffic";

    public string Description => "cars and walkers of the town: --cars N, --people N, --warmup N, --frames N; or --level N for that level's own traffic";

    public int Run(BenchOptions options)
    {
        var level = options.Get("level", 0);
        var warmup = options.Get("warmup", 300);
        var frames = options.Get("frames", 1200);
        var host = HeadlessHost.Fresh();
        string what;
        if (level > 0)
        {
            GamePlayScene.Register();
            Preferences.Instance.Level = level;
            host.Start(SceneNames.GamePlay);
            what = $"level {level}";
        }
        else
        {
            var cars = options.Get("cars", 50);
            var people = options.Get("people", 20);
            SceneManager.Register("Traffic", _ => Build(cars, people));
            host.Start("Traffic");
            what = $"{cars} cars and {people} walkers";
        }
        host.RunFrames(warmup);

        var waited = 0;
        var samples = FrameSamples.Measure(host, frames, i =>
        {
            if (i % 60 == 0) waited += SceneObject.FindObjectsOfType<TrafficMover>().Count(car => car.Waiting);
        });
        var alive = SceneObject.FindObjectsOfType<TrafficMover>().Length;
        Console.WriteLine($"traffic: {what}, {alive} movers alive at the end, {waited} waits seen (sampled once a second), {frames} frames after {warmup}");
        Console.WriteLine($"  logic and physics per frame: median {samples.MedianMilliseconds:F3} ms, p95 {samples.P95Milliseconds:F3} ms, worst {samples.MaxMilliseconds:F3} ms");
        Console.WriteLine($"  allocated: {samples.TotalBytes} bytes in all, at most {samples.MaxBytes} in one frame, {samples.FramesThatAllocated} frames allocated");
        return 0;
    }

    /// <summary>Cars spread over both lanes of five roads each way, and walkers spread over five kerb loops.</summary>
    private static void Build(int cars, int people)
    {
        Shapes.SolidBox(new SceneObject("Town").Transform, "Ground", WorldPalette.Grass, new Vector3(800, 1, 800), new Vector3(0, -0.5f, 0));
        var shapes = Enum.GetValues<TrafficModels.Shape>();
        for (var i = 0; i < cars; i++)
        {
            var road = i % 10;
            var alongZ = road < 5;
            var line = (road % 5 - 2) * RoadPitch + RoadPitch / 2;
            var direction = i / 10 % 2 == 0 ? 1f : -1f;
            var heading = alongZ ? new Vector3(0, 0, direction) : new Vector3(direction, 0, 0);
            var right = new Vector3(heading.Z, 0, -heading.X);
            var across = alongZ ? new Vector3(line, 0, 0) : new Vector3(0, 0, line);
            var car = TrafficModels.Car(null, "car " + i, shapes[i % shapes.Length], WorldPalette.CarPaints[i % WorldPalette.CarPaints.Length]);
            car.Transform.Position = across + right * Lane + heading * (-300 + 24 * (i / 20));
            car.Transform.Rotation = Rotation.LookRotation(heading);
            car.GetComponent<TrafficMover>()!.life = 10_000;
        }
        for (var i = 0; i < people; i++)
        {
            var block = new Vector3((i % 5 - 2) * RoadPitch, 0, 0);
            var loop = new SceneObject("Walkway " + i);
            loop.Transform.Position = block;
            foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
                new SceneObject("Corner", loop.Transform).Transform.LocalPosition = new Vector3(x * 28.5f, 0, z * 28.5f);
            var path = loop.AddComponent<WayPoints>();
            path.CollectPoints();
            var person = PersonModel.Build(null, "walker " + i, WorldPalette.Skins[i % 3], WorldPalette.Shirts[i % 5]);
            person.Transform.Position = path.paht_objs[i / 5 % 4].Transform.Position;
            var walk = person.AddComponent<FollowWayPoints>();
            walk.pathToFollow = path;
            walk.speed = 1.4f;
        }
    }
}
