/*
 * Plays levels 1 to 3, triggers hand-overs by calling the methods of f.Sh, and steps game time to
 * chosen points of the fade to read what the player would see. PlayLevelOne prepares level 1 with
 * the images its controls need, and the small helpers read the two cameras and the driving
 * buttons. Time adds up within a test: a check made under the black screen depends on the waits
 * before it, so a change to one wait moves the later ones.
 */
using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.UI;
using Buildtown.Game.Tests.Flow;

namespace Buildtown.Game.Tests.Tasks;

/// <summary>The hand-overs of levels 1 to 3: fades, what shows and hides, the cameras, the controls, and that the
/// vehicle handed over is the one the driving controls move.</summary>
public sealed class CutSceneTests
{
    /// <summary>Level 1 with an image control on its switch button and the driving buttons.</summary>
    private static (HeadlessHost Host, LevelFixture F) PlayLevelOne() => LevelFixture.Play(1, edit: f =>
    {
        // Part 16 is the switch button. Without an Image on it the level logs a missing control
        // instead of switching it off.
        f.Lm.sv[0].VehiclesParts[16].AddComponent<Image>();
        f.Gm.driveBtn = new[] { new SceneObject("gas"), new SceneObject("brake") };
        foreach (var button in f.Gm.driveBtn) button.AddComponent<Image>();
        // Part 8 is hidden at the start, so seeing it active later shows that the excavator scene
        // switched it on.
        f.Lm.sv[0].VehiclesParts[8].SetActive(false);
    });

    private static FreeLookCamera FreeLook(LevelFixture f) => f.Gm.orbitCamera!.GetComponent<FreeLookCamera>()!;

    private static VehicleCamera Chase(LevelFixture f) => f.Gm.driveCamera!.GetComponent<VehicleCamera>()!;

    /// <summary>
    /// The values are compared exactly, without tolerance, so the camera must still hold the very
    /// numbers the hand-over gave it. Here guard stands for closestDistance and look for
    /// currentLookAngle.
    /// </summary>
    private static void AssertFreeLook(LevelFixture f, SceneObject target, float guard, float tiltLimit, float tilt, float look)
    {
        var orbit = FreeLook(f);
        Assert.Same(target.Transform, orbit.target);
        Assert.Equal((guard, tiltLimit, tilt, look), (orbit.closestDistance, orbit.maxTilt, orbit.currentTilt, orbit.currentLookAngle));
    }

    /// <summary>
    /// True only when all the images are on, so a false result means that at least one button is
    /// off.
    /// </summary>
    private static bool DrivingButtonsShown(LevelFixture f) => f.Gm.driveBtn.All(b => b.GetComponent<Image>()!.Enabled);

    [Fact]
    public void LevelOneStartsWithTheStorySetTheSwitchButtonOffAndTheFillButtonAndExcavatorSceneHidden()
    {
        var (_, f) = PlayLevelOne();
        var parts = f.Lm.sv[0].VehiclesParts;

        Assert.False(parts[16].GetComponent<Image>()!.Enabled);
        Assert.True(parts[15].ActiveSelf);
        Assert.False(parts[9].ActiveSelf);
        Assert.False(parts[8].ActiveSelf);
        Assert.False(DrivingButtonsShown(f));
    }

    [Fact]
    public void TheExcavatorSceneFadesToTheDugSiteWithBothGameCamerasHiddenThenTheMixerIsHandedOver()
    {
        var (host, f) = PlayLevelOne();
        var parts = f.Lm.sv[0].VehiclesParts;
        var black = f.Gm.BlackScreen!;
        host.RunGameSeconds(0.5f);

        f.Sh.excevatorAnimation(2);
        // At 2.5 s the fade is half way, so the alpha is checked as a range. At 3.1 s the scene
        // has been swapped behind the black.
        host.RunGameSeconds(2.5f);
        Assert.True(black.SceneObject.ActiveSelf);
        Assert.InRange(black.Alpha, 0.3f, 0.9f);
        host.RunGameSeconds(0.6f);
        Assert.False(f.Gm.driveCamera!.ActiveSelf);
        Assert.False(f.Gm.orbitCamera!.ActiveSelf);
        AssertFreeLook(f, parts[1], 38, 90, 27.63237f, 101.264f);
        // The two arrays pair up by position: parts 8, 10 and 11 are shown, while 0, 12 and 15 are
        // hidden.
        Assert.Equal(new[] { false, true, true, true, false, false },
            new[] { 0, 8, 10, 11, 12, 15 }.Select(i => parts[i].ActiveSelf).ToArray());
        host.RunGameSeconds(1);
        Assert.False(black.SceneObject.ActiveSelf);

        // The mixer's hand-over fades in 16 s later.
        host.RunGameSeconds(17.1f);
        var mixer = f.Lm.sv[0].vehicles[0];
        Assert.True(parts[0].ActiveSelf);
        Assert.False(parts[8].ActiveSelf);
        Assert.True(parts[16].GetComponent<Image>()!.Enabled);
        Assert.False(f.Gm.driveCamera.ActiveSelf);
        Assert.True(f.Gm.orbitCamera.ActiveSelf);
        AssertFreeLook(f, mixer, 12, 60, 20, 165.756f);
        Assert.Same(mixer.Transform, Chase(f).vehicle);
        Assert.Equal((5500f, 0.3f), (mixer.GetComponent<Rigidbody>()!.Mass, mixer.GetComponent<Rigidbody>()!.Drag));
        Assert.True(DrivingButtonsShown(f));
        // The screen is still black here, so the checks above prove that camera, vehicle body and
        // buttons are ready before the player sees them.
        Assert.True(black.SceneObject.ActiveSelf);

        host.RunGameSeconds(3.7f);
        Assert.False(black.SceneObject.ActiveSelf);
        Assert.True(f.Mui.active);
        Assert.Equal("level 1 page 1", f.Mui.txtMission!.Value);
    }

