/*
 * Exercises the parking bay through physics: Build plays a level with a white bay and four
 * numbered trigger volumes added, and parks every vehicle far off. Across and Into then move a
 * body over the triggers and run frames, so that the triggers report to the manager before
 * anything is asserted. The outcome is read from the manager's t0 and t1 flags, the body's
 * constraints and the bay's colour. Levels 1 and 2 each credit one particular vehicle, while level
 * 7 stands for the levels where a tag or a name is enough.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Flow;

namespace Buildtown.Game.Tests.Tasks;

/// <summary>The parking bay: which bodies occupy its triggers, when a vehicle counts as parked, and what parking does.</summary>
public sealed class ParkingTests
{
    /// <summary>Where trigger n (1 to 4) of the bay stands; 1 and 2 lie 5 m apart along the bay.</summary>
    private static readonly Vector3[] TriggerAt = { new(0, 1, 50), new(0, 1, 55), new(10, 1, 50), new(10, 1, 55) };

    /// <summary>
    /// 45 m beyond the farthest trigger centre along Z, so even a 7 m vehicle placed here touches
    /// no trigger.
    /// </summary>
    private static readonly Vector3 Away = new(0, 1, 100);

    private sealed record Bay(HeadlessHost Host, LevelFixture F, ParkingManager Manager);

    private static Bay Build(int level)
    {
        // Assigned inside the edit callback, so it holds a value only once LevelFixture.Play has
        // run that callback.
        ParkingManager manager = null!;
        var (host, f) = LevelFixture.Play(level, edit: f =>
        {
            // White to begin with, so Green is false until parking recolours it.
            var bay = Primitives.Create(PrimitiveType.Cube, "Parking Bay", new Material("bay", new Color(1, 1, 1, 1)));
            manager = bay.AddComponent<ParkingManager>();
            for (var n = 1; n <= 4; n++)
            {
                var trigger = new SceneObject("Bay Trigger " + n);
                trigger.Transform.Position = TriggerAt[n - 1];
                var volume = trigger.AddComponent<BoxCollider>();
                // Triggers 1 and 2 therefore cover Z 49 to 51 and 54 to 56, leaving a 3 m gap that
                // only a long body can bridge.
                volume.Size = new Vector3(2, 2, 2);
                volume.IsTrigger = true;
                trigger.AddComponent<ParkingTrigger>().tNum = n;
            }
            foreach (var vehicles in f.Lm.playervehicles)
                foreach (var vehicle in vehicles.Vehicles)
                {
                    // All the level's vehicles get the same tag, so a refused vehicle is refused
                    // for what it is and not for a missing tag.
                    vehicle.Tag = "Player";
                    var body = vehicle.GetComponent<Rigidbody>()!;
                    body.IsKinematic = false;
                    // Without gravity a vehicle stays at the height it is put at, level with the
                    // triggers, while frames run.
                    body.UseGravity = false;
                    vehicle.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 7);
                    vehicle.Transform.Position = Away;
                }
        });
        return new Bay(host, f, manager);
    }

    /// <summary>Puts <paramref name="vehicle"/>, shown, with its 7 m length across the triggers at <paramref name="a"/>
    /// and <paramref name="b"/>, and lets physics see it there.</summary>
    private static void Across(Bay bay, SceneObject vehicle, int a, int b)
    {
        vehicle.SetActive(true);
        // Midway between triggers 1 and 2 is Z 52.5, so the 7 m length reaches from 49 to 56 and
        // covers both volumes exactly.
        vehicle.Transform.Position = (TriggerAt[a - 1] + TriggerAt[b - 1]) / 2;
        bay.Host.RunFrames(3);
    }

    /// <summary>
    /// Puts the vehicle in trigger n alone by shifting it 2 m away from the other trigger of the
    /// pair. For n = 1 the centre is Z 48 and the body spans 44.5 to 51.5, short of trigger 2 at
    /// 54; for n = 2 it spans 53.5 to 60.5, clear of trigger 1, which ends at 51.
    /// </summary>
    private static void Into(Bay bay, SceneObject vehicle, int n)
    {
        vehicle.SetActive(true);
        // Going away first, with frames in between, makes the vehicle leave whatever trigger it
        // was in before it enters the next.
        vehicle.Transform.Position = Away;
        bay.Host.RunFrames(3);
        vehicle.Transform.Position = TriggerAt[n - 1] + new Vector3(0, 0, n % 2 == 1 ? -2 : 2);
        bay.Host.RunFrames(3);
    }

    /// <summary>
    /// Compares for equality, so a body frozen on some axes only does not count.
    /// </summary>
    private static bool Frozen(SceneObject vehicle) => vehicle.GetComponent<Rigidbody>()!.Constraints == RigidbodyConstraints.FreezeAll;

    private static bool Green(Bay bay) => bay.Manager.SceneObject.GetComponent<MeshRenderer>()!.Material!.Color == new Color(0, 1, 0, 1);

    /// <summary>
    /// Each row is a level and the index of the one vehicle that level credits: the first on level
    /// 1, the second on level 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void TheLevelsVehicleAcrossTriggersOneAndTwoIsParkedFrozenAndTheBayTurnsGreen(int level, int credited)
    {
        var bay = Build(level);
        var vehicle = bay.F.Lm.playervehicles[level - 1].Vehicles[credited];

        Across(bay, vehicle, 1, 2);

        Assert.True(Frozen(vehicle));
        Assert.True(Green(bay));
        Assert.Same(bay.Manager.SceneObject.GetComponent<MeshRenderer>(), bay.F.Gm.ParkRenderer);
        Assert.Contains("reach", Log.Lines);
    }

    [Fact]
    public void OnLevelOneParkingStartsTheHoleFillingHandOver()
    {
        var bay = Build(1);
        Across(bay, bay.F.Lm.playervehicles[0].Vehicles[0], 1, 2);

        // The parts are looked at after 1.1 s of game time, not on the frame of parking, which
        // leaves the hand-over time to run.
        bay.Host.RunGameSeconds(1.1f);

        Assert.True(bay.F.Lm.sv[0].VehiclesParts[7].ActiveSelf);
        Assert.True(bay.F.Lm.sv[0].VehiclesParts[2].ActiveSelf);
    }

    [Fact]
    public void OnLevelTwoParkingCompletesTheLevelTwoSecondsLater()
    {
        var bay = Build(2);
        Across(bay, bay.F.Lm.playervehicles[1].Vehicles[1], 1, 2);

        // The two checks bracket the delay: still hidden after 1.9 s, shown after 2.1 s. The three
        // frames that Across runs come on top of both figures, so a longer settling time there
        // would eat into the margin before 2 s.
        bay.Host.RunGameSeconds(1.9f);
        Assert.False(bay.F.Gm.pnLevelComplete!.ActiveSelf);
        bay.Host.RunGameSeconds(0.2f);
        Assert.True(bay.F.Gm.pnLevelComplete.ActiveSelf);
    }

    /// <summary>
    /// The same levels as in the credited case, with the vehicle indexes swapped.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void AnotherVehicleOfTheLevelNeverParksTheBayThoughItCarriesTheVehicleTag(int level, int other)
    {
        var bay = Build(level);
        var vehicle = bay.F.Lm.playervehicles[level - 1].Vehicles[other];

        Across(bay, vehicle, 1, 2);

        // Neither flag is set although the body covers both triggers, so the refusal happens per
        // trigger and not only when the pair is judged.
        Assert.False(bay.Manager.t0 || bay.Manager.t1);
        Assert.False(Frozen(vehicle));
        Assert.False(Green(bay));
    }

    /// <summary>
    /// Equal numbers mean one trigger alone, placed by Into; 3 and 4 are both covered in full, yet
    /// that pair does not park the level 1 vehicle.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    public void OneOfTheTwoTriggersOrTheOtherPairIsNotParked(int a, int b)
    {
        var bay = Build(1);
        var mixer = bay.F.Lm.playervehicles[0].Vehicles[0];

        if (a == b) Into(bay, mixer, a);
        else Across(bay, mixer, a, b);

        Assert.False(Frozen(mixer));
        Assert.False(Green(bay));
    }

    [Fact]
    public void LeavingATriggerClearsItSoAVehicleMustBeInBothAtOnce()
    {
        var bay = Build(1);
        var mixer = bay.F.Lm.playervehicles[0].Vehicles[0];

        Into(bay, mixer, 1);
        Assert.True(bay.Manager.t0);
        // Into passes through Away, so t0 has to clear before t1 is set; a flag that stuck would
        // count two separate visits as parked.
        Into(bay, mixer, 2);
        Assert.False(bay.Manager.t0);
        Assert.True(bay.Manager.t1);
        Assert.False(Frozen(mixer));

        Across(bay, mixer, 1, 2);
        Assert.True(Frozen(mixer));
    }

    /// <summary>
    /// Each row meets just one condition, the tag or one of the two names, so each is shown to be
    /// enough by itself.
    /// </summary>
    [Theory]
    [InlineData("Vehicle", "Body")]
    [InlineData("Untagged", "Trigger-Front")]
    [InlineData("Untagged", "Trigger-Back")]
    public void ElsewhereAnyTaggedOrNamedVehicleVolumeParksAndItsLeavingClearsTheFlag(string tag, string name)
    {
        var bay = Build(7);
        var volume = new SceneObject(name) { Tag = tag };
        // A 1 m cube at trigger 1 cannot reach trigger 2, so only t0 is in play here.
        volume.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        volume.Transform.Position = TriggerAt[0];
        bay.Host.RunFrames(3);
        Assert.True(bay.Manager.t0);

        volume.Transform.Position = Away;
        bay.Host.RunFrames(3);
        Assert.False(bay.Manager.t0);

        var car = new SceneObject(name) { Tag = tag };
        car.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 7);
        car.Transform.Position = (TriggerAt[0] + TriggerAt[1]) / 2;
        bay.Host.RunFrames(3);
        // Only the colour is checked, since this car has no Rigidbody to freeze.
        Assert.True(Green(bay));
    }

    [Fact]
    public void ElsewhereAnUntaggedUnnamedBodyOccupiesNothing()
    {
        // Same size and place as the car that parks on this level; only the name and the missing
        // tag differ, so they alone explain the refusal.
        var bay = Build(7);
        var crate = new SceneObject("Crate");
        crate.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 7);
        crate.Transform.Position = (TriggerAt[0] + TriggerAt[1]) / 2;
        bay.Host.RunFrames(3);

        Assert.False(bay.Manager.t0 || bay.Manager.t1);
        Assert.False(Green(bay));
    }
}
