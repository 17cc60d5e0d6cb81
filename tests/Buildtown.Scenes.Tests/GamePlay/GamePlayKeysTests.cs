/*
 * Plays levels on a headless host and checks that keys act through the on-screen buttons. Tapped
 * keys are tested from a table of situation, key and outcome; hold keys from a table of buttons
 * found by path. Further tests cover the gas key with the driving buttons hidden, the virtual
 * device's named keys and the list of the keys overlay. All start with LevelPlay.Start and the
 * Settled delay, so that a level is running with its first briefing closed.
 */
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.UI;
using Buildtown.Game.Controls;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The level screens worked from the keyboard: each key does what a press of its shown button does, and
/// nothing where that button is hidden or veiled.</summary>
public sealed class GamePlayKeysTests
{
    // Past the opening fade and the first briefing, which closes by itself at 5 s.
    private const float Settled = 6f;

    /// <summary>
    /// Situation and outcome are texts matched by the two switches in the test below. "playing" and
    /// "briefing closed" have no setup case, as the settled level is already in that state. An
    /// outcome without a case of its own must have a level number as its second word.
    /// </summary>
    public static TheoryData<int, string, Key, string> KeysOnTheLevelScreens => new()
    {
        { 2, "playing", Key.P, "paused" },
        { 2, "playing", Key.Escape, "paused" },
        { 2, "paused", Key.Escape, "playing" },
        { 2, "paused", Key.P, "playing" },
        { 2, "paused", Key.Tab, "paused, the same vehicle" },
        { 2, "paused", Key.R, "level 2 again" },
        { 2, "paused", Key.M, "main menu" },
        // Level 1 shows its switch button only once the mixer is handed over; level 7 shows it from the start.
        { 7, "playing", Key.Tab, "the next vehicle" },
        { 7, "playing", Key.C, "a room camera" },
        { 2, "briefing open", Key.Escape, "playing, briefing closed" },
        { 2, "briefing closed", Key.B, "playing, briefing open" },
        { 2, "attach shown", Key.E, "attach clicked" },
        { 2, "drop shown", Key.Q, "drop clicked" },
        { 2, "attach hidden", Key.E, "playing" },
        { 2, "won", Key.Enter, "level 3" },
        { 2, "won", Key.R, "level 2 again" },
        { 2, "won", Key.M, "main menu" },
        { 2, "won", Key.Escape, "won, still" },
        { 10, "won", Key.Enter, "level 10 again" },
        { 2, "lost", Key.Enter, "level 2 again" },
        { 2, "lost", Key.M, "main menu" },
    };

