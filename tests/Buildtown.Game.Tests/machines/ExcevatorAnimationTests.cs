/*
 * Runs the scenery excavator's scripted dig on game time and samples it at the moments where a
 * movement should have ended. Start builds the digger inside a registered scene, so its parts are
 * assigned when the scene starts, and hands back the host and the component. One test walks
 * through a single cycle; the other repeats it to find where heap and ground stop.
 */
using Buildtown.Engine;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Tests.Machines;

/// <summary>The scenery excavator's dig loop: the joints' path, the load and the piles.</summary>
public sealed class ExcevatorAnimationTests
{
    private static (HeadlessHost Host, ExcevatorAnimation Digger) Start(float heapY = 0)
    {
        var host = FreshRun.Start();
        ExcevatorAnimation digger = null!;
        SceneManager.Register("dig", _ =>
        {
            var root = new SceneObject("Scenery Excavator");
            digger = root.AddComponent<ExcevatorAnimation>();
            digger.exBody = new SceneObject("turret", root.Transform);
            digger.exLbow = new SceneObject("boom", digger.exBody.Transform);
            digger.exHand = new SceneObject("bucket", digger.exLbow.Transform);
            digger.sand = new SceneObject("load", digger.exHand.Transform);
            digger.sand.SetActive(false);
            digger.particle = new SceneObject("pour");
            digger.particle.SetActive(false);
            digger.endSand = new SceneObject("heap");
            digger.endSand.Transform.LocalPosition = new(0, heapY, 0);
            digger.Base = new SceneObject("ground");
        });
        host.Start("dig");
        return (host, digger);
    }

    /// <summary>
    /// Compares whole rotations by the angle between them, so -90 and 270 degrees count as equal;
    /// the half degree absorbs what is left of a movement at the sampled frame.
    /// </summary>
    private static bool At(SceneObject joint, float x, float y, float z) =>
        Rotation.Angle(Rotation.Euler(x, y, z), joint.Transform.LocalRotation) < 0.5f;

    [Fact]
    public void ACycleDigsTurnsEmptiesAndComesBackTheGroundSinkingAndTheHeapGrowing()
    {
        // The waits add up along one timeline: boom down by 1.02 s, bucket curled by 2.02, turret
        // turned by 4.02, bucket emptied by 5.12 and the turret back by 9.22.
        var (host, d) = Start();
        host.RunGameSeconds(1.02f);
        Assert.True(At(d.exLbow!, 0, 0, 34.28f));
        host.RunGameSeconds(1);
        Assert.True(At(d.exHand!, 0, 0, 56.24f));
        host.RunGameSeconds(0.1f);
        Assert.True(d.sand!.ActiveSelf);
        host.RunGameSeconds(1.9f);
        Assert.True(At(d.exBody!, 0, -90, 0));
        Assert.InRange(d.Base!.Transform.LocalPosition.Y, -0.201f, -0.199f);
        host.RunGameSeconds(1.1f);
        Assert.True(At(d.exHand!, 0, 0, -90));
        Assert.True(d.particle!.ActiveSelf);
        host.RunGameSeconds(2);
        Assert.True(At(d.exHand!, 0, 0, 0));
        Assert.InRange(d.endSand!.Transform.LocalPosition.Y, 0.499f, 0.501f);
        host.RunGameSeconds(0.1f);
        Assert.False(d.particle.ActiveSelf || d.sand.ActiveSelf);
        host.RunGameSeconds(2);
        Assert.True(At(d.exBody!, 0, 0, 0));
    }

    [Fact]
    public void TheHeapStopsGrowingAboveOneAndTheGroundStopsSinkingBelowTheLimit()
    {
        var (host, d) = Start(heapY: 0.9f);
        d.Base!.Transform.LocalPosition = new(0, -0.6f, 0);

        host.RunGameSeconds(10 * 9.1f);

        // One cycle adds 0.5 to the heap, so 0.9 becomes 1.4, and being above one it must not grow
        // again in the later cycles. The ground sinks 0.2 a cycle from -0.6, and the range admits
        // one or two sinkings.
        Assert.InRange(d.endSand!.Transform.LocalPosition.Y, 1.39f, 1.41f);
        Assert.InRange(d.Base.Transform.LocalPosition.Y, -1.01f, -0.79f);
    }
}
