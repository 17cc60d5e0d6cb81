/*
 * Fixes the order in which scene objects and their components receive events, from waking to
 * destruction. Tests build objects, advance the host by frames or seconds and read what the probe
 * components wrote into a static journal shared by them. The journal is cleared where only later
 * events matter, so where the clearing stands is part of a test. Small private components add what
 * a probe can't do: delayed calls, destruction from within an event, and objects kept across scene
 * loads.
 */
namespace Buildtown.Engine.Tests;

public sealed class LifecycleTests
{
    private static void RegisterScene(string name, Action<Scene> build) => SceneManager.Register(name, build);

    [Fact]
    public void EveryObjectOfALoadedSceneWakesBeforeAnyStartsAndStartsBeforeItsFirstUpdate()
    {
        var host = HeadlessHost.Fresh();
        RegisterScene("Level", _ =>
        {
            new SceneObject("a").AddComponent<Probe>().Label = "a";
            var b = new SceneObject("b");
            b.AddComponent<Probe>().Label = "b";
            new SceneObject("c", b.Transform).AddComponent<Probe>().Label = "c";
        });

        SceneManager.Load("Level");
        Assert.Empty(Probe.Journal); // building runs no event
        host.Step();

        var firstStart = Probe.Journal.FindIndex(e => e.EndsWith(".Start"));
        var lastAwake = Probe.Journal.FindLastIndex(e => e.EndsWith(".Awake"));
        // Comparing the last Awake with the first Start covers the whole scene at once. Had
        // nothing started, the index would be -1 and the check would fail.
        Assert.True(lastAwake < firstStart);
        // Waking and enabling go in pairs, object by object, with the child c after its parent b.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable" },
            Probe.Journal.Take(6));
        foreach (var label in new[] { "a", "b", "c" })
            Assert.True(Probe.Journal.IndexOf(label + ".Start") < Probe.Journal.IndexOf(label + ".Update"));
    }

    [Fact]
    public void AFrameRunsPhysicsStepsThenUpdatesThenDelayedCallsThenLateUpdates()
    {
        var host = HeadlessHost.Fresh();
        var o = new SceneObject("o");
        var probe = o.AddComponent<Probe>();
        var caller = o.AddComponent<DelayedCaller>();
        host.Step(); // wake and start
        // Drops the entries of waking and starting, so the journal holds just the frame under
        // test.
        Probe.Journal.Clear();
        caller.Schedule(0);

        host.Step();

        // Scheduled between frames, the call runs in the next frame, after the per-frame events.
        var frame = Probe.Journal.Where(e => e != "probe.FixedUpdate").ToList();
        Assert.Equal(new[] { "probe.Update", "delayed", "probe.LateUpdate" }, frame);
        // Physics steps are left out of the list above and checked here: the last of them must
        // come before the update.
        Assert.True(Probe.Journal.LastIndexOf("probe.FixedUpdate") < Probe.Journal.IndexOf("probe.Update"));
    }

    [Fact]
    public void InactiveObjectsGetNoEventsUntilActivatedAndDisabledComponentsNoUpdates()
    {
        var host = HeadlessHost.Fresh();
        var parent = new SceneObject("parent");
        // The child stays active itself; the inactive parent alone keeps it from waking.
        parent.SetActive(false);
        var child = new SceneObject("child", parent.Transform);
        child.AddComponent<Probe>();
        host.RunFrames(3);
        Assert.Empty(Probe.Journal);
        Assert.False(child.ActiveInHierarchy);

        // Waking and enabling happen inside this call, before the next frame; Start waits for the
        // step.
        parent.SetActive(true);
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable" }, Probe.Journal);
        host.Step();
        Assert.Contains("probe.Start", Probe.Journal);

        var probe = child.GetComponent<Probe>()!;
        probe.Enabled = false;
        // Cleared after disabling, so anything written by that change is not taken for an update.
        Probe.Journal.Clear();
        host.RunFrames(3);
        Assert.Empty(Probe.Journal);
        probe.Enabled = true;
        host.Step();
        Assert.Equal(1, Probe.Count("probe.OnEnable"));
        Assert.Equal(0, Probe.Count("probe.Start")); // start runs once in a component's life
        Assert.Equal(1, Probe.Count("probe.Update"));
    }

    [Fact]
    public void AnExceptionEndsOnlyThatComponentsEventAndIsLoggedWithItsStack()
    {
        var host = HeadlessHost.Fresh();
        var thrower = new SceneObject("thrower").AddComponent<Probe>();
        thrower.Label = "thrower";
        // Update throws, yet LateUpdate of the same component and the other object's Update must
        // still run in the three frames.
        thrower.OnUpdate = _ => throw new InvalidOperationException("boom");
        var other = new SceneObject("other").AddComponent<Probe>();
        other.Label = "other";

        host.RunFrames(3);

        Assert.Equal(3, Probe.Count("other.Update"));
        Assert.Equal(3, Probe.Count("thrower.LateUpdate"));
        // Take(1) makes this a test for at least one matching line, however many frames logged the
        // exception.
        var line = Assert.Single(Log.Lines.Where(l => l.Contains("boom")).Take(1));
        Assert.Contains("Probe.Update on 'thrower'", line);
        // The throwing lambda is written in this method, so its stack frame carries the method's
        // name.
        Assert.Contains(nameof(AnExceptionEndsOnlyThatComponentsEventAndIsLoggedWithItsStack), line);
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrameAndDestroysChildrenFirst()
    {
        var host = HeadlessHost.Fresh();
        var parent = new SceneObject("parent");
        parent.AddComponent<Probe>().Label = "parent";
        new SceneObject("child", parent.Transform).AddComponent<Probe>().Label = "child";
        host.Step();

        // Destroy only files a request. Until the next frame ends, the object and its child can
        // still be found.
        SceneObject.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        Assert.NotNull(SceneObject.Find("parent/child"));
        host.Step();

        Assert.True(parent.IsDestroyed);
        Assert.Null(SceneObject.Find("child"));
        var destroyOrder = Probe.Journal.Where(e => e.EndsWith("OnDestroy")).ToList();
        Assert.Equal(new[] { "child.OnDestroy", "parent.OnDestroy" }, destroyOrder);
    }

    [Fact]
    public void DestroyAfterADelayCountsGameSeconds()
    {
        var host = HeadlessHost.Fresh();
        var o = new SceneObject("o");
        SceneObject.Destroy(o, 1f);
        // The two runs stop on either side of the delay: 0.9 s is too early for 1 s, and 0.9 + 0.2
        // = 1.1 s is past it.
        host.RunSeconds(0.9f);
        Assert.False(o.IsDestroyed);
        host.RunSeconds(0.2f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void ComponentsAddedAtRunTimeWakeAtOnceAndStartNextFrame()
    {
        var host = HeadlessHost.Fresh();
        host.Step();
        var probe = new SceneObject("late").AddComponent<Probe>();
        // Adding a component to an active object outside a scene build wakes it within the call,
        // so no step is needed. These two entries put Start at index 2.
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable" }, Probe.Journal);
        host.Step();
        Assert.Equal("probe.Start", Probe.Journal[2]);
        // Removes the component at once and leaves its object, which is still reached through the
        // destroyed probe on the next line.
        SceneObject.DestroyImmediate(probe);
        Assert.Null(probe.SceneObject.GetComponent<Probe>());
        Assert.Equal("probe.OnDestroy", Probe.Journal[^1]);
    }

    /// <summary>A part that takes an object down with it when it is destroyed: its own, or its parent.</summary>
    private sealed class TakesDown : Component
    {
        public bool Parent;

        /// <summary>
        /// Runs in the middle of a destruction and asks for another one, of the same object or of
        /// the parent that is taking it down. With the parent flag set, the object must have a
        /// parent.
        /// </summary>
        protected override void OnDestroy() =>
            SceneObject.DestroyImmediate(Parent ? Transform.Parent!.SceneObject : SceneObject);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DestroyingAnObjectThatIsBeingDestroyedFromAnOnDestroyIsDoneOnce(bool parent)
    {
        var host = HeadlessHost.Fresh();
        var machine = new SceneObject("machine");
        var part = new SceneObject("part", machine.Transform);
        part.AddComponent<TakesDown>().Parent = parent;
        part.AddComponent<Probe>();
        host.Step();

        // Destroying the machine destroys the part, whose OnDestroy asks again for the part or the
        // machine. The second request must neither recurse without end nor send the probe a second
        // OnDestroy.
        SceneObject.DestroyImmediate(machine);

        Assert.True(machine.IsDestroyed);
        Assert.True(part.IsDestroyed);
        Assert.Equal(1, Probe.Count("probe.OnDestroy"));
    }

    /// <summary>A keep-alive part as the game writes them: the first copy keeps its object across loads, a later copy
    /// asks, as it wakes, for the end of itself in the given way.</summary>
    private sealed class KeptOnce : Component
    {
        /// <summary>
        /// Static, so it outlives a scene load and tells the second copy that a first exists. It
        /// outlives a test case too, so a case has to reset it before its first load.
        /// </summary>
        public static bool Kept;
        public string Way = "";

        /// <summary>
        /// The first copy marks itself as kept and leaves early. A later one asks for its end while
        /// waking, before its own Start and that of its neighbour on the same object.
        /// </summary>
        protected override void Awake()
        {
            if (!Kept)
            {
                Kept = true;
                SceneObject.KeepAlive(SceneObject);
                return;
            }
            switch (Way)
            {
                case "object": SceneObject.Destroy(SceneObject); break;
                case "root": SceneObject.Destroy(Transform.Root.SceneObject); break;
                case "component": SceneObject.Destroy(this); break;
                case "object in a second": SceneObject.Destroy(SceneObject, 1f); break;
            }
        }

        protected override void Start() => Probe.Journal.Add("kept.Start");
        protected override void Update() => Probe.Journal.Add("kept.Update");
    }

    /// <summary>
    /// The columns say whether the later copy and its neighbour start. Ending the object or its
    /// root stops both, and ending the component spares the neighbour. A delay of one second has
    /// not run out within the three frames, so both start.
    /// </summary>
    [Theory]
    [InlineData("object", false, false)]
    [InlineData("root", false, false)]
    [InlineData("component", false, true)]
    [InlineData("object in a second", true, true)]
    public void ALaterCopyThatEndsItselfAsItWakesNeverStartsNorUpdates(string way, bool copyStarts, bool neighbourStarts)
    {
        var host = HeadlessHost.Fresh();
        KeptOnce.Kept = false;
        RegisterScene("Carrier", _ =>
        {
            // The keeper hangs below a root, so that ending the object and ending its root are
            // different requests.
            var keeper = new SceneObject("keeper", new SceneObject("root").Transform);
            keeper.AddComponent<KeptOnce>().Way = way;
            keeper.AddComponent<Probe>().Label = "neighbour";
        });
        host.Start("Carrier");
        // The first copy has started by now; clearing here leaves the second load as the only
        // source of a new Start.
        Probe.Journal.Clear();

        SceneManager.Load("Carrier");
        host.RunFrames(3);

        // The first copy has started and updates: only the copy's own entries say whether it started.
        Assert.Equal(["neighbour.Awake", "neighbour.OnEnable"], Probe.Journal.Where(e => e.StartsWith("neighbour.")).Take(2));
        Assert.Equal(copyStarts, Probe.Count("kept.Start") == 1);
        // The first copy updates in each of the 3 frames. If the later copy starts as well, its 3
        // updates make 6.
        Assert.Equal(copyStarts ? 6 : 3, Probe.Count("kept.Update"));
        Assert.Equal(neighbourStarts, Probe.Count("neighbour.Start") == 1);
    }

    private sealed class DelayedCaller : Component
    {
        public void Schedule(float delay) => Invoke(Fire, delay);
        private void Fire() => Probe.Journal.Add("delayed");
    }
}
