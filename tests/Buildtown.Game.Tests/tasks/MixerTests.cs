/*
 * Tests the level 6 concrete job: the excavator delivers sand and gravel to a hopper, control
 * passes to the mixer, and mixing completes the level. Level6 builds the rig, hopper, mixer and
 * button groups, and Deliver carries a visible load into the hopper and out again. Both loads must
 * be in before mixing works, so tests of the later stages deliver sand and gravel first. The
 * menu's current page serves as a trace of which stage the game has reached.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.UI;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Flow;
using Buildtown.Game.Tests.Machines;

namespace Buildtown.Game.Tests.Tasks;

public sealed class MixerTests
{
    private sealed class Site
    {
        public HeadlessHost Host = null!;
        public LevelFixture F = null!;
        public ExcavatorRig Rig = null!;
        public MixerHoleFillerClass Hopper = null!;
        public Mixture Mixer = null!;
        public SceneObject[] Parts => F.Lm.sv[5].VehiclesParts;
        /// <summary>
        /// Vehicle 0 is the excavator; the tests reach the mixer's vehicle as index 1.
        /// </summary>
        public SceneObject Excavator => F.Lm.playervehicles[5].Vehicles[0];
    }

    /// <summary>Level 6: the excavator rig, the hopper at the origin, the mixer with its movable part and drum, and the
    /// controller's button groups.</summary>
    private static Site Level6()
    {
        var site = new Site();
        var (host, f) = LevelFixture.Play(6, l =>
        {
            site.Rig = ExcavatorRig.Build();
            var hopper = ExcavatorRig.Volume("hopper", null, new Vector3(3));
            site.Hopper = hopper.AddComponent<MixerHoleFillerClass>();
            site.Hopper.sandAnimation = new SceneObject("needs sand");
            site.Hopper.gravelAnimation = new SceneObject("needs gravel");
            site.Mixer = new SceneObject("mixer").AddComponent<Mixture>();
            site.Mixer.mixterPart = new SceneObject("chute");
            site.Mixer.mixture = new SceneObject("drum");
            site.Mixer.MixerParticle = new SceneObject("pour");
            site.Mixer.MixerParticle.SetActive(false);
            l.Gm.MixerRotatePart = new SceneObject("drum part");
            l.Gm.EXBtnControlls = new[] { new SceneObject("excavator buttons") };
            l.Gm.mixerBtns = new[] { new SceneObject("mixer buttons") };
            // Hidden at the start, so that seeing them active proves the hand-over happened.
            l.Gm.mixerBtns[0].SetActive(false);
            l.Gm.driveBtn = new[] { new SceneObject("gas") };
            l.Gm.driveBtn[0].AddComponent<Image>();
            l.Gm.LiftSoundClip = l.Gm.WinningSoundClip;
        });
        host.RunGameSeconds(2.1f);
        (site.Host, site.F) = (host, f);
        return site;
    }

    /// <summary>Brings a bucket showing <paramref name="load"/> into the hopper and out again.</summary>
    private static void Deliver(Site site, SceneObject? load)
    {
        // What the bucket carries is told by which mesh is active, so showing a mesh loads it. A
        // null load leaves the bucket as it is.
        load?.SetActive(true);
        site.Rig.Reach(Vector3.Zero);
        site.Host.RunGameSeconds(0.05f);
        // Withdrawing ends the contact, so that the next delivery enters the hopper afresh.
        site.Rig.Withdraw();
        site.Host.RunGameSeconds(0.05f);
    }

    [Fact]
    public void SandThenGravelHandTheControlsToTheMixer()
    {
        var site = Level6();
        var gm = site.F.Gm;
        Deliver(site, site.Rig.Ex.SandMesh);
        Assert.True(site.Hopper.sandC);
        // Delivery empties the bucket by hiding its mesh, and sand alone does not yet set
        // SpeacialCheck.
        Assert.False(site.Rig.Ex.SandMesh!.ActiveSelf);
        Assert.True(site.Parts[3].ActiveSelf);
        Assert.False(site.Hopper.SpeacialCheck);

        Deliver(site, site.Rig.Ex.gravelMesh);
        Assert.True(site.Hopper.SpeacialCheck);
        Assert.True(gm.mixerBtns[0].ActiveSelf);
        Assert.False(gm.EXBtnControlls[0].ActiveSelf);
        // The pedal's image is disabled rather than its object, so the component has to be
        // checked.
        Assert.False(gm.driveBtn[0].GetComponent<Image>()!.Enabled);
        Assert.Equal(2, site.F.Mui.currentPage);
        Assert.True(new[] { 6, 7, 8, 13 }.All(i => site.Parts[i].ActiveSelf));
        Assert.True(new[] { 9, 10, 11, 12 }.All(i => !site.Parts[i].ActiveSelf));
        // The excavator disappears only after about two seconds, and the camera's target is still
        // its transform then.
        site.Host.RunGameSeconds(2.1f);
        Assert.False(site.Excavator.ActiveSelf);
        Assert.Same(site.Excavator.Transform, gm.orbitCamera!.GetComponent<FreeLookCamera>()!.target);
        site.Host.RunGameSeconds(1);
        Assert.False(site.Parts[3].ActiveSelf); // the close-up shows for three seconds
    }

    [Fact]
    public void ABucketShowingBothLoadsDeliversBoth()
    {
        var site = Level6();
        // Sand is shown here and gravel by Deliver, so a single entry carries both loads.
        site.Rig.Ex.SandMesh!.SetActive(true);
        Deliver(site, site.Rig.Ex.gravelMesh);
        Assert.True(site.Hopper.SpeacialCheck);
    }

    [Fact]
    public void TheRaiseHandsTheSiteToTheExcavatorTwoSecondsLater()
    {
        var site = Level6();
        var gm = site.F.Gm;
        // Switched off first, because these buttons start active and the later check would
        // otherwise prove nothing.
        gm.EXBtnControlls[0].SetActive(false);
        site.Mixer.MixerUp();
        Assert.Equal(1, site.F.Mui.currentPage);
        Assert.True(gm.driveBtn[0].GetComponent<Image>()!.Enabled);
        Assert.Equal(20, gm.orbitCamera!.GetComponent<FreeLookCamera>()!.closestDistance);
        site.Host.RunGameSeconds(2.1f);
        Assert.Equal(90, site.Mixer.mixterPart!.Transform.LocalEulerAngles.X, 1);
        Assert.True(gm.EXBtnControlls[0].ActiveSelf);
        // Vehicle 1 loses its controller as the excavator gets its buttons back.
        Assert.False(site.F.Lm.playervehicles[5].Vehicles[1].GetComponent<VehicleController>()!.Enabled);
    }

    [Fact]
    public void ARaiseAfterTheHandOverKeepsTheMixerButtons()
    {
        var site = Level6();
        Deliver(site, site.Rig.Ex.SandMesh);
        Deliver(site, site.Rig.Ex.gravelMesh);
        site.Mixer.MixerUp();
        site.Host.RunGameSeconds(2.5f);
        Assert.True(site.F.Gm.mixerBtns[0].ActiveSelf);
        Assert.False(site.F.Gm.EXBtnControlls[0].ActiveSelf);
        // A raise before the hand-over sets page 1; afterwards the page stays at 2 and the
        // excavator's buttons stay hidden.
        Assert.Equal(2, site.F.Mui.currentPage);
    }

    [Fact]
    public void MixingBeforeBothLoadsAreInDoesNothing()
    {
        var site = Level6();
        site.Mixer.Rotate();
        // Ten seconds is longer than the eight a successful mix needs, so a wrongly started one
        // would show.
        site.Host.RunGameSeconds(10);
        Assert.False(site.Mixer.rotate);
        Assert.False(site.F.Gm.pnLevelComplete!.ActiveSelf);
    }

    [Fact]
    public void LoweringAndMixingAfterTheHandOverCompleteTheLevelEightSecondsLater()
    {
        var site = Level6();
        Deliver(site, site.Rig.Ex.SandMesh);
        Deliver(site, site.Rig.Ex.gravelMesh);
        // Set to the opposite of what lowering should leave, so that the check sees both parts
        // change.
        site.Parts[0].SetActive(true);
        site.Parts[1].SetActive(false);
        site.Mixer.MixerDown();
        Assert.Equal((false, true, 3), (site.Parts[0].ActiveSelf, site.Parts[1].ActiveSelf, site.F.Mui.currentPage));

        site.Mixer.Rotate();
        // The second call must neither restart nor undo the mix; allow is already false by then.
        site.Mixer.Rotate();
        Assert.Equal((true, false), (site.Mixer.rotate, site.Mixer.allow));
        Assert.Equal(RigidbodyConstraints.FreezeAll, site.F.Lm.playervehicles[5].Vehicles[1].GetComponent<Rigidbody>()!.Constraints);
        site.Host.RunGameSeconds(2.1f);
        // The level part rises in stages: 0.68 after 2.1 s and 1.55 after 7.2 s.
        Assert.Equal(0.68f, site.Parts[8].Transform.LocalPosition.Y, 2);
        site.Host.RunGameSeconds(5.1f);
        Assert.Equal(1.55f, site.Parts[8].Transform.LocalPosition.Y, 2);
        Assert.False(site.Parts[6].ActiveSelf || site.Parts[2].ActiveSelf);
        Assert.False(site.F.Gm.pnLevelComplete!.ActiveSelf);
        // Reaches 8.2 s, just past the eight-second completion that was still pending at 7.2 s.
        site.Host.RunGameSeconds(1);
        Assert.True(site.F.Gm.pnLevelComplete.ActiveSelf);
    }

    [Fact]
    public void AHeldLeverRaisesOncePerPush()
    {
        var site = Level6();
        Input.Virtual.HoldAxis("MiserUp&Down", 1);
        site.Host.RunGameSeconds(1);
        // The first second has already used up the push. Clearing the page exposes any further
        // raise, since MixerUp would set it to 1 again.
        site.F.Mui.currentPage = 0;
        site.Host.RunGameSeconds(1);
        Assert.Equal(0, site.F.Mui.currentPage);
        // Easing the lever to 0.9 for one step is enough to arm it again, and the return to 1 then
        // raises a second time.
        Input.Virtual.HoldAxis("MiserUp&Down", 0.9f);
        site.Host.Step();
        Input.Virtual.HoldAxis("MiserUp&Down", 1);
        site.Host.Step();
        Assert.Equal(1, site.F.Mui.currentPage);
    }
}
