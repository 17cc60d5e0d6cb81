/*
 * Drives a loose load between two bucket volumes in a small physics yard. Yard builds the ground,
 * the load and the buckets; the tests move a bucket by its joint, the volume's parent, and switch
 * tipping through the static ExcavatorControl.setDrop. The usual path is overlap without tipping,
 * then Held, then a tip that lets the load fall, then Settled if it lands in the loader's bucket.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Tests.Machines;

/// <summary>A load that buckets carry: held by the excavator's bucket while it does not tip, let fall by a tip, and
/// settled in the loader's bucket, no longer solid against the machine that carries it.</summary>
public sealed class BucketCarryTests
{
    private static (HeadlessHost Host, BucketCarry Load, SceneObject Hand, SceneObject Loader) Yard()
    {
        var host = FreshRun.Start();
        BucketCarry load = null!;
        SceneObject hand = null!, loader = null!;
        SceneManager.Register("yard", _ =>
        {
            var ground = new SceneObject("ground");
            ground.AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
            // The ground is 1 thick and centred at -0.5, so its top is at 0; the 0.9 high pallet
            // centred at 0.45 rests on it exactly.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            var pallet = new SceneObject("pallet") { Tag = LoaderScript.LoadTag };
            pallet.Transform.Position = new Vector3(0, 0.45f, 0);
            pallet.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 0.9f, 0.9f);
            pallet.AddComponent<Rigidbody>().Mass = 300;
            load = pallet.AddComponent<BucketCarry>();
            // Starts high above the pallet, so nothing is taken until a test lowers the joint.
            hand = Volume(LoaderScript.BucketName, new Vector3(0, 8, 0));
            loader = Volume("Loader Bucket Volume", new Vector3(10, 1, 0));
        });
        host.Start("yard");
        host.RunFrames(5);
        return (host, load, hand, loader);
    }

    /// <summary>A trigger volume on a bucket joint that the test moves.</summary>
    private static SceneObject Volume(string name, Vector3 at)
    {
        var bucket = new SceneObject(name + " joint");
        bucket.Transform.Position = at;
        var volume = new SceneObject(name, bucket.Transform);
        var box = volume.AddComponent<BoxCollider>();
        // With its joint at height 0.6 this volume spans -0.15 to 1.35 and covers the whole
        // pallet, 0 to 0.9.
        box.Size = new Vector3(1.5f, 1.5f, 1.5f);
        box.IsTrigger = true;
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        return volume;
    }

    /// <summary>The bucket takes the load where it lies and swings to <paramref name="to"/>.</summary>
    private static void TakeAndSwing(HeadlessHost host, SceneObject hand, Vector3 to)
    {
        ExcavatorControl.setDrop(false);
        hand.Transform.Parent!.Position = new Vector3(0, 0.6f, 0);
        // The load must be taken during these frames; swinging away at once would leave it on the
        // ground.
        host.RunFrames(3);
        hand.Transform.Parent!.Position = to;
    }

    [Fact]
    public void TheBucketTakesTheLoadOnlyWhileItDoesNotTipAndCarriesIt()
    {
        var (host, load, hand, _) = Yard();
        ExcavatorControl.setDrop(true);
        hand.Transform.Parent!.Position = new Vector3(0, 0.6f, 0);
        host.RunFrames(5);
        Assert.False(load.Held);

        // The bucket already overlaps the load and does not move, so ending the tip must be enough
        // for it to be taken.
        ExcavatorControl.setDrop(false);
        host.RunFrames(3);
        Assert.True(load.Held);
        Assert.False(load.GetComponent<Collider>()!.Enabled);
        hand.Transform.Parent!.Position = new Vector3(4, 5, 0);
        host.RunGameSeconds(0.5f);
        // The load follows the bucket but need not sit exactly at the joint, hence the margin of
        // 1.
        Assert.True(Vector3.Distance(new Vector3(4, 5, 0), load.Transform.Position) < 1);
    }

    [Fact]
    public void ATipLetsTheLoadFallIntoTheLoadersBucketWhereItSettles()
    {
        var (host, load, hand, loader) = Yard();
        // Places the bucket at height 4 straight above the loader's, whose volume spans 0.25 to
        // 1.75, so the load falls into it.
        TakeAndSwing(host, hand, new Vector3(10, 4, 0));
        host.RunGameSeconds(0.5f);

        ExcavatorControl.setDrop(true);
        host.RunFrames(2);
        Assert.False(load.Held);
        Assert.True(load.GetComponent<Collider>()!.Enabled);
        Assert.True(host.RunUntil(() => load.Settled, 120));
        // The load is attached to the loader's joint, not to the trigger volume below it, and goes
        // without a collider while it rides there.
        Assert.Same(loader.Transform.Parent, load.Transform.Parent);
        Assert.False(load.GetComponent<Collider>()!.Enabled);
        Assert.True(load.GetComponent<Rigidbody>()!.IsKinematic);
    }

    /// <summary>
    /// The volume is 1.5 high: at -0.3 it still reaches 0.45 above ground, while at -1.2 and -3 it
    /// is wholly buried.
    /// </summary>
    [Theory]
    [InlineData(-0.3f)]
    [InlineData(-1.2f)]
    [InlineData(-3f)]
    public void ALoadTippedWithTheBucketDugIntoTheGroundComesOutOnTopOfIt(float bucketHeight)
    {
        var (host, load, hand, _) = Yard();
        TakeAndSwing(host, hand, new Vector3(3, bucketHeight, 0));
        host.RunGameSeconds(0.5f);

        ExcavatorControl.setDrop(true);
        host.RunGameSeconds(2);

        Assert.False(load.Held);
        // A pallet resting on the ground has its centre at 0.45, so this range rules out one stuck
        // in the ground or fallen through it.
        Assert.InRange(load.Transform.Position.Y, 0.4f, 0.5f);
    }

    [Fact]
    public void ALoadTippedAsSoonAsItIsTakenFallsFromTheBucketWhereverTheBucketIs()
    {
        var (host, load, hand, _) = Yard();
        TakeAndSwing(host, hand, new Vector3(20, 3, 0));
        // One frame after a jump of 20 the load may not have caught up with the bucket, yet it
        // must fall near X = 20 and not where it was picked up at X = 0.
        host.RunFrames(1);

        ExcavatorControl.setDrop(true);
        host.RunGameSeconds(2);

        Assert.False(load.Held);
        Assert.InRange(load.Transform.Position.X, 18, 22);
    }
}
