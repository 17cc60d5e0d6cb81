using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The vehicle switch is on the screen only on the levels with a stage that hands one vehicle over to
/// another; elsewhere neither it nor its key re-places the level's machine.</summary>
public sealed class SwitchButtonTests
{
    private const string SwitchButton = "GamePlay Canvas/pnGamePlay/Switch Vehicle";

    public static readonly TheoryData<int, bool> Levels = new()
    {
        { 1, true }, { 2, false }, { 3, true }, { 4, false }, { 5, false },
        { 6, true }, { 7, true }, { 8, false }, { 9, false }, { 10, false },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheSwitchIsShownOnlyWhereAStageNeedsItAndItsKeyAnswersOnlyThere(int level, bool shown)
    {
        var (host, _, _) = LevelPlay.Start(level, 6);
        var switcher = SceneObject.FindObjectOfType<SwitchControl>()!;
        Assert.Equal(shown, SceneObject.Find(SwitchButton)?.ActiveInHierarchy == true);
        if (shown) return;

        var before = switcher.currentVehicle;
        new KeyboardPlayer(host).Tap(Key.Tab);
        host.Step();
        Assert.Equal(before, switcher.currentVehicle);
    }

    [Fact]
    public void OnTheRiverLevelTheSwitchHandsThePickupOverOnceUnderTheChaseCamera()
    {
        var (host, player, gm) = LevelPlay.Start(3, 6);
        var switcher = SceneObject.FindObjectOfType<SwitchControl>()!;
        player.Click("Switch Vehicle");
        host.RunGameSeconds(0.5f);

        var chase = gm.driveCamera!;
        Assert.True(chase.ActiveInHierarchy);
        Assert.Equal("Pickup Truck", chase.GetComponent<VehicleCamera>()!.vehicle!.SceneObject.Name);
        Assert.Null(SceneObject.Find(SwitchButton));

        // A second switch would reach the second crane and leave no game camera: it is not on offer.
        new KeyboardPlayer(host).Tap(Key.Tab);
        host.RunGameSeconds(0.5f);
        Assert.Equal(0, switcher.currentVehicle);
        Assert.True(chase.ActiveInHierarchy);
        Assert.True(SceneObject.FindObjectOfType<LevelManager>()!.sv[2].VehiclesParts[3].ActiveSelf);
    }
}
