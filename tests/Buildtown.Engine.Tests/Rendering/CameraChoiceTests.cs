/*
 * Checks which camera becomes Camera.Main: the greatest depth wins, equal depths go to the latest
 * activated, and disabled or hidden cameras do not take part. Cameras enter the choice as
 * components are added and leave it when switched off, destroyed or reset.
 */
using Buildtown.Engine.Rendering;

namespace Buildtown.Engine.Tests.Rendering;

public sealed class CameraChoiceTests
{
    private static Camera AddCamera(string name, float depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    [Fact]
    public void TheHighestDepthIsShown()
    {
        var host = HeadlessHost.Fresh();
        AddCamera("low", -1);
        var high = AddCamera("high", 5);
        AddCamera("middle", 2);
        host.Step();
        Assert.Same(high, Camera.Main);
    }

    [Fact]
    public void OnEqualDepthsTheMostRecentlyActivatedIsShown()
    {
        var host = HeadlessHost.Fresh();
        var first = AddCamera("first", 0);
        var second = AddCamera("second", 0);
        // Read before any step, so the choice must already be right as soon as a camera is added.
        Assert.Same(second, Camera.Main);

        // Switching the object off and on makes this camera the latest again; below, the
        // component's own Enabled does the same for the second.
        first.SceneObject.SetActive(false);
        first.SceneObject.SetActive(true);
        Assert.Same(first, Camera.Main);

        second.Enabled = false;
        second.Enabled = true;
        host.Step();
        Assert.Same(second, Camera.Main);
    }

    [Fact]
    public void DisabledAndHiddenCamerasAreNeverShown()
    {
        var host = HeadlessHost.Fresh();
        var shown = AddCamera("shown", 0);
        // Depths 10 and 20 would both beat the shown camera at 0, so only their being switched off
        // can keep them out.
        var disabled = AddCamera("disabled", 10);
        disabled.Enabled = false;
        var parent = new SceneObject("rig");
        var hidden = new SceneObject("hidden", parent.Transform).AddComponent<Camera>();
        hidden.Depth = 20;
        parent.SetActive(false);
        host.Step();
        Assert.Same(shown, Camera.Main);

        SceneObject.Destroy(shown.SceneObject);
        // Destroy is completed by the step, after which no usable camera is left and Main is null.
        host.Step();
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void AResetForgetsEveryCamera()
    {
        HeadlessHost.Fresh();
        AddCamera("old", 0);
        HeadlessHost.Fresh();
        Assert.Null(Camera.Main);
        Assert.Empty(Camera.Active);
    }
}
