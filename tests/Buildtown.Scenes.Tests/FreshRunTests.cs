/*
 * Compares snapshots of the static state of three assemblies to show what FreshRun.Start leaves
 * over from the run before. One test takes a snapshot after a fresh start, plays into level 1
 * through PlayIntoLevelOne, starts fresh again and fails on each difference whose path is not in
 * MayOutliveARun. The other test holds the generic classes with statics that the scan finds equal
 * to the keys of GenericClassesWithStatics. A new static that survives a reset, or a new generic
 * class with statics, therefore fails until it is reset or listed with its reason.
 */
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests;

/// <summary>A fresh run returns every class-wide value of the engine and the game to where a fresh run starts.</summary>
public sealed class FreshRunTests
{
    /// <summary>
    /// One type picks out each assembly. Both tests scan these three only, so a static that lives
    /// in another assembly goes unseen.
    /// </summary>
    private static readonly System.Reflection.Assembly[] Assemblies =
        { typeof(HeadlessHost).Assembly, typeof(GameManager).Assembly, typeof(GameScenes).Assembly };

    // Class-wide values a fresh run may find as the run before left them, each with the reason.
    private static readonly Dictionary<string, string> MayOutliveARun = new(StringComparer.Ordinal)
    {
        ["Buildtown.Engine.Lifecycle.Overrides"] = "which per-frame events a component class overrides: a fact of the class",
        ["Buildtown.Engine.ReferenceMap.PublicFields"] = "the public fields of a component class, read once: a fact of the class",
        ["Buildtown.Engine.Rendering.ActiveSets.All"] = "every set of shown components, listed as its class is first used: a fact of the classes",
        ["Buildtown.Engine.Rendering.MeshPrimitives.Shared"] = "the unit meshes of the built-in shapes, made once and never changed",
        ["Buildtown.Engine.Rendering.MeshRenderer._staticVersion"] =
            "a version that only rises, so that a renderer holding a count from before a reset still sees every change",
        ["Buildtown.Engine.SceneChanges._count"] =
            "a count that only rises, so that a search's answer kept from before a reset never holds after it",
        ["Buildtown.Scenes.Art.Icons.Made"] = "icons painted once by name and never changed",
        ["Buildtown.Scenes.GamePlay.GamePlayArt.Discs"] = "button discs painted once by icon and colour and never changed",
        ["Buildtown.Scenes.GamePlay.TownMeshes.Frames"] = "the window frames of each size of town building, made once and never changed",
        ["Buildtown.Scenes.GamePlay.TownMeshes.Panes"] = "the window panes of each size of town building, made once and never changed",
        ["Buildtown.Scenes.GamePlay.TownMeshes.Parapets"] = "the roof walls of each size of town building, made once and never changed",
    };

    // Generic classes with class-wide fields that can change, which reflection cannot read for every type argument.
    private static readonly Dictionary<string, string> GenericClassesWithStatics = new(StringComparer.Ordinal)
    {
        ["Buildtown.Engine.ListPool`1"] =
            "empty lists kept for the engine's short copies of child and component lists; a list returns to it cleared",
        ["Buildtown.Engine.Tweening.TweenPool`1"] =
            "idle tween cores kept for reuse so that starting a tween allocates nothing; a core returns to it cleared",
    };

    [Fact]
    public void AFreshRunAfterPlayingRestoresEveryClassWideValueOfTheEngineAndTheGame()
    {
        // The baseline also comes from FreshRun.Start and not from the bare process, so that both
        // snapshots are taken at the same point of the same sequence.
        FreshRun.Start();
        var fresh = ClassWideSnapshot.Take(Assemblies);

        // This start supplies the host to play with; the one after it is the reset under test, and
        // nothing may run between that and the second snapshot.
        PlayIntoLevelOne(FreshRun.Start());
        FreshRun.Start();
        var again = ClassWideSnapshot.Take(Assemblies);

        // A path excuses a difference only when ":" or "/" follows it. The entry ending in
        // TownMeshes.Panes thus covers that field and what lies below it, but not a field whose
        // name merely begins with Panes.
        var notRestored = ClassWideSnapshot.Differences(fresh, again)
            .Where(line => !MayOutliveARun.Keys.Any(path => line.StartsWith(path + ":", StringComparison.Ordinal) ||
                                                            line.StartsWith(path + "/", StringComparison.Ordinal)))
            .ToArray();
        // The lines are joined into the message so that a failure names every value left over, not
        // just the first.
        Assert.True(notRestored.Length == 0, "not restored by a fresh run:\n" + string.Join("\n", notRestored));
    }

    [Fact]
    public void EveryGenericClassWithClassWideFieldsIsNamedWithWhyItNeedsNoReset()
    {
        // Both sides are sorted ordinally because the comparison goes by position. It fails both
        // for a class found but not listed and for a listed class that no longer has such fields.
        var found = ClassWideSnapshot.GenericTypesWithStatics(Assemblies).Select(t => t.FullName!).Order(StringComparer.Ordinal);

        Assert.Equal(GenericClassesWithStatics.Keys.Order(StringComparer.Ordinal), found);
    }

    /// <summary>From the splash through the menus into level 1 by pointer, then driving, pausing and resuming.</summary>
    private static void PlayIntoLevelOne(HeadlessHost host)
    {
        GameScenes.RegisterAll();
        var player = new MenuPlayer(host);
        host.Start();
        // The limit makes a splash that never ends fail the assertion instead of running forever.
        Assert.True(host.RunUntil(() => SceneManager.ActiveName == SceneNames.MainMenu, 600));
        player.Click("Play");
        player.Click("exteriorbtn");
        host.RunGameSeconds(2.1f);
        player.Click("Level 1");
        Assert.True(host.RunUntil(() => SceneManager.ActiveName == SceneNames.GamePlay, 1200));
        host.RunGameSeconds(4.5f);

        // The pointer holds Gas while the virtual device steers, so both kinds of input hold state
        // during the run. Both are let go before Pause is clicked.
        Pointer.Press(ScreenRect.Of(SceneObject.Find("Gas")!).ScreenCenter);
        Input.Virtual.HoldAxis("Horizontal", 1f);
        host.RunFrames(150);
        Pointer.Release();
        Input.Virtual.ReleaseAxis("Horizontal");
        player.Click("Pause");
        // Counted in frames, not game seconds, because a pause holds Time.TimeScale at 0.
        host.RunFrames(60);
        player.Click("Resume");
        host.RunFrames(150);
    }
}
