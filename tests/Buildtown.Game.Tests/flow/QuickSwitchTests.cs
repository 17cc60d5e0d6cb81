/*
 * Moves a tagged box into a QuickSwitch trigger on level 7 and follows the fade that places the
 * level's first vehicle at a marker. Level7 builds the volume, the marker and the visitor while
 * the scene is set up, then waits until the opening fade is over, because both fades use the same
 * black screen. Only a visitor tagged Player starts the switch; with any other tag the entry is
 * merely logged.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tests.Flow;

public sealed class QuickSwitchTests
{
    /// <summary>
    /// Well away from the origin, so that a vehicle found here must have been moved by the switch.
    /// </summary>
    private static readonly Vector3 PlacePosition = new(50, 0, 20);

    /// <summary>Level 7 with a quick-switch volume at the origin, its marker, and a box tagged <paramref name="tag"/>
    /// that a test moves into the volume.</summary>
    private static (HeadlessHost Host, LevelFixture Fixture, SceneObject Visitor) Level7(string tag)
    {
        SceneObject? visitor = null;
        var (host, f) = LevelFixture.Play(7, edit: l =>
        {
            var volume = new SceneObject("QuickSwitch");
            var box = volume.AddComponent<BoxCollider>();
            // The volume reaches from -2 to 2 on each axis, and the visitor waits at x = -10,
            // outside it. Setting the visitor's position to zero is what makes it enter.
            box.Size = new Vector3(4, 4, 4);
            box.IsTrigger = true;
            var quickSwitch = volume.AddComponent<QuickSwitch>();
            quickSwitch.place = new SceneObject("place");
            quickSwitch.place.Transform.Position = PlacePosition;
            quickSwitch.place.Transform.EulerAngles = new Vector3(0, 90, 0);

            visitor = new SceneObject("visitor") { Tag = tag };
            visitor.Transform.Position = new Vector3(-10, 0, 0);
            visitor.AddComponent<BoxCollider>();
            var body = visitor.AddComponent<Rigidbody>();
            // Kinematic, so that the visitor stays where the test puts it and neither falls nor
            // gets pushed.
            body.IsKinematic = true;
        });
        host.RunGameSeconds(4.5f); // the opening fade is over
        return (host, f, visitor!);
    }

    [Fact]
    public void AnyOtherObjectEnteringIsOnlyLogged()
    {
        var (host, f, visitor) = Level7("Untagged");
        var vehicle = f.Lm.playervehicles[6].Vehicles[0];
        var before = vehicle.Transform.Position;

        visitor.Transform.Position = Vector3.Zero;
        // Longer than a complete switch, which is over after 3.2 s in the next test, so a wrongly
        // started one would have moved the vehicle by now.
        host.RunGameSeconds(3.5f);

        Assert.True(Log.Contains("otherUntagged"));
        Assert.Equal(before, vehicle.Transform.Position);
        Assert.False(f.Gm.BlackScreen!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ThePlayerEnteringFadesOutPlacesLevelSevensFirstVehicleAndFadesBack()
    {
        var (host, f, visitor) = Level7("Player");
        var vehicle = f.Lm.playervehicles[6].Vehicles[0];
        var black = f.Gm.BlackScreen!;

        visitor.Transform.Position = Vector3.Zero;
        // At 0.5 s the screen is half dark and the vehicle still in its old place. At 1.1 s it has
        // been moved under full black, so the jump is not seen, and at 3.2 s the screen is clear
        // again.
        host.RunGameSeconds(0.5f);
        Assert.True(black.SceneObject.ActiveSelf);
        Assert.InRange(black.Alpha, 0.3f, 0.7f);
        Assert.NotEqual(PlacePosition, vehicle.Transform.Position);

        host.RunGameSeconds(0.6f);
        Assert.True(vehicle.ActiveSelf);
        Assert.Equal(PlacePosition, vehicle.Transform.Position);
        Assert.InRange(vehicle.Transform.EulerAngles.Y, 89.9f, 90.1f);

        host.RunGameSeconds(2.1f);
        Assert.False(black.SceneObject.ActiveSelf);
        Assert.True(Log.Contains("otherPlayer"));
    }

    [Fact]
    public void AFadeUnderWayWhenTheGamePausesStillEndsSoThatItLeavesThePausePanelUncovered()
    {
        var (host, f, visitor) = Level7("Player");
        var black = f.Gm.BlackScreen!;
        visitor.Transform.Position = Vector3.Zero;
        host.RunGameSeconds(0.5f);
        Assert.True(black.SceneObject.ActiveSelf);

        // Game time stops in the middle of the fade. Both the rest of the fade and the placing
        // must therefore go on without it, or the black screen would stay over the pause panel.
        Time.TimeScale = 0;
        host.RunFrames(60 * 4);

        Assert.False(black.SceneObject.ActiveSelf);
        Assert.Equal(PlacePosition, f.Lm.playervehicles[6].Vehicles[0].Transform.Position);
    }
}
