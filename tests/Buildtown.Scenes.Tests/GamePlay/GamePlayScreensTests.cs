/*
 * Exercises the level controller's screens, both as built and in a running level. Play gives a
 * running level with a pointer player and its GameManager, BuildDetached gives the scene before
 * anything wakes, and OpenLevelTwo starts level 2 without a player so that its opening can be
 * watched. The running tests press controls or call the GameManager, advance the host so the
 * change takes effect, and then read time scale, fill amounts, axis values or screen rectangles.
 */
using Buildtown.Game.Controls;
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Scenes.GamePlay;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The level controller's screens in the real "GamePlay" scene, worked with the pointer.</summary>
public sealed class GamePlayScreensTests
{
    private static (HeadlessHost Host, MenuPlayer Player, GameManager Gm) Play(int level) => LevelPlay.Start(level);

    /// <summary>The scene as built, before any component wakes.</summary>
    private static (Scene Scene, GameManager Gm) BuildDetached()
    {
        // The scene has to be registered before it can be built by name, and the fresh run comes
        // before both.
        FreshRun.Start();
        GamePlayScene.Register();
        var scene = SceneManager.BuildDetached(SceneNames.GamePlay);
        // Throws when no object or more than one has a GameManager, so the result is never null.
        return (scene, scene.AllObjects().Select(o => o.GetComponent<GameManager>()).Single(c => c != null)!);
    }

    /// <summary>
    /// With y pointing upwards, Bounds.Bottom is the larger y and Bounds.Top the smaller, which is
    /// why Bottom is held against the screen height and Top against zero. Half a pixel of slack
    /// absorbs rounding: on a 1280 wide screen a right edge at 1280.5 passes and one at 1281 fails.
    /// </summary>
    private static bool OnScreen(SceneObject o)
    {
        var bounds = ScreenRect.Of(o).ScreenQuad.Bounds;
        return bounds.Left >= -0.5f && bounds.Bottom <= Screen.Height + 0.5f && bounds.Top >= -0.5f && bounds.Right <= Screen.Width + 0.5f;
    }

    [Fact]
    public void ThePauseButtonStopsTheLevelAndResumeStartsItAgain()
    {
        var (host, player, gm) = Play(2);

        player.Click("Pause");
        Assert.Equal(0, Time.TimeScale);
        Assert.True(gm.pnPause!.ActiveSelf);
        // The time scale is 0 here, so the doors can only finish if they move on unscaled time;
        // this is why the wait is not in game seconds.
        host.RunSeconds(2.1f);
        // The first door is the shutter, which ends rolled away at 0, and the second is the
        // ribbon, which ends full at 1.
        Assert.Equal(0, gm.pauseDoor[0].FillAmount);
        Assert.Equal(1, gm.pauseDoor[1].FillAmount);

        player.Click("Resume");
        Assert.Equal(1, Time.TimeScale);
        Assert.False(gm.pnPause.ActiveSelf);
        Assert.True(gm.pnGamePlay!.ActiveSelf);
    }

    [Fact]
    public void TheNextButtonOfAWonLevelGoesOnToTheNextLevel()
    {
        var (host, player, gm) = Play(3);
        // Wins the level directly instead of playing it, then leaves time for the result panel to
        // arrive before its button is clicked.
        gm.LevelComplete();
        host.RunGameSeconds(2.1f);

        player.Click("Next");
        host.Step();

        // The stored level has already moved from 3 to 4 while the loading scene is still the
        // active one.
        Assert.Equal(4, Preferences.Instance.Level);
        Assert.Equal("LoadingScene", SceneManager.ActiveName);
    }

    [Fact]
    public void TheGasButtonDrivesTheVehicleTheChaseCameraFollows()
    {
        var (host, _, gm) = Play(2);
        // A bare vehicle is put in the chase camera's place for its target, because the gas button
        // finds its vehicle through that camera.
        var vehicle = new SceneObject("test car").AddComponent<VehicleController>();
        var chase = gm.driveCamera!.GetComponent<VehicleCamera>() ?? gm.driveCamera.AddComponent<VehicleCamera>();
        chase.vehicle = vehicle.Transform;
        var gas = ScreenRect.Of(SceneObject.Find("Gas")!).ScreenCenter;

        Pointer.Press(gas);
        // A press or release shows its effect only after the host has stepped, so each is followed
        // by one step before the check.
        host.Step();
        Assert.True(vehicle.GasHeld);
        Pointer.Release();
        host.Step();
        Assert.False(vehicle.GasHeld);
    }

