/*
 * Plays the last level's loader from the first load to the completed level, and a separate tipping
 * trailer. Level10 extends the level fixture with loader, excavator, plaza stages and markers, and
 * returns them in a Rig whose helpers move loads through the bucket's trigger volume. The order
 * matters: the static drop flag must be up for a load to count, the second load starts a
 * two-second wait for the hand-over, and only after that does LoaderUp at the plaza start the
 * finale that Decorate finishes. The count is static on LoaderScript, and the tests read it there.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tests.Flow;

namespace Buildtown.Game.Tests.Machines;

/// <summary>The loader of the last level: it counts distinct loads dropped into its bucket, hands itself over after
/// the second, and at the plaza its tip starts the closing scene once, whose decoration completes the level; and the
/// tipping trailer.</summary>
public sealed class LoaderTests
{
    /// <summary>
    /// Holds what one test needs from the built level, plus the movements of the loads. The fields
    /// are null until Level10 has filled them, so a Rig is only usable when it comes from there.
    /// </summary>
    private sealed class Rig
    {
        public HeadlessHost Host = null!;
        public LevelFixture F = null!;
        public LoaderScript Script = null!;
        public SceneObject Loader = null!, Excavator = null!, Plaza = null!;
        public SceneObject[] Parts = null!;
        public SceneObject[] Arrows = null!, Poses = null!;
        public SceneObject[] ExButtons = null!;

        /// <summary>A kinematic box that the test moves; tagged "Pick" unless said otherwise.</summary>
        public SceneObject Load(string name, Vector3 at, string tag = LoaderScript.LoadTag)
        {
            var load = new SceneObject(name) { Tag = tag };
            load.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
            load.AddComponent<Rigidbody>().IsKinematic = true;
            load.Transform.Position = at;
            return load;
        }

        /// <summary>
        /// Teleports the load to the bucket's current position, wherever the loader stands, and
        /// runs three frames so that the trigger can report it.
        /// </summary>
        public void MoveIn(SceneObject load)
        {
            load.Transform.Position = Script.Transform.Position;
            Host.RunFrames(3);
        }

        /// <summary>
        /// Twenty units along Z is far outside the two-unit volume, so the bucket sees the load
        /// leave.
        /// </summary>
        public void MoveOut(SceneObject load)
        {
            load.Transform.Position = Script.Transform.Position + new Vector3(0, 0, 20);
            Host.RunFrames(3);
        }

        /// <summary>
        /// Raises the drop flag first, since loads entering without it are not counted, then brings
        /// in two different objects, because the same one twice counts once. Afterwards the
        /// two-second wait for the hand-over is running.
        /// </summary>
        public void DropBoth()
        {
            ExcavatorControl.setDrop(true);
            MoveIn(Load("load a", Away));
            MoveIn(Load("load b", Away));
        }
    }

    /// <summary>
    /// Loads are created here, 30 units from the bucket, so that creating one makes no contact;
    /// MoveIn does that.
    /// </summary>
    private static readonly Vector3 Away = new(0, 0, -30);

    /// <summary>Level 10 with a loader (its bucket volume at the origin) and the plaza 100 m away.</summary>
    private static Rig Level10()
    {
        var rig = new Rig();
        (rig.Host, rig.F) = LevelFixture.Play(10, edit: f =>
        {
            var gm = f.Gm;
            rig.ExButtons = new[] { new SceneObject("ex pad 0"), new SceneObject("ex pad 1") };
            gm.EXBtnControlls = rig.ExButtons;
            gm.driveBtn = Enumerable.Range(0, 4).Select(i => new SceneObject("drive " + i)).ToArray();
            gm.Dialog = new SceneObject("Dialog");
            rig.Plaza = new SceneObject("Plaza");
            rig.Plaza.Transform.Position = new Vector3(100, 0, 0);
            gm.plaza1 = Stage("plaza1", rig.Plaza, true);
            gm.plaza2 = Stage("plaza2", rig.Plaza, false);
            gm.plaza3 = Stage("plaza3", rig.Plaza, false);
            gm.finalPlaza1 = Fadeable("finalPlaza1", rig.Plaza, false);
            gm.finalPlazaFade = Fadeable("finalPlazaFade", rig.Plaza, true);
            gm.plazaCamera = Stage("plazaCamera", rig.Plaza, false);
            // Level 10 sits at index 9 in the level, switcher and vehicle lists.
            var root = f.Lm.Levels[9];
            var switcher = f.Lm.sv[9];
            // The assertions reach up to part 16, so 17 parts are needed. Parts 11, 13 and 15
            // start hidden because the tests expect them to be shown later; the others start
            // visible, so a check that one is hidden proves a change.
            rig.Parts = Enumerable.Range(0, 17).Select(i => new SceneObject("level 10 part " + i, root.Transform)).ToArray();
            rig.Parts[11].SetActive(false);
            rig.Parts[13].SetActive(false);
            rig.Parts[15].SetActive(false);
            switcher.VehiclesParts = rig.Parts;
            // The order in the list is fixed: the loader comes first and the excavator second, and
            // the hand-over switches from the second to the first.
            rig.Loader = f.Lm.playervehicles[9].Vehicles[0];
            rig.Excavator = f.Lm.playervehicles[9].Vehicles[1];
            rig.Loader.SetActive(true);
            rig.Excavator.SetActive(true);
            // The loader starts undriveable and frozen. The hand-over has to lift both, so the
            // tests can tell a held loader from a released one by these two settings.
            rig.Loader.GetComponent<VehicleController>()!.Enabled = false;
            rig.Loader.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeAll;
            rig.Poses = Enumerable.Range(0, 3).Select(i => Pose(i)).ToArray();
            rig.Arrows = Enumerable.Range(0, 3).Select(i => new SceneObject("arrow " + i)).ToArray();
            // Only group 3 has entries in both lists: the poses to copy from and the arrows to
            // place. The other groups are empty arrays, not null, so that they can be walked
            // through.
            f.Lm.arrowLocationSpawn = Enumerable.Range(0, 4).Select(g => new arrowSpawn { arrows = g == 3 ? rig.Poses : Array.Empty<SceneObject>() }).ToArray();
            f.Lm.arrowM = Enumerable.Range(0, 4).Select(g => new arrowMaterial { arrows = g == 3 ? rig.Arrows : Array.Empty<SceneObject>() }).ToArray();

            // The volume is a child of the loader, so it travels along when a test moves the
            // loader to the plaza.
            var bucket = new SceneObject("Loader Bucket Volume", rig.Loader.Transform);
            var volume = bucket.AddComponent<BoxCollider>();
            volume.Size = new Vector3(2, 2, 2);
            volume.IsTrigger = true;
            rig.Script = bucket.AddComponent<LoaderScript>();
            rig.Script.loaderUpPart = new SceneObject("arms", rig.Loader.Transform);
            // The arms begin turned 90 degrees about Y, so a tip works on an already rotated part,
            // and the tests read only its Z angle.
            rig.Script.loaderUpPart.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            rig.Script.loadersecondPart = new SceneObject("bucket", rig.Script.loaderUpPart.Transform);
            rig.Script.particle = Stage("dust", rig.Loader, false);
            rig.Script.plaza = rig.Plaza;
        });
        // The level's late finds are made.
        rig.Host.RunGameSeconds(2.5f);
        return rig;
    }

    /// <summary>
    /// The poses differ in X (20, 40, 60) and are turned by 90 degrees, so an arrow left at its
    /// default place or given another's pose fails the comparison.
    /// </summary>
    private static SceneObject Pose(int i)
    {
        var pose = new SceneObject("pose " + i);
        pose.Transform.Position = new Vector3(20 * (i + 1), 3, 5);
        pose.Transform.EulerAngles = new Vector3(0, 90, 0);
        return pose;
    }

    private static SceneObject Stage(string name, SceneObject parent, bool shown)
    {
        var o = new SceneObject(name, parent.Transform);
        o.SetActive(shown);
        return o;
    }

    /// <summary>
    /// Gives each object a material of its own, as the finale test reads two alphas that must
    /// differ at the same moment; the transparent mode goes with fading.
    /// </summary>
    private static SceneObject Fadeable(string name, SceneObject parent, bool shown)
    {
        var o = Stage(name, parent, shown);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshPrimitives.Get(PrimitiveType.Cube);
        renderer.SharedMaterial = new Material(name, Color.White, RenderMode.Transparent);
        return o;
    }

    [Fact]
    public void TheSameLoadEnteringTwiceCountsOnceAndTheLoaderStaysHeldTillTheSecond()
    {
        var rig = Level10();
        ExcavatorControl.setDrop(true);
        var first = rig.Load("first", Away);
        rig.MoveIn(first);
        // Leaving and coming back makes a real second entry, not just a longer stay, and the count
        // must still be one.
        rig.MoveOut(first);
        rig.MoveIn(first);

        Assert.Equal(1, LoaderScript.count);
        // A single load, even entering twice, must not release the loader; the second distinct one
        // does so at once, ahead of the two-second hand-over.
        Assert.Equal(RigidbodyConstraints.FreezeAll, rig.Loader.GetComponent<Rigidbody>()!.Constraints);
        rig.MoveIn(rig.Load("second", Away));
        Assert.Equal(2, LoaderScript.count);
        Assert.Equal(RigidbodyConstraints.None, rig.Loader.GetComponent<Rigidbody>()!.Constraints);
    }

    [Fact]
    public void ALoadThatLandedBeforeTheTipCountsOnceTheBucketTips()
    {
        var rig = Level10();
        ExcavatorControl.setDrop(false);
        rig.MoveIn(rig.Load("early", Away));
        Assert.Equal(0, LoaderScript.count);
        // The load hasn't moved since it landed, so counting it now shows that the bucket
        // remembers loads lying inside it and doesn't depend on a new entry.
        ExcavatorControl.setDrop(true);
        rig.Host.RunFrames(3);
        Assert.Equal(1, LoaderScript.count);
    }

    /// <summary>
    /// Each case fails one of the two conditions: the first has the flag up but the wrong tag, the
    /// second the right tag but the flag down.
    /// </summary>
    [Theory]
    [InlineData("Untagged", true)]
    [InlineData(LoaderScript.LoadTag, false)]
    public void OtherObjectsAndLoadsPassingWhileNothingIsDroppedAreNotCounted(string tag, bool dropping)
    {
        var rig = Level10();
        ExcavatorControl.setDrop(dropping);
        var load = rig.Load("passer-by", Away, tag);
        rig.MoveIn(load);
        // The load must be out again before the flag goes up. Left inside, the tagged one would
        // count late, as in the test for an early load.
        rig.MoveOut(load);
        ExcavatorControl.setDrop(true);
        rig.Host.RunFrames(3);
        Assert.Equal(0, LoaderScript.count);
    }

    [Fact]
    public void TheBucketOverTheLoaderLightsItsMarker()
    {
        var rig = Level10();
        var hand = rig.Load("Hand", Away, "Untagged");
        rig.MoveIn(hand);
        // Part 10 starts shown and part 11 hidden, so both checks need the marker to have
        // switched.
        Assert.False(rig.Parts[10].ActiveSelf);
        Assert.True(rig.Parts[11].ActiveSelf);
    }

    [Fact]
    public void TwoSecondsAfterTheSecondLoadTheLoaderIsHandedOverToTheChaseCamera()
    {
        var rig = Level10();
        rig.DropBoth();
        // The frames that MoveIn ran after the second load belong to the two seconds as well, so
        // 1.9 leaves only a small margin before the hand-over. At 2.1 it must be done.
        rig.Host.RunGameSeconds(1.9f);
        Assert.True(rig.Excavator.ActiveSelf);
        rig.Host.RunGameSeconds(0.2f);

        var gm = rig.F.Gm;
        var chase = gm.driveCamera!.GetComponent<VehicleCamera>()!;
        Assert.Same(rig.Loader.Transform, chase.vehicle);
        Assert.Equal((15f, 10f), (chase.distance, chase.height));
        Assert.True(gm.driveCamera.ActiveSelf);
        Assert.False(gm.orbitCamera!.ActiveSelf);
        Assert.False(rig.Excavator.ActiveSelf);
        Assert.True(rig.Loader.GetComponent<VehicleController>()!.Enabled);
        Assert.Equal(0.5f, rig.Loader.GetComponent<Rigidbody>()!.Drag);
        // The hand-over lowers the static drop flag too, so the excavator's last tip doesn't stay
        // in force.
        Assert.False(ExcavatorControl.getDrop());
        Assert.All(rig.ExButtons, pad => Assert.False(pad.ActiveSelf));
        Assert.All(new[] { 2, 7, 13 }, i => Assert.True(rig.Parts[i].ActiveSelf));
        Assert.All(new[] { 5, 6, 9, 10, 11 }, i => Assert.False(rig.Parts[i].ActiveSelf));
        for (var k = 0; k < 3; k++)
        {
            Assert.Equal(rig.Poses[k].Transform.Position, rig.Arrows[k].Transform.Position);
            // Rotations are compared by the angle between them, which ignores rounding and the two
            // signs a quaternion can have for one orientation.
            Assert.True(Rotation.Angle(rig.Poses[k].Transform.Rotation, rig.Arrows[k].Transform.Rotation) < 0.01f);
        }
        Assert.Equal(1, rig.F.Mui.currentPage);
        Assert.True(rig.F.Mui.active);
    }

    /// <summary>
    /// Each case meets just one of the finale's two conditions: at the plaza but not handed over,
    /// or handed over but about 100 units away.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ATipBeforeTheHandOverOrAwayFromThePlazaOnlyTips(bool handedOver, bool atPlaza)
    {
        var rig = Level10();
        if (handedOver)
        {
            rig.DropBoth();
            rig.Host.RunGameSeconds(2.1f);
        }
        if (atPlaza) rig.Loader.Transform.Position = rig.Plaza.Transform.Position;

        rig.Script.LoaderUp();
        rig.Host.RunGameSeconds(1.1f);
        // ToJointAngle gives the signed angle, so a stored 312.08 reads as -47.92. The tip itself
        // works in both cases.
        Assert.Equal(-47.92f, Rotation.ToJointAngle(rig.Script.loaderUpPart!.Transform.LocalEulerAngles.Z), 1);
        Assert.True(rig.Script.particle!.ActiveSelf);
        // Waiting six more seconds gives a wrongly started finale time to show itself through the
        // camera, part 15 or the "Fade" line.
        rig.Host.RunGameSeconds(6);
        Assert.False(rig.F.Gm.plazaCamera!.ActiveSelf);
        Assert.False(rig.Parts[15].ActiveSelf);
        Assert.False(Log.Contains("Fade"));
    }

    [Fact]
    public void AtThePlazaTheFinaleRunsOnceAndTheDecorationCompletesTheLastLevel()
    {
        var rig = Level10();
        rig.DropBoth();
        rig.Host.RunGameSeconds(2.1f);
        // The loader stands about seven units from the plaza's centre, so being near is enough and
        // the exact spot isn't needed.
        rig.Loader.Transform.Position = rig.Plaza.Transform.Position + new Vector3(5, 0, 5);

        rig.Script.LoaderUp();
        rig.Host.RunGameSeconds(2);
        // Lowering and tipping again while the first finale is under way tries to start a second
        // one. The single "Fade" line checked further down shows that it didn't.
        rig.Script.LoaderDown();
        rig.Script.LoaderUp();
        Assert.True(rig.Host.RunUntil(() => rig.Parts[15].ActiveSelf, 60 * 4));
        var gm = rig.F.Gm;
        Assert.True(gm.plazaCamera!.ActiveSelf);
        // The camera object was created at its parent's origin, so this position must have been
        // set by the finale.
        Assert.Equal(new Vector3(5.8f, 17, 50.2f), gm.plazaCamera.Transform.LocalPosition);
        Assert.False(rig.Parts[14].ActiveSelf || rig.Parts[16].ActiveSelf || gm.Dialog!.ActiveSelf);
        Assert.Equal(3, rig.F.Mui.currentPage);
        rig.Host.RunGameSeconds(6);
        Assert.Single(Log.Lines, line => line == "Fade");

        rig.Script.Decorate();
        Assert.False(rig.Parts[15].ActiveSelf);
        // Sampled in the middle of the change: the third stage has replaced the first two, the
        // fading object is at half alpha while the final one is still opaque, and the level isn't
        // complete yet.
        rig.Host.RunGameSeconds(7.2f);
        Assert.True(gm.plaza3!.ActiveSelf);
        Assert.False(gm.plaza1!.ActiveSelf || gm.plaza2!.ActiveSelf);
        Assert.Equal(0.5f, gm.finalPlazaFade!.GetComponent<MeshRenderer>()!.SharedMaterial!.Alpha, 2);
        Assert.Equal(1f, gm.finalPlaza1!.GetComponent<MeshRenderer>()!.SharedMaterial!.Alpha, 2);
        Assert.False(gm.pnLevelComplete!.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => gm.pnLevelComplete.ActiveSelf, 60 * 12));
        // There is no level after this one, so the panel must come without its "next" button.
        Assert.False(gm.nextBtn!.ActiveSelf);
        // The camera has to be back at the position it had when the finale began.
        Assert.Equal(new Vector3(5.8f, 17, 50.2f), gm.plazaCamera.Transform.LocalPosition);
    }

    [Fact]
    public void TheTrailerTipsAndReturnsOnRealTimeWhileTheGameIsPaused()
    {
        var host = FreshRun.Start();
        Loader loader = null!;
        SceneManager.Register("yard", _ =>
        {
            // The component is assigned to the outer variable while the scene is built, so it can
            // be used only after host.Start has run the builder.
            loader = new SceneObject("trailer truck").AddComponent<Loader>();
            loader.trailer = new SceneObject("trailer", loader.Transform);
            loader.trailer.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            loader.trailerDoor = new SceneObject("door", loader.trailer.Transform);
            loader.sandParticles = new SceneObject("sand");
            loader.sandParticles.SetActive(false);
        });
        host.Start("yard");
        loader.UnloadLoader();
        // With the time scale at zero, game time stands still. The trailer reaching nearly -40
        // degrees therefore proves that the tip runs on real time.
        Time.TimeScale = 0;
        Assert.True(host.RunUntil(() => Rotation.ToJointAngle(loader.trailer!.Transform.LocalEulerAngles.Z) < -39.9f, 60 * 5));
        Assert.True(loader.sandParticles!.ActiveSelf);
        // The pause covers the tip; the end of the pouring and the return are awaited with the
        // clock running again.
        Time.TimeScale = 1;
        Assert.True(host.RunUntil(() => !loader.sandParticles.ActiveSelf, 60 * 8));
        // The sand stops before the trailer and its door are back, so they get another 3.5 seconds
        // before both angles are checked against zero.
        host.RunSeconds(3.5f);
        Assert.Equal(0, Rotation.ToJointAngle(loader.trailer!.Transform.LocalEulerAngles.Z), 1);
        Assert.Equal(0, Rotation.ToJointAngle(loader.trailerDoor!.Transform.LocalEulerAngles.Z), 1);
        Assert.False(loader.sandParticles.ActiveSelf);
        Assert.True(Log.Contains("Doing"));
    }
}