    [Fact]
    public void AMissingImageOnTheSwitchButtonIsLoggedAndTheHandOverGoesOn()
    {
        // Uses the plain level instead of PlayLevelOne, so the switch button has no Image.
        var (host, f) = LevelFixture.Play(1);
        Assert.Contains(Log.Lines, l => l.Contains("no image control on the switch button"));
        host.RunGameSeconds(0.5f);

        f.Sh.MixerReadytoUseLevel1();
        host.RunGameSeconds(1.2f);

        // The mixer must become visible and be followed by the chase camera although the button
        // could not be switched.
        Assert.True(f.Lm.sv[0].VehiclesParts[0].ActiveSelf);
        Assert.Same(f.Lm.sv[0].vehicles[0].Transform, Chase(f).vehicle);
    }

    [Fact]
    public void ParkingOnLevelOneHandsOverToTheDollhouseWithTheDrivingButtonsOffAndPageTwo()
    {
        var (host, f) = PlayLevelOne();
        var parts = f.Lm.sv[0].VehiclesParts;
        host.RunGameSeconds(0.5f);
        // Page 1 stays open from here on, so the hand-over has to replace it with page 2.
        f.Mui.ShowPage(1);
        host.RunGameSeconds(2);
        // The buttons are switched on first; finding them off afterwards is then the work of the
        // hand-over.
        f.Lm.drivebtnOnOff(true);

        f.Sh.Scene2FillholeLevel1();
        host.RunGameSeconds(1.1f);
        Assert.False(parts[0].ActiveSelf);
        Assert.True(parts[2].ActiveSelf);
        Assert.True(parts[7].ActiveSelf);
        AssertFreeLook(f, parts[1], 38, 90, 27.63237f, 101.264f);
        Assert.False(DrivingButtonsShown(f));

        // The fade back waits 2 s; page 2 then opens, though page 1 was still down.
        host.RunGameSeconds(3);
        Assert.False(f.Gm.BlackScreen!.SceneObject.ActiveSelf);
        host.RunGameSeconds(1.7f);
        Assert.True(f.Mui.active);
        Assert.Equal("level 1 page 2", f.Mui.txtMission!.Value);
    }

    [Fact]
    public void LevelTwoOpensOnTheGarbageTruckAndHandsTheExcavatorOverDrivable()
    {
        var (host, f) = LevelFixture.Play(2);
        var truck = f.Lm.sv[1].vehicles[0];
        var excavator = f.Lm.sv[1].vehicles[1];
        var parts = f.Lm.sv[1].VehiclesParts;
        // The view starts on the garbage truck. After the hand-over both the free-look and the
        // chase camera must have moved to the excavator, or the player would drive one vehicle and
        // watch another.
        AssertFreeLook(f, truck, 5, 60, 20, 180);
        Assert.True(f.Gm.orbitCamera!.ActiveSelf);
        Assert.True(parts[4].ActiveSelf);
        host.RunGameSeconds(0.5f);

        f.Sh.level2sceneLoader();
        host.RunGameSeconds(1.1f);

        AssertFreeLook(f, excavator, 20, 60, 20, 64.145f);
        Assert.Same(excavator.Transform, Chase(f).vehicle);
        // Parts 4 and 5 must be off and part 3 on once the excavator is handed over.
        Assert.Equal((false, true, false), (parts[4].ActiveSelf, parts[3].ActiveSelf, parts[5].ActiveSelf));
        Assert.Equal(5500f, excavator.GetComponent<Rigidbody>()!.Mass);
        host.RunGameSeconds(3.8f);
        Assert.Equal("level 2 page 1", f.Mui.txtMission!.Value);
    }

    [Fact]
    public void LevelThreeOpensOnTheCraneWithItsButtonsAndShowsPageOneThoughPageZeroWasOpening()
    {
        var (host, f) = LevelFixture.Play(3);

        // On this level the camera looks at one of the vehicle parts, not at an entry of the
        // vehicles array.
        AssertFreeLook(f, f.Lm.sv[2].VehiclesParts[3], 20, 60, 20, -159.123f);
        Assert.True(f.Gm.CraneControlls.All(c => c.ActiveSelf));
        // No hand-over is called here: the start of the level alone must bring up page 1 within
        // 1.7 s, and a page 0 that opened late would show as the wrong text.
        host.RunGameSeconds(1.7f);

        Assert.True(f.Mui.active);
        Assert.Equal("level 3 page 1", f.Mui.txtMission!.Value);
    }
}
