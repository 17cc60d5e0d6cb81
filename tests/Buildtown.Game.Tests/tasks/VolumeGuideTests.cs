/*
 * Checks components that react to a body entering or leaving their trigger volume. Play adds one
 * such component, on a volume at Inside, to a level as it is set up; Visitor makes a body that
 * waits at Away; MoveTo carries it in or out and runs frames so that physics notices. Each test
 * then reads the effect on scene objects, the log or the camera.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Flow;

namespace Buildtown.Game.Tests.Tasks;

/// <summary>The guides that volumes set off: the highlighted twin while the bucket is in, the city's greeting, and
/// the plaza's close chase view.</summary>
public sealed class VolumeGuideTests
{
    /// <summary>
    /// The 4 m deep volume covers Z 58 to 62 here, so a visitor at Away, 60 m farther on, is well
    /// outside.
    /// </summary>
    private static readonly Vector3 Inside = new(0, 1, 60);
    private static readonly Vector3 Away = new(0, 1, 120);

    /// <summary>Level <paramref name="level"/> with a trigger volume carrying <typeparamref name="T"/> at <see cref="Inside"/>.</summary>
    private static (HeadlessHost Host, LevelFixture F, T Guide) Play<T>(int level, Action<T>? edit = null) where T : Component, new()
    {
        T guide = null!;
        var (host, f) = LevelFixture.Play(level, edit: _ =>
        {
            var o = new SceneObject("Guide Volume");
            o.Transform.Position = Inside;
            var volume = o.AddComponent<BoxCollider>();
            volume.Size = new Vector3(4, 2, 4);
            volume.IsTrigger = true;
            guide = o.AddComponent<T>();
            // Runs while the level is still being set up, so a test can fill in the guide's fields
            // before the level plays.
            edit?.Invoke(guide);
        });
        return (host, f, guide);
    }

    /// <summary>
    /// Starts outside the volume, so the entry happens at a moment the test chooses. The name and
    /// tag are what the guides tell bodies apart by.
    /// </summary>
    private static SceneObject Visitor(string name, string tag = "Untagged")
    {
        var o = new SceneObject(name) { Tag = tag };
        o.AddComponent<BoxCollider>().Size = Vector3.One;
        o.Transform.Position = Away;
        return o;
    }

    private static void MoveTo(HeadlessHost host, SceneObject o, Vector3 at)
    {
        o.Transform.Position = at;
        host.RunFrames(3);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void TheBucketInsideShowsTheHighlightedTwinWhichOnlyLevelTwoTakesBackWhenItLeaves(int level, bool restored)
    {
        var (host, _, outline) = Play<OutlineHandler>(level, o =>
        {
            o.obj1 = new SceneObject("plain pile");
            o.obj2 = new SceneObject("highlighted pile");
            // On level 2 the twin is left shown, and the first assertion holds only if the guide
            // hides it itself; on other levels the test has to hide it.
            if (level != 2) o.obj2.SetActive(false);
        });
        Assert.Equal((true, false), (outline.obj1!.ActiveSelf, outline.obj2!.ActiveSelf));
        var hand = Visitor("Hand");

        MoveTo(host, hand, Inside);
        Assert.Equal((false, true), (outline.obj1.ActiveSelf, outline.obj2.ActiveSelf));
        MoveTo(host, hand, Away);
        // Level 2 goes back to plain shown and highlighted hidden; level 1 stays as it was with
        // the bucket inside.
        Assert.Equal((restored, !restored), (outline.obj1.ActiveSelf, outline.obj2.ActiveSelf));
    }

    [Fact]
    public void OnlyABodyOtherThanTheBucketLeavesTheOutlineAlone()
    {
        var (host, _, outline) = Play<OutlineHandler>(2, o =>
        {
            o.obj1 = new SceneObject("plain pile");
            o.obj2 = new SceneObject("highlighted pile");
        });
        // Same box and same level as the restoring case, so the name Arm instead of Hand is what
        // makes the difference.
        MoveTo(host, Visitor("Arm"), Inside);
        Assert.Equal((true, false), (outline.obj1!.ActiveSelf, outline.obj2!.ActiveSelf));
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Untagged", false)]
    public void TheEntranceGreetsThePlayersVehicleOnly(string tag, bool greeted)
    {
        var (host, _, _) = Play<Enterance>(3);
        // The name is the same in both rows, so only the tag decides whether the greeting is
        // logged.
        MoveTo(host, Visitor("car", tag), Inside);
        Assert.Equal(greeted, Log.Contains("Welcome to the city"));
    }

    [Fact]
    public void ThePlazaEntranceBringsTheChaseCameraCloseBehind()
    {
        var (host, f, _) = Play<PlazaCameraView>(10);
        var chase = f.Gm.driveCamera!.GetComponent<VehicleCamera>()!;
        // Set to values other than the expected 8 and 2, so the close view can only come from
        // entering the volume.
        chase.distance = 14;
        chase.height = 8;

        MoveTo(host, Visitor("loader", "Player"), Inside);

        Assert.Equal((8f, 2f), (chase.distance, chase.height));
    }
}
