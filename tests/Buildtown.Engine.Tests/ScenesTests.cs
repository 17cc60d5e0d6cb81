/*
 * Exercises scenes and their objects through a headless host: loading at once or in the
 * background, copying templates, searching, sending messages by name and resetting. Scenes are
 * registered as builder callbacks; a load runs the builder, and the scene becomes active during a
 * later host step. Probe components write their life-cycle calls to the shared Probe.Journal,
 * which tests clear once set-up is over so that only the calls of interest remain.
 * HeadlessHost.Fresh has to come first in a test, as registrations, objects and the log are
 * class-wide.
 */
using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Engine.Tests;

public sealed class ScenesTests
{
    /// <summary>
    /// The journal is static and outlives a test; xUnit runs this constructor before each one, so
    /// none sees entries left by another.
    /// </summary>
    public ScenesTests() => Probe.Journal.Clear();

    /// <summary>
    /// Holds a reference in each shape that copying must handle: object, transform, component,
    /// array and list, with a plain number beside them.
    /// </summary>
    private sealed class Partner : Component
    {
        public SceneObject? Target;
        public Transform? Part;
        public Partner? Other;
        public Transform[] Parts = Array.Empty<Transform>();
        public List<SceneObject> Listed = new();
        public int Value;
    }

    private sealed class Receiver : Component
    {
        /// <summary>
        /// A call without an argument is recorded as null and one with an argument as its number,
        /// so the list shows which overload ran and in what order.
        /// </summary>
        public readonly List<object?> Received = new();
        // Private on purpose: messages reach operations by name whatever their access.
#pragma warning disable IDE0051
        private void Hit() => Received.Add(null);
        private void Hit(int amount) => Received.Add(amount);
#pragma warning restore IDE0051
    }