    [Theory]
    [MemberData(nameof(KeysOnTheLevelScreens))]
    public void EachKeyDoesWhatAPressOfItsShownButtonDoes(int level, string situation, Key key, string outcome)
    {
        var (host, player, gm) = LevelPlay.Start(level, Settled);
        var keyboard = new KeyboardPlayer(host);
        var briefing = SceneObject.FindObjectOfType<MissionUI>()!;
        var switcher = SceneObject.FindObjectOfType<SwitchControl>()!;
        var clicks = 0;
        switch (situation)
        {
            case "paused":
                player.Click("Pause");
                break;
            case "briefing open":
                player.Click("Briefing");
                host.RunGameSeconds(0.6f);
                break;
            // The listener is added in the hidden case too, so that a key wrongly reaching the
            // hidden button would be counted.
            case "attach shown" or "attach hidden":
                gm.AttachBtn!.SetActive(situation == "attach shown");
                gm.AttachBtn.GetComponent<Button>()!.OnClick.Add(() => clicks++);
                break;
            case "drop shown":
                gm.DropBtn!.SetActive(true);
                gm.DropBtn.GetComponent<Button>()!.OnClick.Add(() => clicks++);
                break;
            // Ends the level directly instead of playing it, then waits 2.1 game seconds so that
            // the key meets the result screen.
            case "won":
                gm.LevelComplete();
                host.RunGameSeconds(2.1f);
                break;
            case "lost":
                gm.GameOver();
                host.RunGameSeconds(2.1f);
                break;
        }
        // Lets the setup take effect before the vehicle is noted and the key tapped.
        host.Step();
        // Taken just before the tap, as Tab is judged by whether this value changes.
        var vehicle = switcher.currentVehicle;

        keyboard.Tap(key);
        host.Step();

        // Both signs are needed: time stopped and the pause panel shown.
        var paused = Time.TimeScale == 0 && gm.pnPause!.ActiveSelf;
        switch (outcome)
        {
            case "paused": Assert.True(paused); break;
            case "playing": Assert.False(paused); Assert.True(gm.pnGamePlay!.ActiveSelf); break;
            case "paused, the same vehicle": Assert.True(paused); Assert.Equal(vehicle, switcher.currentVehicle); break;
            case "the next vehicle": Assert.NotEqual(vehicle, switcher.currentVehicle); break;
            case "a room camera": Assert.Contains(gm.cameras, c => c.ActiveSelf); break;
            case "playing, briefing closed": Assert.False(paused); Assert.False(briefing.panelMission!.ActiveSelf); break;
            case "playing, briefing open": Assert.False(paused); Assert.True(briefing.active); break;
            case "attach clicked" or "drop clicked": Assert.Equal(1, clicks); break;
            case "won, still": Assert.True(gm.pnLevelComplete!.ActiveSelf); Assert.Equal(SceneNames.GamePlay, SceneManager.ActiveName); break;
            case "main menu": Assert.Equal(SceneNames.MainMenu, SceneManager.ActiveName); break;
            // Takes the level from the second word: "level 3" and "level 2 again" give 3 and 2.
            // The chosen level must already be set while the loading scene is still the active
            // one.
            default:
                var levelAfter = int.Parse(outcome.Split(' ')[1]);
                Assert.Equal(levelAfter, Preferences.Instance.Level);
                Assert.Equal("LoadingScene", SceneManager.ActiveName);
                break;
        }
        // Matters for "attach hidden", whose outcome is "playing": the key must not have clicked
        // the hidden button.
        if (outcome == "playing") Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Finds the vehicle through the drive camera, so it is the one the camera follows at the time
    /// of the call.
    /// </summary>
    private static VehicleController DrivenVehicle(GameManager gm) =>
        gm.driveCamera!.GetComponent<VehicleCamera>()!.vehicle!.SceneObject.GetComponent<VehicleController>()!;

    /// <summary>
    /// Level, key and the path that finds the button. Several keys may work one button, as W and Up
    /// both press Gas in level 2, and one key may work different buttons by level, as A steers in
    /// level 2 but turns the crane in levels 3 and 4.
    /// </summary>
    public static TheoryData<int, Key, string> HoldButtonsAndTheirKeys => new()
    {
        { 2, Key.W, "Driving Controls/Gas" },
        { 2, Key.UpArrow, "Driving Controls/Gas" },
        { 2, Key.A, "Driving Controls/Steer Left" },
        { 2, Key.RightArrow, "Driving Controls/Steer Right" },
        { 2, Key.Space, "Driving Controls/Brake" },
        { 4, Key.A, "GamePlay Canvas/pnGamePlay/Tower Crane Controls/Tower Crane Turn/minus" },
        { 4, Key.W, "GamePlay Canvas/pnGamePlay/Tower Crane Controls/Tower Crane Trolley/plus" },
        { 4, Key.UpArrow, "GamePlay Canvas/pnGamePlay/Tower Crane Controls/Tower Crane Rope/plus" },
        { 4, Key.K, "GamePlay Canvas/pnGamePlay/Tower Crane Controls/Tower Crane Rope/minus" },
        { 3, Key.A, "GamePlay Canvas/pnGamePlay/Mobile Crane Turn/minus" },
        { 3, Key.UpArrow, "GamePlay Canvas/pnGamePlay/Mobile Crane Rope/plus" },
    };

    [Theory]
    [MemberData(nameof(HoldButtonsAndTheirKeys))]
    public void AKeyHoldsItsHoldButtonWhileHeldAsThePointerDoes(int level, Key key, string button)
    {
        var (host, _, _) = LevelPlay.Start(level, Settled);
        var keyboard = new KeyboardPlayer(host);
        var held = SceneObject.Find(button)!.GetComponent<Button>()!;
        var presses = 0;
        // Counts presses over the ten frames of holding: a held key must press its button once and
        // not again on each frame.
        held.OnPress.Add(() => presses++);

        keyboard.Hold(key);
        host.RunFrames(10);
        Assert.True(held.IsHeld);
        Assert.Equal(1, presses);

        keyboard.Release(key);
        Assert.False(held.IsHeld);
    }

    [Fact]
    public void TheGasKeyDrivesTheVehicleInUseOnlyWhileTheDrivingButtonsAreShown()
    {
        var (host, _, gm) = LevelPlay.Start(2, Settled);
        var keyboard = new KeyboardPlayer(host);
        var vehicle = DrivenVehicle(gm);

        // The button state and the throttle axis are checked together, since the vehicle and other
        // readers of input must agree that gas is given.
        keyboard.Hold(Key.W);
        Assert.True(vehicle.GasHeld);
        Assert.Equal(1f, Input.GetAxis(InputNames.Throttle));
        keyboard.Release(Key.W);
        Assert.False(vehicle.GasHeld);

        // Hides the driving buttons; the same key must then give neither gas nor throttle.
        SceneObject.FindObjectOfType<LevelManager>()!.drivebtnOnOff(false);
        keyboard.Hold(Key.W);
        Assert.False(vehicle.GasHeld);
        Assert.Equal(0f, Input.GetAxis(InputNames.Throttle));
    }

    [Fact]
    public void TheScriptedPlayersVirtualDeviceWorksTheButtonsByTheirNamedKeys()
    {
        var (host, _, gm) = LevelPlay.Start(2, Settled);

        // Uses input names where the other tests use keyboard keys. Back closes the pause that
        // Pause opened, and the waits are in frames because game time stands still in between.
        Input.Virtual.Tap(InputNames.Pause);
        host.RunFrames(3);
        Assert.Equal(0, Time.TimeScale);

        Input.Virtual.Tap(InputNames.Back);
        host.RunFrames(3);
        Assert.Equal(1, Time.TimeScale);
        Assert.False(gm.pnPause!.ActiveSelf);
    }

    [Theory]
    [InlineData(2, "Vehicle")]
    [InlineData(4, "Tower crane")]
    public void TheKeysOverlayListsTheMachineWhoseControlsAreShownThenTheLevelsKeys(int level, string machine)
    {
        // The result is not needed, but the level must be running, since the overlay picks its
        // machine by the controls on show.
        LevelPlay.Start(level, Settled);

        var sections = ControlsHelp.OverlaySections(DefaultBindings.Create(), inLevel: true);

        // Exactly two sections in this order, so help for machines whose controls are hidden must
        // be absent.
        Assert.Equal([machine, ControlsHelp.GameSection], sections.Select(s => s.Heading));
    }
}
