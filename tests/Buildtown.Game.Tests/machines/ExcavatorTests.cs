/*
 * Checks the excavator's joints, its drop flag and the bucket tasks of several levels by holding
 * virtual axes and reading joint states, angles, task objects and the log. Play builds an
 * ExcavatorRig inside the level fixture and waits until the machine has found its partners, so
 * objects a test adds through its edit callback exist by then. The bucket tests follow one order:
 * Reach puts the volumes over a target, a short run lets the contact register, then Curl scoops or
 * TipOut pours. The drop flag is static and belongs to ExcavatorControl, not to a rig.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Flow;

namespace Buildtown.Game.Tests.Machines;

public sealed class ExcavatorTests
{
    private static (HeadlessHost Host, LevelFixture Fixture, ExcavatorRig Rig) Play(int level, Action<LevelFixture>? edit = null)
    {
        // The rig is created inside the fixture's callback, ahead of the test's own edit. The
        // null-forgiving return relies on the fixture having run that callback before Play goes
        // on.
        ExcavatorRig? rig = null;
        var (host, f) = LevelFixture.Play(level, l =>
        {
            rig = ExcavatorRig.Build();
            edit?.Invoke(l);
        });
        host.RunGameSeconds(2.1f); // the excavator has found its partners
        return (host, f, rig!);
    }

    private static void Hold(string axis, float value) => Input.Virtual.HoldAxis(axis, value);

    /// <summary>
    /// The threshold is exclusive and holds for both signs: 0.9 and -0.9 leave the joint at rest,
    /// while -0.95 drives it. The turret's state takes the sign of its axis; boom, arm and bucket
    /// take the opposite sign, so pushing "EXBodyU&amp;D" to 1 gives the boom -1.
    /// </summary>
    [Theory]
    [InlineData("ExBodyLR", 1, 1, 0, 0, 0)]
    [InlineData("ExBodyLR", -1, -1, 0, 0, 0)]
    [InlineData("ExBodyLR", 0.9, 0, 0, 0, 0)]
    [InlineData("EXBodyU&D", 1, 0, -1, 0, 0)]
    [InlineData("EXBodyU&D", -0.95, 0, 1, 0, 0)]
    [InlineData("EXBodyU&D", -0.9, 0, 0, 0, 0)]
    [InlineData("EXinnerBodyU&D", 1, 0, 0, -1, 0)]
    [InlineData("EXinnerBodyU&D", -1, 0, 0, 1, 0)]
    [InlineData("ExInnerBodyLR", 1, 0, 0, 0, -1)]
    [InlineData("ExInnerBodyLR", -1, 0, 0, 0, 1)]
    public void EachAxisDrivesOneJointOnlyWhenPushedPastNineTenths(string axis, float value, int body, int boom, int arm, int bucket)
    {
        var (host, _, rig) = Play(6);
        Hold(axis, value);
        host.Step();
        Assert.Equal((body, boom, arm, bucket), (rig.Ex.StateBody, rig.Ex.StateLBow, rig.Ex.StateArm, rig.Ex.StateHand));
    }

    /// <summary>
    /// The axis signs are picked so that the states come out positive and the angles grow from
    /// zero, which spares the range check from wrapping at 360. The largest turn, the bucket's 25
    /// to 26 degrees, stays below its upper limit of 60, so no joint meets its stop here.
    /// </summary>
    [Theory]
    [InlineData("turret", "ExBodyLR", 1, 0.4f)]
    [InlineData("boom", "EXBodyU&D", -1, 0.3f)]
    [InlineData("arm", "EXinnerBodyU&D", -1, 0.3f)]
    [InlineData("bucket", "ExInnerBodyLR", -1, 1f)]
    public void AJointTurnsAboutItsOwnAxisAtItsStepPerPhysicsStep(string joint, string axis, float value, float degreesPerStep)
    {
        var (host, _, rig) = Play(6);
        var target = rig.Root.Transform.Find(JointPath(joint))!;
        Hold(axis, value);
        host.RunGameSeconds(0.5f);
        Input.Virtual.ReleaseAll();
        host.Step();

        var euler = target.LocalEulerAngles;
        var turned = joint == "turret" ? euler.Y : euler.Z;
        // The turret turns about Y and the other joints about Z; the two remaining angles have to
        // stay at zero.
        var other = joint == "turret" ? (euler.X, euler.Z) : (euler.X, euler.Y);
        // Half a second holds 25 physics steps; the frame that reads the axis may add one.
        Assert.InRange(turned, 25 * degreesPerStep - 0.01f, 26 * degreesPerStep + 0.01f);
        Assert.Equal((0f, 0f), (MathF.Round(other.Item1, 3), MathF.Round(other.Item2, 3)));
    }

    [Fact]
    public void AJointStopsAtItsLimitAndStillMovesBackFromIt()
    {
        var (host, _, rig) = Play(6);
        var boom = rig.Ex.lBow!.Transform;
        // The boom is placed exactly on its upper limit from ExcavatorRig.Build, so a single step
        // further up would already show in the angle.
        boom.LocalEulerAngles = new Vector3(0, 0, 40);
        Hold("EXBodyU&D", -1); // raise, towards the upper limit
        host.RunGameSeconds(0.2f);
        Assert.Equal(40, boom.LocalEulerAngles.Z, 3);

        // Reversing must work from the limit itself: ten steps of 0.3 degrees bring the boom down
        // to about 37.
        Hold("EXBodyU&D", 1);
        host.RunGameSeconds(0.2f);
        Assert.True(boom.LocalEulerAngles.Z < 40);
    }

    [Fact]
    public void AnAngleAboveHalfATurnReadsAsNegative()
    {
        // Level 3 has no bucket task, so its pour needs no partner.
        var (host, _, rig) = Play(3);
        // 310 degrees is -50 as a signed angle, which lies inside the bucket's range of -90 to 60.
        // Taken as 310 it would lie beyond the upper limit, and the pour, seen by its log line
        // "Called", would not be judged from a tipped bucket.
        rig.Ex.hand!.Transform.LocalEulerAngles = new Vector3(0, 0, 310);
        Hold("ExInnerBodyLR", 1);
        host.Step();
        host.Step();
        Assert.True(Log.Contains("Called"));
    }

    [Fact]
    public void TheDropTestReadsTheAngleBeforeTheStep()
    {
        var (host, _, rig) = Play(3);
        rig.Ex.hand!.Transform.LocalEulerAngles = new Vector3(0, 0, -49.5f);
        Hold("ExInnerBodyLR", 1);
        // The run ends as soon as the angle has crossed -50, which reads as 310, so the check
        // below sees the state right after the crossing step.
        host.RunUntil(() => rig.Ex.hand.Transform.LocalEulerAngles.Z < 310, 20);
        // The step from -49.5 to -50.5 began above -50: no pour yet.
        Assert.False(Log.Contains("Called"));
        // The next physics steps begin at -50.5 or lower, so the drop test now passes.
        host.RunGameSeconds(0.05f);
        Assert.True(Log.Contains("Called"));
    }

    [Fact]
    public void TiltingRaisesTheDropFlagUntilThreeSecondsAfterTheLastTiltingStep()
    {
        var (host, _, _) = Play(3); // a level without a loader
        Hold("ExInnerBodyLR", 1);
        host.RunGameSeconds(0.2f);
        Input.Virtual.ReleaseAll();
        // The three seconds count from the last tilting step, just before this point. At about 2.8
        // seconds the flag is still up, and at about 3.1 it is down.
        host.Step();
        Assert.True(ExcavatorControl.getDrop());
        host.RunGameSeconds(2.8f);
        Assert.True(ExcavatorControl.getDrop());
        host.RunGameSeconds(0.3f);
        Assert.False(ExcavatorControl.getDrop());
    }

    /// <summary>Level 2 with the dirt pile (tag "picker") and the hole with its sand, both far apart.</summary>
    private static (HeadlessHost, LevelFixture, ExcavatorRig, HoleFill, SceneObject Pile, SceneObject Hole) LevelTwo()
    {
        HoleFill? hole = null;
        SceneObject? pile = null;
        var (host, f, rig) = Play(2, l =>
        {
            pile = ExcavatorRig.Volume("dirt pile", null, new Vector3(3));
            pile.Tag = "picker";
            pile.Transform.Position = new Vector3(20, 0, 0);
            var holeVolume = ExcavatorRig.Volume("hole", null, new Vector3(4));
            holeVolume.Transform.Position = new Vector3(-20, 0, 0);
            hole = holeVolume.AddComponent<HoleFill>();
            hole.fillSand = new SceneObject("sand", holeVolume.Transform);
            // The sand starts at -1.5; one pour lifts it by 0.65 to the -0.85 that the level two
            // test expects.
            hole.fillSand.Transform.LocalPosition = new Vector3(0, -1.5f, 0);
        });
        return (host, f, rig, hole!, pile!, hole!.SceneObject);
    }

    /// <summary>
    /// Turns the bucket inwards, the positive direction, for about ten steps, which is the motion
    /// that takes up a load. The release and the extra step let the machine see the idle axis
    /// before the test moves on.
    /// </summary>
    private static void Curl(HeadlessHost host)
    {
        Hold("ExInnerBodyLR", -1);
        host.RunGameSeconds(0.2f);
        Input.Virtual.ReleaseAll();
        host.Step();
    }

    /// <summary>
    /// Sets the bucket to -60, already past the pouring angle of -50, so the tilt pours at once
    /// without first turning all the way. About five steps of one degree leave it near -65, short
    /// of the limit at -90.
    /// </summary>
    private static void TipOut(HeadlessHost host, ExcavatorRig rig)
    {
        rig.Ex.hand!.Transform.LocalEulerAngles = new Vector3(0, 0, -60);
        Hold("ExInnerBodyLR", 1);
        host.RunGameSeconds(0.1f);
        Input.Virtual.ReleaseAll();
        host.Step();
    }

    [Fact]
    public void LevelTwoScoopsDirtAtThePileAndPoursItIntoTheHoleOnce()
    {
        var (host, f, rig, hole, pile, holeObject) = LevelTwo();
        rig.Reach(pile.Transform.Position);
        // The volumes are teleported, so some physics steps must pass before the picker knows what
        // it touches; curling earlier would find no pile.
        host.RunGameSeconds(0.1f);
        Curl(host);
        Assert.True(rig.Picker.exDirt!.ActiveSelf);
        Assert.True(Log.Contains("Picked"));

        rig.Reach(holeObject.Transform.Position);
        host.RunGameSeconds(0.1f);
        TipOut(host, rig);
        Assert.False(rig.Picker.exDirt.ActiveSelf);
        Assert.False(rig.Picker.picked);
        Assert.True(hole.twoDrop);
        // The pour's effect on the hole arrives with a delay, so the sand level and the scaled
        // part are read about two seconds later.
        host.RunGameSeconds(2.1f);
        Assert.Equal(-0.85f, hole.fillSand!.Transform.LocalPosition.Y, 3);
        Assert.Equal(1.5f, f.Lm.sv[1].VehiclesParts[3].Transform.LocalScale.X, 3);

        // Tipping again with an empty bucket pours nothing more.
        TipOut(host, rig);
        host.RunGameSeconds(4);
        Assert.Equal(-0.85f, hole.fillSand.Transform.LocalPosition.Y, 3);
        Assert.False(f.Gm.pnLevelComplete!.ActiveSelf);
    }

    [Fact]
    public void ABucketThatTouchedBothPilesStillShowsTheLoadOfTheLastOne()
    {
        SceneObject? sand = null, gravel = null;
        var (host, f, rig) = Play(6, l =>
        {
            sand = Pile("sand pile", 0, new Vector3(20, 0, 0));
            gravel = Pile("gravel pile", 1, new Vector3(-20, 0, 0));
            // Part 4 is put at zero so that the last assertion can tell an untouched part from a
            // moved one: only part 5, the gravel's, may sink to -0.48.
            l.Lm.sv[5].VehiclesParts[4].Transform.LocalPosition = Vector3.Zero;
            new SceneObject("hopper").AddComponent<MixerHoleFillerClass>();
        });
        host.RunGameSeconds(2.1f); // the excavator finds the hopper, found after it
        rig.Reach(sand!.Transform.Position);
        host.RunGameSeconds(0.1f);
        // The bucket goes from one pile to the other without curling between them, so both
        // contacts happen before the scoop and the later one, gravel with Id 1, must decide the
        // load.
        rig.Reach(gravel!.Transform.Position);
        host.RunGameSeconds(0.1f);
        Curl(host);

        Assert.True(rig.Ex.gravelMesh!.ActiveSelf);
        Assert.False(rig.Ex.SandMesh!.ActiveSelf);
        host.RunGameSeconds(1.1f);
        Assert.Equal(-0.48f, f.Lm.sv[5].VehiclesParts[5].Transform.LocalPosition.Y, 3);
        Assert.Equal(0, f.Lm.sv[5].VehiclesParts[4].Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void AtLevelTenTheBucketUncoversTheLoadsItTouches()
    {
        SceneObject? load = null;
        var (host, _, rig) = Play(10, _ =>
        {
            load = ExcavatorRig.Volume("load", null);
            load.Tag = "Pick";
            load.Transform.Position = new Vector3(20, 0, 0);
            // The wrapping is the load's only child, so GetChild(0) below finds it. Touching the
            // load hides it without any curl, and the bucket must not count as filled.
            new SceneObject("wrapping", load.Transform);
        });
        rig.Reach(load!.Transform.Position);
        host.RunGameSeconds(0.1f);
        Assert.False(load.Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(rig.Picker.picked);
    }

    [Fact]
    public void GetPickedTakesThePileTouchedLastIntoTheBucket()
    {
        var (host, _, rig, _, pile, _) = LevelTwo();
        rig.Reach(pile.Transform.Position);
        host.RunGameSeconds(0.1f);
        // Called directly, without a curl: the pile itself is moved under the bucket's holding
        // point, while picked stays false.
        rig.Picker.getPicked();
        Assert.Same(rig.Picker.pickerPosition!.Transform, pile.Transform.Parent);
        Assert.False(rig.Picker.picked);
    }

    /// <summary>
    /// The Id tells the two materials apart for the bucket: 0 shows the sand load and 1 the gravel
    /// load.
    /// </summary>
    internal static SceneObject Pile(string name, int id, Vector3 at)
    {
        var pile = ExcavatorRig.Volume(name, null, new Vector3(3));
        pile.Transform.Position = at;
        pile.AddComponent<SandGravelHandler>().Id = id;
        return pile;
    }

    /// <summary>
    /// Paths start at the rig's root and must match the chain built in ExcavatorRig.Build. Any name
    /// not listed falls through to the bucket, so a misspelt joint would test the bucket instead of
    /// failing.
    /// </summary>
    private static string JointPath(string joint) => joint switch
    {
        "turret" => "turret",
        "boom" => "turret/boom",
        "arm" => "turret/boom/arm",
        _ => "turret/boom/arm/bucket",
    };
}
