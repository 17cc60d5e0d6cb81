/*
 * Checks the two components that keep their object alive across scene loads. Each test registers
 * small scenes and moves between them, then counts or looks up the survivors. A later copy from a
 * reloaded scene must remove itself, while a fresh run must begin with no memory of the earlier
 * copy.
 */
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tests.Flow;

public sealed class KeepAliveTests
{
    [Fact]
    public void TheFirstCopyOutlivesEveryLoadAndALaterCopyOfItsSceneDestroysItself()
    {
        var host = FreshRun.Start();
        SceneManager.Register("Carrier", _ =>
        {
            new SceneObject("awake").AddComponent<StayAwake>();
            new SceneObject("mediator").AddComponent<DontDestroyOnLoad>();
        });
        SceneManager.Register("Other", _ => new SceneObject("other"));

        host.Start("Carrier");
        SceneManager.Load("Other");
        host.Step();
        // Loading the first scene again builds a second copy of both objects beside the kept ones.
        SceneManager.Load("Carrier");
        host.Step();
        host.Step();

        Assert.Single(SceneObject.FindObjectsOfType<StayAwake>());
        Assert.Single(SceneObject.FindObjectsOfType<DontDestroyOnLoad>());
        Assert.Equal(ScreenSleepTimeout.NeverSleep, Platform.ScreenSleepTimeout);
        // The line is logged once per build of the scene, so the copy that destroys itself logs it
        // too.
        Assert.Equal(2, Log.Lines.Count(line => line == "Dont destroy : mediator"));
    }

    [Fact]
    public void AFreshRunKeepsItsOwnFirstCopyAgain()
    {
        var host = FreshRun.Start();
        SceneManager.Register("Carrier", _ => new SceneObject("keeper").AddComponent<DontDestroyOnLoad>());
        host.Start("Carrier");

        // If the first run's copy were still remembered, the new keeper would take itself for a
        // duplicate and be gone after the load.
        host = FreshRun.Start();
        SceneManager.Register("Carrier", _ => new SceneObject("keeper").AddComponent<DontDestroyOnLoad>());
        SceneManager.Register("Other", _ => new SceneObject("other"));
        host.Start("Carrier");
        SceneManager.Load("Other");
        host.Step();

        Assert.NotNull(SceneObject.Find("keeper"));
    }
}
