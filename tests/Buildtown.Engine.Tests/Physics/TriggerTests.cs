/*
 * Moves boxes through trigger volumes and checks which enter, stay, exit and hit entries each side
 * records. A test takes a fresh host first, builds its scene with the physics fixtures, then
 * advances time by single frames or by game seconds. PhysicsJournal components collect the reports
 * as strings made of the event and the other object's name, such as "enter box", so the assertions
 * count or compare exact strings. Positions, speeds and run times are chosen so that the contact
 * surely begins, and where needed ends, before the assertions run.
 */
using System.Numerics;
using Buildtown.Engine.Physics;
using static Buildtown.Engine.Tests.Physics.PhysicsFixtures;

namespace Buildtown.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// Static means a box with no Rigidbody at all, so GetComponent&lt;Rigidbody&gt; gives null for
    /// it; the other two differ only in IsKinematic.
    /// </summary>
    public enum Mover { Dynamic, Kinematic, Static }

    /// <summary>A trigger at the origin and a box of the given kind that passes through it along X.</summary>
    private static (PhysicsJournal Trigger, PhysicsJournal Visitor, SceneObject Box) PassThrough(Mover mover)
    {
        // The zone spans x from -1 to 1. The box starts at x = -4, well clear of it, so the enter
        // must come from movement and not from the starting pose.
        var zone = Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var box = Box("box", new Vector3(-4, 0, 0));
        if (mover != Mover.Static)
        {
            var body = box.AddComponent<Rigidbody>();
            // Without this the dynamic box would fall while crossing and could miss the zone.
            body.UseGravity = false;
            body.IsKinematic = mover == Mover.Kinematic;
        }
        return (zone.AddComponent<PhysicsJournal>(), box.AddComponent<PhysicsJournal>(), box);
    }

    [Theory]
    [InlineData(Mover.Dynamic)]
    [InlineData(Mover.Kinematic)]
    [InlineData(Mover.Static)]
    public void ABoxPassingThroughATriggerEntersOnceStaysEveryStepAndExits(Mover mover)
    {
        var host = HeadlessHost.Fresh();
        var (trigger, visitor, box) = PassThrough(mover);
        var body = box.GetComponent<Rigidbody>();
        host.Step();
        // The dynamic box gets its speed once and is carried by the simulation, while the other
        // two are moved by hand in each frame of the loop.
        if (mover == Mover.Dynamic) body!.Velocity = new Vector3(4, 0, 0);

        // 150 frames at 1/60 s are 2.5 s, or 10 m at 4 m/s: the box ends near x = 6, far beyond
        // the zone, so the exit has happened.
        for (var i = 0; i < 150; i++)
        {
            // The kinematic and the lone box are moved by script, as a tween moves things: 4 m/s.
            if (mover != Mover.Dynamic) box.Transform.Position += new Vector3(4f / 60f, 0, 0);
            host.Step();
        }

        Assert.Equal(1, trigger.Count("enter box"));
        Assert.Equal(1, trigger.Count("exit box"));
        Assert.InRange(trigger.Count("stay box"), 34, 39); // 3 m of overlap at 4 m/s: 0.75 s, about 37 steps
        // The enter must be the first entry and the exit the last, so no stay may come before the
        // one or after the other.
        Assert.Equal(new[] { "enter box" }, trigger.Entries.Take(1));
        Assert.Equal("exit box", trigger.Entries[^1]);
        // The other side hears the same, told of the trigger.
        Assert.Equal(1, visitor.Count("enter zone"));
        Assert.Equal(1, visitor.Count("exit zone"));
    }

    [Fact]
    public void ATriggerMovedByScriptThroughAStaticBoxReportsBothWays()
    {
        var host = HeadlessHost.Fresh();
        var wall = Box("wall", Vector3.Zero);
        var wallJournal = wall.AddComponent<PhysicsJournal>();
        var zone = Box("zone", new Vector3(0, 0, -5), trigger: true);
        var zoneJournal = zone.AddComponent<PhysicsJournal>();

        // 180 moves of 0.1 m carry the zone from z = -5 to z = 13, right through the wall at the
        // origin. Neither object has a Rigidbody, so this covers a pair moved by its transform
        // alone.
        for (var i = 0; i < 180; i++)
        {
            zone.Transform.Position += new Vector3(0, 0, 0.1f);
            host.Step();
        }

        // Stays are filtered out because their number depends on timing; the order of the other
        // two still counts.
        Assert.Equal(new[] { "enter wall", "exit wall" }, zoneJournal.Entries.Where(e => !e.StartsWith("stay")));
        Assert.Equal(1, wallJournal.Count("enter zone"));
        Assert.Equal(1, wallJournal.Count("exit zone"));
    }

    [Fact]
    public void ABodySleepingInsideATriggerKeepsStaying()
    {
        var host = HeadlessHost.Fresh();
        Ground();
        var zone = Box("zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true).AddComponent<PhysicsJournal>();
        var body = Dynamic(Box("crate", new Vector3(0, 1, 0)));
        // The wait has to succeed before stays are counted, otherwise the next second would
        // measure a moving body and not a sleeping one.
        Assert.True(host.RunUntil(() => body.IsSleeping, 600));
        var stays = zone.Count("stay crate");

        host.RunGameSeconds(1f);

        Assert.Equal(1, zone.Count("enter crate"));
        Assert.Equal(0, zone.Count("exit crate"));
        // Stays come once per physics step, and one game second holds 50 of them, so a sleeping
        // body must miss none.
        Assert.Equal(stays + 50, zone.Count("stay crate"));
    }

    public enum Leave { Disable, Deactivate, Destroy }

    [Theory]
    [InlineData(Leave.Disable)]
    [InlineData(Leave.Deactivate)]
    [InlineData(Leave.Destroy)]
    public void AColliderThatLeavesTheWorldInsideATriggerSendsNoExit(Leave how)
    {
        var host = HeadlessHost.Fresh();
        var zone = Box("zone", Vector3.Zero, new Vector3(3, 3, 3), trigger: true).AddComponent<PhysicsJournal>();
        // The box sits wholly inside the zone, which spans -1.5 to 1.5, and never moves. Only the
        // removal below can end the overlap.
        var box = Box("box", new Vector3(0.5f, 0, 0));
        host.RunGameSeconds(0.1f);
        Assert.Equal(1, zone.Count("enter box"));

        switch (how)
        {
            case Leave.Disable: box.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Leave.Deactivate: box.SetActive(false); break;
            case Leave.Destroy: SceneObject.Destroy(box); break;
        }
        host.RunGameSeconds(0.5f);

        Assert.Equal(0, zone.Count("exit box"));
        // This counts entries of every kind, so the check after the next 0.2 s also catches a late
        // enter or a stay that goes on.
        var staysAfter = zone.Entries.Count;
        host.RunGameSeconds(0.2f);
        Assert.Equal(staysAfter, zone.Entries.Count);
    }

    [Fact]
    public void EachSideOfContactsBegunInTheSameStepHearsOfItsOwnOtherSide()
    {
        var host = HeadlessHost.Fresh();
        var floor = Box("floor", Vector3.Zero, new Vector3(10, 1, 10));
        var floorJournal = floor.AddComponent<PhysicsJournal>();
        // Both crates start at the same height and fall the same distance, so they land in the
        // same step. That puts two new contacts with the floor into one batch of reports.
        var crates = new[] { Box("crate a", new Vector3(-2, 3, 0)), Box("crate b", new Vector3(2, 3, 0)) };
        var journals = crates.Select(c =>
        {
            Dynamic(c);
            return c.AddComponent<PhysicsJournal>();
        }).ToArray();
        host.RunGameSeconds(1.5f);

        Assert.Equal(1, floorJournal.Count("hit crate a"));
        Assert.Equal(1, floorJournal.Count("hit crate b"));
        // Comparing the whole list shows that a crate hears of the floor once and never of the
        // other crate.
        foreach (var journal in journals) Assert.Equal(new[] { "hit floor" }, journal.Entries);
    }

    [Fact]
    public void SwitchingAColliderToATriggerStopsItBlockingAndStartsItReporting()
    {
        var host = HeadlessHost.Fresh();
        var floor = Box("floor", Vector3.Zero, new Vector3(10, 1, 10));
        var journal = floor.AddComponent<PhysicsJournal>();
        var crate = Box("crate", new Vector3(0, 3, 0));
        Dynamic(crate);
        host.RunGameSeconds(1.5f);
        // The floor's top is at 0.5 and half a crate is 0.5, so a resting crate has its centre at
        // 1.
        Assert.InRange(crate.Transform.Position.Y, 0.95f, 1.05f);
        Assert.Equal(1, journal.Count("hit crate"));

        floor.GetComponent<BoxCollider>()!.IsTrigger = true;
        host.RunGameSeconds(1f);

        // The floor's underside is at -0.5, so a centre below -1 puts the whole crate beneath it,
        // and the exit is due as well.
        Assert.True(crate.Transform.Position.Y < -1f);
        Assert.Equal(1, journal.Count("enter crate"));
        Assert.Equal(1, journal.Count("exit crate"));
    }

    [Fact]
    public void TriggersOfACompoundBodyReportToTheVolumeAndToTheBodysObject()
    {
        var host = HeadlessHost.Fresh();
        var machine = Box("machine", new Vector3(0, 5, 0));
        var body = Dynamic(machine);
        body.UseGravity = false;
        var bucket = Box("bucket", new Vector3(0, 5, 2), trigger: true);
        // The bucket has no Rigidbody of its own; as a child of the machine it becomes a volume of
        // the machine's body.
        bucket.Transform.SetParent(machine.Transform);
        var machineJournal = machine.AddComponent<PhysicsJournal>();
        var bucketJournal = bucket.AddComponent<PhysicsJournal>();
        // The heap is in line with the bucket at z = 2, while the machine travels along z = 0 and
        // passes beside it. An "enter heap" in the machine's journal can therefore only come from
        // the bucket.
        Box("heap", new Vector3(6, 5, 2));
        host.Step();

        body.Velocity = new Vector3(6, 0, 0);
        host.RunGameSeconds(1f);

        Assert.Equal(1, bucketJournal.Count("enter heap"));
        Assert.Equal(1, machineJournal.Count("enter heap"));
        Assert.Equal(0, machineJournal.Count("enter bucket")); // a body's own volumes do not meet
    }

    [Fact]
    public void IgnoredLayersNeitherCollideNorTrigger()
    {
        var host = HeadlessHost.Fresh();
        // The pair is given as 8, 9 here and asked for as 9, 8 at the end, which shows that the
        // order of the layers does not matter.
        PhysicsWorld.IgnoreLayerCollision(8, 9);
        var floor = Box("floor", Vector3.Zero, new Vector3(10, 1, 10));
        floor.Layer = 8;
        var zone = Box("zone", new Vector3(0, -3, 0), new Vector3(4, 2, 4), trigger: true);
        zone.Layer = 8;
        var journal = zone.AddComponent<PhysicsJournal>();
        var crate = Box("crate", new Vector3(0, 3, 0));
        crate.Layer = 9;
        Dynamic(crate);

        host.RunGameSeconds(1.5f);

        // The crate has to fall through the floor and then past the zone, which reaches from -2
        // down to -4. Only then does an empty journal prove that the trigger was ignored and not
        // merely missed.
        Assert.True(crate.Transform.Position.Y < -4f);
        Assert.Empty(journal.Entries);
        Assert.True(PhysicsWorld.GetIgnoreLayerCollision(9, 8));
    }
}
