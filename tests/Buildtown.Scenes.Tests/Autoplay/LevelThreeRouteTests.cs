/*
 * Drives the scripted player from the splash screen through the menu into level 3, switches to the
 * pickup and drives it along the river bank. The steps are queued on one Playthrough and run only
 * when MenuPlayer plays it, so the start and target positions are filled in during the run and
 * asserted afterwards. One variant also pauses and resumes by keys on the way.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests.Autoplay;

/// <summary>The scripted player in the real game, from the splash on: only the pointer on shown controls and the
/// named keys and axes of the virtual device.</summary>
public sealed class LevelThreeRouteTests
{
    private const float BankDrive = 20;

    private const string PauseButton = "GamePlay Canvas/pnGamePlay/Pause";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FromTheSplashThePointerAloneReachesLevelThreeAndThePickupDrivesTwentyMetresAlongTheNearBank(bool pausesWithTheKeys)
    {
        var host = FreshRun.Start();
        Preferences.Instance.LevelUnlock = 3; // saved progress: the river level is open
        GameScenes.RegisterAll();
        host.Start();
        // Captured by the drive step below, which overwrites both; they stay zero until that step
        // runs.
        var start = Vector3.Zero;
        var target = Vector3.Zero;

        var run = new Playthrough("from the splash to level 3, then along the near bank")
            .Then(MenuRoute.ToLevel(3))
            .Then(Moves.WaitForScene(SceneNames.GamePlay), Moves.WaitForLog("level 3"));
        if (pausesWithTheKeys)
        {
            // A person presses P once the opening's black screen has cleared off the pause button.
            run.Then(
                Moves.WaitUntil("the pause button can be pressed", () => ShownControls.PressPoint(PauseButton, out _) != null),
                Moves.TapKey("Pause"),
                Moves.WaitUntil("the level is paused", () => ShownControls.IsShown("pnPause") && Time.TimeScale == 0).Within(1),
                Moves.TapKey("Escape"),
                Moves.WaitUntil("the level runs again", () => !ShownControls.IsShown("pnPause") && Time.TimeScale == 1).Within(1));
        }
        run.Then(
                Moves.Press("GamePlay Canvas/pnGamePlay/Switch Vehicle"),
                Moves.DriveTo("20 m along the near bank", () =>
                {
                    // Read when the step asks for its target, after the vehicle switch, so this is
                    // the pickup's position and not that of the first vehicle. The assertions rely
                    // on start staying where the drive began.
                    start = VehicleInUse.Find()!.Transform.Position;
                    target = start + RiverBank.Along(start) * BankDrive;
                    return target;
                }))
            .FailWhen("the level was lost", () => ShownControls.IsShown(PlaythroughRegistry.LevelFailedPanel));

        new MenuPlayer(host).Play(run);

        var pickup = VehicleInUse.Find()!;
        // Confirms that the switch took effect; the distances below would otherwise describe
        // another vehicle.
        Assert.Equal("Pickup Truck", pickup.SceneObject.Name);
        var end = pickup.Transform.Position;
        Assert.InRange(Flat(end - target).Length(), 0, 1.5f);
        // Between 18.5 and 21.5 m from the start, so a pickup that barely moved or ran on too far
        // fails.
        Assert.InRange(Flat(end - start).Length(), BankDrive - 1.5f, BankDrive + 1.5f);
        // Height is checked by itself because Flat drops it; half a metre either way rules out a
        // slide down the bank.
        Assert.InRange(end.Y, start.Y - 0.5f, start.Y + 0.5f);
        Assert.False(SceneObject.FindObjectOfType<GameManager>()!.isOver);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
