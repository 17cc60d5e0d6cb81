using System.Diagnostics;
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;

namespace Buildtown.Bench;

/// <summary>
/// One physics step under load, in the headless host: dynamic boxes of which half rest on the ground and half keep
/// falling (lifted back into the air whenever they come to rest) through a field of static trigger volumes, and
/// vehicles driven round in circles. Reports the time of the frames that held a physics step (the step is nearly
/// all of such a frame) and the bytes they allocated.
/// </summary>
internal sealed class PhysicsBenchmark : IBenchmark
{
    public string Name => "physics";

    public string Description =>
        "physics step time: --boxes N (half resting, half falling), --triggers N, --vehicles N, --warmup N, --frames N";

    public int Run(BenchOptions options)
    {
        var boxes = options.Get("boxes", 500);
        var triggers = options.Get("triggers", 300);
        var vehicles = options.Get("vehicles", 10);
        var warmup = options.Get("warmup", 600);
        var frames = options.Get("frames", 1200);

        var host = HeadlessHost.Fresh();
        Populate(boxes, triggers, vehicles);
        host.RunFrames(warmup);

        var samples = new FrameSamples(frames);
        var clock = new Stopwatch();
        var sleeping = 0;
        for (var i = 0; i < frames; i++)
        {
            var stepsBefore = Time.FixedTime;
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            host.Step();
            clock.Stop();
            if (Time.FixedTime != stepsBefore) samples.Add(clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        foreach (var body in SceneObject.FindObjectsOfType<Rigidbody>())
            if (body.IsSleeping) sleeping++;

        Console.WriteLine($"physics: {boxes} dynamic boxes, {triggers} trigger volumes, {vehicles} driven vehicles, " +
                          $"{frames} frames after {warmup} of warm-up; {sleeping} bodies asleep at the end");
        Console.WriteLine($"  time per physics step: median {samples.MedianMilliseconds:F3} ms, p95 {samples.P95Milliseconds:F3} ms, worst {samples.MaxMilliseconds:F3} ms");
        Console.WriteLine($"  allocated: {samples.TotalBytes} bytes in all, at most {samples.MaxBytes} in one step, {samples.FramesThatAllocated} steps allocated");
        return 0;
    }

    private static void Populate(int boxes, int triggers, int vehicles)
    {
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);

        var resting = boxes / 2;
        for (var i = 0; i < resting; i++) Box($"resting {i}", new Vector3(-60 + i % 25 * 2f, 0.5f, -60 + i / 25 * 2f));

        var falling = new Rigidbody[boxes - resting];
        for (var i = 0; i < falling.Length; i++)
            falling[i] = Box($"falling {i}", new Vector3(10 + i % 25 * 2.5f, 5 + i % 7 * 3f, -60 + i / 25 * 2.5f));
        var recycler = new SceneObject("recycler").AddComponent<BoxRecycler>();
        recycler.Boxes = falling;

        // Trigger volumes over the falling boxes first, the rest spread over the empty ground.
        for (var i = 0; i < triggers; i++)
        {
            var zone = new SceneObject($"zone {i}");
            zone.Transform.Position = i < 100
                ? new Vector3(10 + i % 25 * 2.5f, 3f, -60 + i / 25 * 2.5f)
                : new Vector3(-150 + i % 20 * 15f, 1.5f, 100 + i / 20 * 6f);
            var collider = zone.AddComponent<BoxCollider>();
            collider.Size = new Vector3(2, 2, 2);
            collider.IsTrigger = true;
        }

        for (var i = 0; i < vehicles; i++) Vehicle(new Vector3(-100 + i * 20f, 0.2f, 60f));
    }

    private static Rigidbody Box(string name, Vector3 position)
    {
        var box = new SceneObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>();
        return box.AddComponent<Rigidbody>();
    }

    private static void Vehicle(Vector3 position)
    {
        var car = new SceneObject("vehicle");
        car.Transform.Position = position;
        car.AddComponent<Rigidbody>().Mass = 2500f;
        var chassis = car.AddComponent<BoxCollider>();
        chassis.Size = new Vector3(2, 1, 4);
        chassis.Center = new Vector3(0, 1, 0);
        var controller = car.AddComponent<VehicleController>();
        controller.GasHeld = true;
        controller.RightHeld = true;
        controller.topSpeed = 8f;
    }
}