    [Fact]
    public void KeptAliveObjectsSurviveALoadAndTheOldSceneIsDestroyed()
    {
        var host = HeadlessHost.Fresh();
        SceneManager.Register("First", _ =>
        {
            new SceneObject("keeper").AddComponent<Probe>().Label = "keeper";
            new SceneObject("scenery").AddComponent<Probe>().Label = "scenery";
        });
        SceneManager.Register("Second", _ => new SceneObject("second"));
        host.Start("First");
        SceneObject.KeepAlive(SceneObject.Find("keeper")!);
        // Drops the entries from starting the first scene, so that the checks below see only what
        // the load causes.
        Probe.Journal.Clear();

        SceneManager.Load("Second");
        Assert.NotNull(SceneObject.Find("scenery")); // takes effect at the next frame
        host.Step();

        Assert.Equal("Second", SceneManager.ActiveName);
        Assert.NotNull(SceneObject.Find("keeper"));
        Assert.NotNull(SceneObject.Find("second"));
        Assert.Null(SceneObject.Find("scenery"));
        // The whole sequence is compared: disabling comes before destruction, and each happens
        // once.
        Assert.Equal(new[] { "scenery.OnDisable", "scenery.OnDestroy" }, Probe.Journal.Where(e => e.StartsWith("scenery")));
        Assert.DoesNotContain(Probe.Journal, e => e.StartsWith("keeper.OnDestroy"));

        SceneManager.Reload();
        host.Step();
        Assert.Equal("Second", SceneManager.ActiveName);
        // The one probe left is the keeper's: it outlives the reload too, the scenery is gone, and
        // the second scene's builder adds none.
        Assert.Single(SceneObject.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void ABackgroundLoadReportsProgressAndWaitsForItsGate()
    {
        var host = HeadlessHost.Fresh();
        // With waiting on, a step would block on a builder that is itself waiting for the release
        // below.
        host.WaitsForBackgroundBuilds = false;
        var release = new ManualResetEventSlim();
        var builtOn = 0;
        SceneManager.Register("Menu", _ => new SceneObject("menu"));
        SceneManager.Register("Big", scene =>
        {
            builtOn = Environment.CurrentManagedThreadId;
            // The time limit keeps a failed test from leaving the builder thread blocked for good.
            release.Wait(TimeSpan.FromSeconds(10));
            scene.ReportProgress(0.5f);
            new SceneObject("big").AddComponent<Probe>().Label = "big";
        });
        host.Start("Menu");
        Probe.Journal.Clear();

        var load = SceneManager.LoadInBackground("Big");
        load.AllowActivation = false;
        host.RunFrames(3);
        // The builder is still held before its ReportProgress call, so frames passing do not move
        // the progress by themselves.
        Assert.Equal(0f, load.Progress);
        release.Set();
        // The build ends on another thread at no fixed moment, so the test polls, with a limit.
        Assert.True(SpinWait.SpinUntil(() => load.Progress >= 0.9f, TimeSpan.FromSeconds(10)));
        host.RunFrames(3);
        // While activation is held back, a finished build stays at 0.9; only activation takes it
        // to 1 and sets IsDone.
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Empty(Probe.Journal); // built but asleep
        Assert.Equal("Menu", SceneManager.ActiveName);

        load.AllowActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Big", SceneManager.ActiveName);
        Assert.Equal("big.Awake", Probe.Journal[0]);
        // The builder noted its thread id, which must differ from that of the thread stepping the
        // host.
        Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
    }

    [Fact]
    public void ABackgroundBuildThatSetsItsSkyChangesWhatShowsOnlyWhenItsSceneBecomesActive()
    {
        var host = HeadlessHost.Fresh();
        host.WaitsForBackgroundBuilds = false;
        var menuSky = SkyMaterial.Create("menu sky", Color.White, Color.White, Color.White);
        var levelSky = SkyMaterial.Create("level sky", Color.Black, Color.Black, Color.Black);
        var levelAmbient = new Color(0.9f, 0.2f, 0.1f);
        // Assigned inside the builder, so the test can later compare the very light that the level
        // made.
        Light? levelSun = null;
        SceneManager.Register("Menu", scene => scene.RenderSettings.Skybox = menuSky);
        SceneManager.Register("Level", scene =>
        {
            scene.RenderSettings.Skybox = levelSky;
            scene.RenderSettings.AmbientLight = levelAmbient;
            levelSun = new SceneObject("sun").AddComponent<Light>();
            scene.RenderSettings.Sun = levelSun;
        });
        host.Start("Menu");
        // The menu sets only its sky, so this is the ambient light it had without choosing one;
        // the level must leave it alone until activated.
        var menuAmbient = RenderSettings.Current.AmbientLight;

        var load = SceneManager.LoadInBackground("Level");
        load.AllowActivation = false;
        Assert.True(SpinWait.SpinUntil(() => load.Progress >= 0.9f, TimeSpan.FromSeconds(10)));
        // The level is fully built by now, so these frames would show its settings if a builder
        // wrote to the current ones instead of to its own scene.
        host.RunFrames(3);
        Assert.Same(menuSky, RenderSettings.Current.Skybox);
        Assert.Equal(menuAmbient, RenderSettings.Current.AmbientLight);
        // The menu has no sun, and the light of the sleeping level must not count as one yet.
        Assert.Null(Light.Sun);

        load.AllowActivation = true;
        host.Step();
        Assert.Equal("Level", SceneManager.ActiveName);
        Assert.Same(levelSky, RenderSettings.Current.Skybox);
        Assert.Equal(levelAmbient, RenderSettings.Current.AmbientLight);
        Assert.Same(levelSun, Light.Sun);
    }

    [Fact]
    public void AResetWaitsForBuildersStillAtWorkSoThatAFreshRunStartsClean()
    {
        HeadlessHost.Fresh();
        var finished = false;
        SceneManager.Register("Slow", _ =>
        {
            // Keeps the builder busy well past the Fresh call below. If that call returned without
            // waiting, finished would still be false at the check.
            Thread.Sleep(300);
            new SceneObject("slow");
            finished = true;
        });
        SceneManager.LoadInBackground("Slow");
        SceneManager.Load("Slow"); // supersedes the background load, whose builder still runs

        HeadlessHost.Fresh();

        Assert.True(finished);
    }

    [Fact]
    public void TheHeadlessHostWaitsForABackgroundBuildSoThatALoadTakesNoGameTime()
    {
        var host = HeadlessHost.Fresh();
        SceneManager.Register("Menu", _ => new SceneObject("menu"));
        SceneManager.Register("Slow", _ =>
        {
            // Far longer than a step takes without waiting, so a single step can complete the load
            // only by blocking until the builder ends.
            Thread.Sleep(300);
            new SceneObject("slow");
        });
        host.Start("Menu");

        var load = SceneManager.LoadInBackground("Slow");
        host.Step(); // built while the frame waited, then activated in it
        Assert.True(load.IsDone);
        Assert.Equal("Slow", SceneManager.ActiveName);
    }

    [Fact]
    public void ACopyOfATemplateRemapsReferencesInsideTheCopyAndKeepsThoseOutside()
    {
        var host = HeadlessHost.Fresh();
        Probe.Journal.Clear();
        // Made outside the template's builder, so it is a live object that copies must go on
        // pointing to.
        var outside = new SceneObject("outside");
        var template = SceneManager.BuildTemplate(() =>
        {
            var root = new SceneObject("crane");
            var boom = new SceneObject("boom", root.Transform);
            var partner = root.AddComponent<Partner>();
            var other = boom.AddComponent<Partner>();
            partner.Target = boom;
            partner.Part = boom.Transform;
            partner.Other = other;
            // Mixes one transform inside the template with one outside, so elements have to be
            // remapped one by one and not the array as a whole.
            partner.Parts = new[] { boom.Transform, outside.Transform };
            partner.Listed = new List<SceneObject> { root, outside };
            partner.Value = 7;
            other.Target = outside;
            root.AddComponent<Probe>();
            return root;
        });
        host.Step();
        // The step gives the template's probe a chance to wake, which it must not take.
        Assert.Empty(Probe.Journal); // templates never wake

        var parent = new SceneObject("site").Transform;
        var copy = SceneObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, parent);

        Assert.Equal("crane(Clone)", copy.Name);
        Assert.Equal(parent, copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        var copied = copy.GetComponent<Partner>()!;
        var copiedBoom = copy.Transform.Find("boom")!;
        // References to boom inside the template must now lead to the copy's own boom, found by
        // name under the copy.
        Assert.Equal(copiedBoom.SceneObject, copied.Target);
        Assert.Equal(copiedBoom, copied.Part);
        Assert.Equal(copiedBoom.SceneObject.GetComponent<Partner>(), copied.Other);
        Assert.Equal(new[] { copiedBoom, outside.Transform }, copied.Parts);
        Assert.Equal(new[] { copy, outside }, copied.Listed);
        Assert.Equal(7, copied.Value);
        Assert.Equal(outside, copied.Other!.Target);
        // The copy has an array of its own, so changing an element in one does not alter the
        // other.
        Assert.NotSame(template.GetComponent<Partner>()!.Parts, copied.Parts);
        // No step follows Instantiate, so the copy's probe woke during that call; the template's
        // own probe still adds nothing.
        Assert.Equal(new[] { "probe.Awake", "probe.OnEnable" }, Probe.Journal);
    }

    [Fact]
    public void FindByNameTagAndTypeSeesOnlyActiveObjectsUnlessAsked()
    {
        HeadlessHost.Fresh();
        var a = new SceneObject("a") { Tag = "Player" };
        a.AddComponent<Receiver>();
        var hidden = new SceneObject("hidden") { Tag = "Player" };
        hidden.AddComponent<Receiver>();
        // Deactivated only after its tag and component are in place, so being inactive is the one
        // reason for the searches to skip it.
        hidden.SetActive(false);

        Assert.Equal(a, SceneObject.Find("a"));
        Assert.Null(SceneObject.Find("hidden"));
        Assert.Equal(new[] { a }, SceneObject.FindAllWithTag("Player"));
        Assert.Single(SceneObject.FindObjectsOfType<Receiver>());
        Assert.Equal(2, SceneObject.FindObjectsOfType<Receiver>(includeInactive: true).Length);
        Assert.Equal(a.GetComponent<Receiver>(), SceneObject.FindObjectOfType<Receiver>());
    }

    /// <summary>
    /// Each name needs a case in the switch of the test below: a name without one changes nothing,
    /// and the check that the answers differ fails.
    /// </summary>
    public static TheoryData<string> Changes =>
        ["rename", "retag", "hide", "show", "add component", "remove component", "destroy", "reparent", "reorder", "new earlier object", "load"];

    // Searches keep their answers between scene changes: after each kind of change the same searches answer anew.
    [Theory]
    [MemberData(nameof(Changes))]
    public void SearchesSeeEveryChangeOfTheScene(string change)
    {
        var host = HeadlessHost.Fresh();
        SceneManager.Register("Next", _ => new SceneObject("elsewhere"));
        var first = new SceneObject("first");
        var box = new SceneObject("box", first.Transform);
        box.AddComponent<Receiver>();
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<Receiver>();
        hidden.SetActive(false);
        var second = new SceneObject("second");
        var other = new SceneObject("other", second.Transform) { Tag = "Player" };
        other.AddComponent<Receiver>();
        // Runs searches by name, path, tag and type together. The receivers' names are joined in
        // the order found, so a change of order alone also alters the answers.
        object?[] Answers() =>
        [
            SceneObject.Find("box"), SceneObject.Find("first/box"), SceneObject.Find("second/other"), SceneObject.FindWithTag("Player"),
            SceneObject.FindObjectOfType<Receiver>(), SceneObject.FindObjectOfType<Receiver>(includeInactive: true),
            string.Join(",", SceneObject.FindObjectsOfType<Receiver>().Select(r => r.SceneObject.Name)),
            string.Join(",", SceneObject.FindObjectsOfType<Receiver>(includeInactive: true).Select(r => r.SceneObject.Name)),
        ];
        // This first round also fills the kept answers; without it there would be nothing stale
        // for the change to expose.
        var before = Answers();

        switch (change)
        {
            case "rename": box.Name = "crate"; break;
            case "retag": other.Tag = "Untagged"; break;
            // Hiding the parent takes box out of the active searches as well, though box itself is
            // not touched.
            case "hide": first.SetActive(false); break;
            case "show": hidden.SetActive(true); break;
            case "add component": second.AddComponent<Receiver>(); break;
            // DestroyImmediate takes effect within the call, so the searches can be repeated
            // without a step.
            case "remove component": SceneObject.DestroyImmediate(box.GetComponent<Receiver>()); break;
            case "destroy": SceneObject.DestroyImmediate(first); break;
            case "reparent": box.Transform.SetParent(second.Transform); break;
            // With other moved under first, the path second/other no longer leads anywhere, and
            // other now stands ahead of box.
            case "reorder": other.Transform.SetParent(first.Transform); other.Transform.SiblingIndex = 0; break;
            // The new object takes the name and path of the existing box and stands ahead of it,
            // and it adds one more receiver and one more Player tag.
            case "new earlier object": new SceneObject("box", first.Transform) { Tag = "Player" }.AddComponent<Receiver>().Transform.SiblingIndex = 0; break;
            // Load only asks for the scene; the step carries it out.
            case "load": SceneManager.Load("Next"); host.Step(); break;
        }

        var after = Answers();
        Assert.NotEqual(before, after);
        // A search made afresh finds what the kept answers say.
        Engine.SceneChanges.Note();
        // Noting a change by hand drops the kept answers. If the tested change had refreshed only
        // some of them, the stale ones would differ here.
        Assert.Equal(after, Answers());
    }

    [Fact]
    public void AnOperationCallByNameReachesEveryReceiverAndOptionallyTheParents()
    {
        HeadlessHost.Fresh();
        var parent = new SceneObject("parent");
        var parentReceiver = parent.AddComponent<Receiver>();
        var child = new SceneObject("child", parent.Transform);
        var childReceiver = child.AddComponent<Receiver>();

        child.SendMessage("Hit");
        child.SendMessage("Hit", 5);
        child.SendMessageUpwards("Hit", 2);
        child.SendMessage("Missing");
        // Checked before the next call, which logs the same name because it demands a receiver.
        Assert.DoesNotContain(Log.Lines, l => l.Contains("Missing"));
        child.SendMessage("Missing", requireReceiver: true);

        // The child gets all three calls, in order. The parent gets only the 2, as SendMessage
        // stays on the object it is called on and SendMessageUpwards goes on to the parents.
        Assert.Equal(new object?[] { null, 5, 2 }, childReceiver.Received);
        Assert.Equal(new object?[] { 2 }, parentReceiver.Received);
        Assert.Contains(Log.Lines, l => l.Contains("Missing"));
    }

    [Fact]
    public void ResetRunsTheRegisteredClassWideResets()
    {
        var value = 5;
        // The callback must be registered before Fresh, which runs the resets and so turns the 5
        // into 0.
        EngineRoot.OnReset(() => value = 0);
        HeadlessHost.Fresh();
        Assert.Equal(0, value);
    }
}
