/*
 * Follows copies of one template through their lives in the pool: taken, destroyed with or without
 * a delay, and taken again. Road builds the common scene, Probe's shared journal tells which
 * lifetime events ran, and Ticker shows whether delayed calls and field values outlive a return to
 * the pool. A return takes effect only as the host advances, so the tests step or run the host
 * between destroying a copy and asking for the next.
 */
using System.Numerics;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Replays;

namespace Buildtown.Engine.Tests;

/// <summary>Copies taken from a template's spares: a destroyed one goes back, out of the scene, and comes again as the
/// next copy, enabled and started again; spares made ahead wake as new copies do.</summary>
public sealed class PooledCopiesTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this empties the static journal before every
    /// one.
    /// </summary>
    public PooledCopiesTests() => Probe.Journal.Clear();

    private sealed class Ticker : Component
    {
        public int Ticks;
        /// <summary>
        /// Each start asks for one tick a second later. Ticks is never set back, so its value adds
        /// up over the lives of a reused copy.
        /// </summary>
        protected override void Start() => Invoke(Tick, 1);
        private void Tick() => Ticks++;
    }

    /// <summary>A template "car" with a probe, a ticker and a solid box, in a hidden holder.</summary>
    private static (HeadlessHost Host, SceneObject Template, Transform Road) Road()
    {
        var host = HeadlessHost.Fresh();
        var holder = new SceneObject("templates");
        // The holder is inactive before the template gets its components, so the template itself
        // does not wake and the journal holds only what its copies do.
        holder.SetActive(false);
        var template = new SceneObject("car", holder.Transform);
        template.AddComponent<Probe>();
        template.AddComponent<Ticker>();
        template.AddComponent<Rigidbody>().IsKinematic = true;
        template.AddComponent<BoxCollider>();
        new SceneObject("wheel", template.Transform);
        var road = new SceneObject("road").Transform;
        host.Step();
        return (host, template, road);
    }

    // What the probe heard apart from its per-frame events.
    private static IEnumerable<string> Lifetime() =>
        Probe.Journal.Where(e => !e.EndsWith("Update", StringComparison.Ordinal));

    /// <summary>
    /// The ray starts 5 m above the point and runs 10 m down, so it finds a solid box at that
    /// height but none farther along the road.
    /// </summary>
    private static bool HitAt(Vector3 point) =>
        PhysicsWorld.Raycast(point + new Vector3(0, 5, 0), -Vector3.UnitY, out _, 10, PhysicsWorld.DefaultRaycastLayers);

    [Fact]
    public void ADestroyedCopyLeavesTheSceneDisabledAndComesBackAsTheNextCopyStartedAgain()
    {
        var (host, template, road) = Road();
        var first = SceneObject.InstantiatePooled(template, new Vector3(10, 0, 0), Quaternion.Identity, road);
        host.RunFrames(2);
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable", "probe.Start" }, Lifetime());
        // Taken while the car is in the scene, to show later that a car in the pool no longer
        // counts in the pose hash.
        var hashWithCar = PoseHash.OfLoadedScenes();

        SceneObject.Destroy(first, 0.5f);
        // 0.6 s is just past the 0.5 s delay. From here the object still exists, but it is
        // inactive, has left the road and cannot be found by name or by ray.
        host.RunGameSeconds(0.6f);
        Assert.False(first.IsDestroyed);
        Assert.False(first.ActiveInHierarchy);
        Assert.Equal(0, road.ChildCount);
        Assert.Null(SceneObject.Find("car(Clone)"));
        Assert.False(HitAt(new Vector3(10, 0, 0)));
        Assert.Equal("probe.OnDisable", Lifetime().Last());
        Assert.NotEqual(hashWithCar, PoseHash.OfLoadedScenes());

        Probe.Journal.Clear();
        var again = SceneObject.InstantiatePooled(template, new Vector3(-20, 0, 0), Quaternion.Identity, road);
        host.Step();
        Assert.Same(first, again);
        Assert.Equal(road, again.Transform.Parent);
        Assert.Equal(new Vector3(-20, 0, 0), again.Transform.Position);
        Assert.Equal("wheel", again.Transform.GetChild(0).SceneObject.Name);
        // There is no second Awake: a reused copy is only enabled and started again, so set-up
        // done in Awake is not repeated.
        Assert.Equal(new[] { "probe.OnEnable", "probe.Start" }, Lifetime());
        host.Step();
        Assert.True(HitAt(new Vector3(-20, 0, 0)));
        Assert.Equal(again, SceneObject.Find("car(Clone)"));
    }

    [Fact]
    public void ACopyGivenBackRunsNoDelayedCallOfItsLastLifeAndKeepsItsState()
    {
        var (host, template, road) = Road();
        var car = SceneObject.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, road);
        var ticker = car.GetComponent<Ticker>()!;
        SceneObject.Destroy(car, 0.5f); // back before the tick its start asked for
        // The tick was due 1 s after the start, but the car goes back at 0.5 s. Running for 2 s
        // proves the call was dropped and not just late.
        host.RunGameSeconds(2);
        Assert.Equal(0, ticker.Ticks);

        Assert.Same(car, SceneObject.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, road));
        host.RunGameSeconds(1.1f);
        Assert.Equal(1, ticker.Ticks);
        SceneObject.Destroy(car);
        host.Step();
        SceneObject.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, road);
        host.RunGameSeconds(1.1f);
        // The third life adds its one tick to the 1 left from the second, so a return does not
        // reset a component's fields.
        Assert.Equal(2, ticker.Ticks);
    }

    [Fact]
    public void SparesMadeAheadStayOutOfTheSceneUntilTakenAndThenWakeAsNewCopies()
    {
        var (host, template, road) = Road();
        var hashBefore = PoseHash.OfLoadedScenes();
        SceneObject.AddSpareCopies(template, 2);
        host.Step();
        // An empty journal means that making spares does not even run Awake; that waits until a
        // copy is taken.
        Assert.Empty(Probe.Journal);
        Assert.Equal(hashBefore, PoseHash.OfLoadedScenes());
        Assert.Null(SceneObject.Find("car(Clone)"));

        var a = SceneObject.InstantiatePooled(template, new Vector3(5, 0, 0), Quaternion.Identity, road);
        var b = SceneObject.InstantiatePooled(template, new Vector3(-5, 0, 0), Quaternion.Identity, road);
        host.Step();
        Assert.NotSame(a, b);
        Assert.Equal("car(Clone)", a.Name);
        // Two entries for two copies: each wakes once, when it is taken.
        Assert.Equal(2, Probe.Count("probe.Awake"));
        Assert.Equal(2, Probe.Count("probe.Start"));
        host.Step();
        Assert.True(HitAt(new Vector3(5, 0, 0)));
        Assert.True(HitAt(new Vector3(-5, 0, 0)));
    }

    [Fact]
    public void APooledCopyIsDestroyedForRealWithItsSceneAndByDestroyImmediate()
    {
        var (host, template, road) = Road();
        var car = SceneObject.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, road);
        host.Step();
        // DestroyImmediate goes around the pool: OnDestroy runs, and the next request gives a
        // different object.
        SceneObject.DestroyImmediate(car);
        Assert.True(car.IsDestroyed);
        Assert.Equal(1, Probe.Count("probe.OnDestroy"));

        var next = SceneObject.InstantiatePooled(template, Vector3.Zero, Quaternion.Identity, road);
        Assert.NotSame(car, next);
        host.Step();
        // Here the parent is destroyed and not the copy itself, so the copy goes with it and is
        // not kept as a spare.
        SceneObject.Destroy(road.SceneObject);
        host.Step();
        Assert.True(next.IsDestroyed);
    }
}