    [Fact]
    public void AMachinesButtonsPushItsAxisOnlyWhileTheGroupIsShown()
    {
        var (host, _, gm) = Play(2);
        // Checked first, so that the later true result can only come from showing the group.
        Assert.False(OnScreenControls.IsAxisShown("ExBodyLR"));

        gm.EXBtnControlls.SetAllActive(true);
        // The group gets one step after it is switched on, before the button's rectangle is read
        // and pressed.
        host.Step();
        var plus = gm.EXBtnControlls[0].Transform.Find("plus")!.SceneObject;
        Pointer.Press(ScreenRect.Of(plus).ScreenCenter);
        host.Step();

        Assert.True(OnScreenControls.IsAxisShown("ExBodyLR"));
        Assert.Equal(1, Input.GetAxis("ExBodyLR"));
        Pointer.Release();
        host.Step();
        Assert.Equal(0, Input.GetAxis("ExBodyLR"));
    }

    [Fact]
    public void EveryMachineButtonDrivesANamedAxisOrKeyOfTheDefaultBindings()
    {
        var (scene, gm) = BuildDetached();
        var bindings = DefaultBindings.Create();
        // The mixer's pad is two plain buttons (lower, mix): a held lever would repeat its steps every frame.
        var groups = new[] { gm.EXBtnControlls, gm.CraneControlls, gm.towerbtns, gm.normalCranebtn };

        foreach (var entry in groups.SelectMany(g => g))
        {
            Assert.False(entry.ActiveSelf);
            // An entry is one pad, or a machine's whole group of pads (the tower crane's); a pad holds its two buttons.
            var pads = entry.GetComponentsInChildren<Button>(includeInactive: true)
                .Select(b => b.Transform.Parent!.SceneObject).Distinct().ToArray();
            // Pads are found from the buttons upwards, by taking each button's parent once: 6
            // buttons under 3 parents give 3 pads. An entry without buttons would skip the loop
            // below, so it is refused here.
            Assert.NotEmpty(pads);
            foreach (var pad in pads)
            {
                var buttons = pad.GetComponentsInChildren<Button>(includeInactive: true);
                Assert.Equal(2, buttons.Length);
                foreach (var button in buttons)
                {
                    // A button pushes a named axis, holds a named key, or is worked by a named key of its own.
                    var axis = button.GetComponent<OnScreenAxisButton>();
                    var key = button.GetComponent<OnScreenKeyButton>();
                    // The names are looked up in the default bindings, so renaming an axis or key
                    // on only one side fails here.
                    if (axis != null) Assert.NotNull(bindings.FindAxis(axis.AxisName));
                    else if (key != null) Assert.NotNull(bindings.FindKey(key.KeyName));
                    else Assert.NotNull(bindings.FindKey(button.GetComponent<KeyShortcut>()!.KeyName));
                }
            }
        }
        var mixer = Assert.Single(gm.mixerBtns);
        Assert.False(mixer.ActiveSelf);
        Assert.Equal(2, mixer.GetComponentsInChildren<Button>(includeInactive: true).Length);
        Assert.Empty(mixer.GetComponentsInChildren<OnScreenAxisButton>(includeInactive: true));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void TheScreensStayWholeOnScreenWhenTheWindowChangesSize(int width, int height)
    {
        var (host, _, gm) = Play(2);
        // Resized after the level has started, so the layout must follow a change of size and not
        // just its first size.
        Screen.SetSize(width, height);
        // The machine pads and the result panel are brought up together, so the check covers both
        // at the same time.
        gm.EXBtnControlls.SetAllActive(true);
        gm.LevelComplete();
        host.RunGameSeconds(2.1f);

        // Only active graphics count, and those named veil or shadow are left out, so they may
        // reach past the screen's edge.
        var shown = new[] { gm.pnGamePlay!, gm.driveCanvas!, gm.pnLevelComplete! }
            .SelectMany(p => p.GetComponentsInChildren<Graphic>())
            .Where(g => g.IsActiveAndEnabled && g.SceneObject.Name != "veil" && g.SceneObject.Name != "shadow")
            .ToArray();
        // Needed because the check on all of them would pass on an empty list.
        Assert.NotEmpty(shown);
        Assert.All(shown, g => Assert.True(OnScreen(g.SceneObject), $"{g.SceneObject.Name} leaves the {width}x{height} screen"));
        var pause = ScreenRect.Of(SceneObject.Find("Pause")!).ScreenCenter;
        // The pause button's centre must stay within 130 canvas units of the left and top edges;
        // at a scale factor of 1.5 that is 195 pixels. Since y points upwards, the distance from
        // the top is the height minus y.
        Assert.InRange(pause.X, 0, 130 * Canvas.ScaleFactor);
        Assert.InRange(Screen.Height - pause.Y, 0, 130 * Canvas.ScaleFactor);
    }

    /// <summary>Level 2's scene opened straight, without the menus before it.</summary>
    private static HeadlessHost OpenLevelTwo()
    {
        var host = FreshRun.Start();
        GameScenes.RegisterAll();
        Preferences.Instance.Level = 2;
        host.Start(SceneNames.GamePlay);
        return host;
    }

    [Fact]
    public void TheBriefingSlidesIntoViewAndOutAgain()
    {
        var host = OpenLevelTwo();
        var panel = SceneObject.FindObjectOfType<MissionUI>()!.panelMission!;
        // Before any game time has run the panel is still out of view; it must be in view at 1
        // second and gone again at 6.
        Assert.False(OnScreen(panel));

        host.RunGameSeconds(1);
        Assert.True(OnScreen(panel));
        host.RunGameSeconds(5);
        Assert.False(OnScreen(panel));
    }

    [Fact]
    public void TheOpeningBlackHidesTheViewUntilItsFadeBegins()
    {
        var host = OpenLevelTwo();
        host.RunGameSeconds(2.5f);
        Assert.True(ScreenControls.IsScreenCovered());

        // Brings the total to 3.5 game seconds, so the cover has to go between 2.5 and 3.5.
        host.RunGameSeconds(1);

        Assert.False(ScreenControls.IsScreenCovered());
    }

    [Fact]
    public void TheScreensStartAsALevelNeedsThem()
    {
        var (scene, gm) = BuildDetached();

        Assert.NotNull(gm.BlackScreen!.Transform.Find(GameManager.PleaseWaitName));
        Assert.All(new[] { gm.pnPause!, gm.pnLevelComplete!, gm.pngameover!, gm.ConversionDialog1!, gm.ConversionDialog2!, gm.skip!, gm.DropBtn!, gm.AttachBtn! },
            o => Assert.False(o.ActiveSelf));
        // Each result panel needs exactly a shutter and a ribbon, in that order, and both work
        // through FillAmount, which belongs to the Filled image type.
        Assert.All(new[] { gm.pauseDoor, gm.levelupdoor, gm.gameoverdoor }, doors =>
        {
            Assert.Equal(2, doors.Length);
            Assert.All(doors, d => Assert.Equal(ImageType.Filled, d.Type));
        });
        Assert.Equal(ImageType.Filled, gm.DropFilledImage!.Type);
        Assert.Equal(ImageType.Filled, gm.AttachFilledImage!.Type);
        Assert.All(gm.driveBtn, b => Assert.NotNull(b.GetComponent<Image>()));
        Assert.All(gm.driveBtn, b => Assert.Empty(b.Transform.Children));
        // The briefing panel is built at its raised position, from which it later slides into
        // view.
        Assert.Equal(new Vector2(0, MissionUI.UpY),
            ScreenRect.Of(scene.AllObjects().Select(o => o.GetComponent<MissionUI>()).Single(c => c != null)!.panelMission!).AnchoredPosition);
    }

    [Fact]
    public void AResultPanelsTitleComesWithItsRibbonAndNotBefore()
    {
        var (host, player, gm) = Play(2);
        player.Click("Pause");
        var ribbon = gm.pauseDoor[1];
        var title = SceneObject.Find("Panels Canvas/pnPause/panel/title")!.GetComponent<Text>()!;

        host.Step();
        Assert.Equal(0f, title.Alpha); // the shutter rolls up first
        // Stops at a frame where the ribbon is partly open. The range is wide enough to be hit as
        // long as the fill grows by less than 0.3 a frame; otherwise the wait runs out and fails.
        Assert.True(host.RunUntil(() => ribbon.FillAmount is > 0.3f and < 0.6f, 200));
        host.Step();
        Assert.Equal(0f, title.Alpha);
        Assert.True(host.RunUntil(() => ribbon.FillAmount >= 1f, 200));
        // One more step lets the title react to the ribbon's new fill, whichever of the two
        // updates first.
        host.Step();
        Assert.Equal(1f, title.Alpha);
    }

    [Fact]
    public void TheBriefingsTextStaysBelowItsHeader()
    {
        var (_, _, _) = Play(3);
        var briefing = SceneObject.FindObjectOfType<MissionUI>()!;
        var header = ScreenRect.Of(SceneObject.Find("Briefing Canvas/panelMission/header")!).ScreenQuad.Bounds;
        var text = briefing.txtMission!.Rect.ScreenQuad.Bounds;

        Assert.True(text.Bottom <= header.Top, $"the text box {text} reaches into the header {header}"); // y upwards
        // The rectangles only show where the box lies; shrinking is what keeps a long text inside
        // it.
        Assert.True(briefing.txtMission.ShrinkToFit);
    }
}
