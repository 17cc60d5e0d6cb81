/*
 * Checks level 1 of the play scene as built, before it runs. Each test calls Build for a fresh
 * detached scene and its only LevelManager, then reaches the level through index 0 of that
 * manager's arrays. The level's parts are addressed by position in VehiclesParts, so reordering
 * that list breaks these checks.
 */
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Game.House;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.GamePlay;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>Level 1's scene data: every part its components address, the dollhouse's lists, the bay and the hints.</summary>
public sealed class Level1SceneTests
{
    private static (Scene Scene, LevelManager Lm) Build()
    {
        FreshRun.Start();
        GamePlayScene.Register();
        var scene = SceneManager.BuildDetached(SceneNames.GamePlay);
        return (scene, scene.AllObjects().Select(o => o.GetComponent<LevelManager>()).Single(c => c != null)!);
    }

    [Fact]
    public void TheLevelsSeventeenPartsAreThereAndTheSwitchButtonIsAnImage()
    {
        var (_, lm) = Build();
        var parts = lm.sv[0].VehiclesParts;

        // Index 16 is read below, so 17 is the least that will do; further parts are allowed.
        Assert.True(parts.Length >= 17);
        Assert.Equal(parts.Length, parts.Distinct().Count());
        Assert.NotNull(parts[16].GetComponent<Image>());
        Assert.NotNull(parts[0].GetComponent<Tutorial>());
        Assert.NotNull(parts[9].GetComponent<Fillhole>());
        // No drop zone gives null and fails the assertion, while two make SingleOrDefault throw.
        Assert.NotNull(parts[7].GetComponentsInChildren<DropZone>(includeInactive: true).SingleOrDefault());
        Assert.True(parts[14].Transform.IsChildOf(parts[15].Transform));
        // Order counts here: the mixer truck has to come first.
        Assert.Equal(new[] { "Mixer Truck", "BullDozer" }, lm.sv[0].vehicles.Select(v => v.Name));
    }

    [Fact]
    public void TheDollhouseHasItsNinetySixPiecesSevenPartsAndFourSlots()
    {
        var (_, lm) = Build();
        var zone = lm.sv[0].VehiclesParts[7].GetComponentsInChildren<DropZone>(includeInactive: true).Single();

        Assert.Equal(96, zone.pick.Count);
        Assert.Equal(96, zone.place.Count);
        // Pieces are built shrunk to nothing, while the matching place entries carry scales above
        // zero.
        Assert.All(zone.pick, piece => Assert.Equal(System.Numerics.Vector3.Zero, piece.Transform.LocalScale));
        Assert.All(zone.place, size => Assert.True(size.Transform.LocalScale.X > 0));
        // Compares names in order, so the buttons must follow PartNames exactly.
        Assert.Equal(DropZone.PartNames, zone.btns.Select(b => b.Name));
        Assert.Equal(4, zone.revserveBtn.Count);
        Assert.Same(lm.sv[0].VehiclesParts[2], zone.Camera);
        Assert.All(new[] { zone.hand, zone.door1, zone.door2, zone.doll, zone.doll2 }, Assert.NotNull);
        // Only the first of the seven parts can be dragged at the start.
        Assert.Equal(new[] { true, false, false, false, false, false, false }, zone.btns.Select(b => b.GetComponent<Draggable>()!.Enabled));
    }

    [Fact]
    public void TheBayHasTriggersOneAndTwoAndTheGuideStopsBesideIt()
    {
        var (scene, lm) = Build();
        var levelOne = scene.AllObjects().Where(o => o.Transform.IsChildOf(lm.Levels[0].Transform)).ToArray();

        // Sorting makes the scene's order irrelevant, but a missing or doubled trigger fails: 1,
        // 1, 2 is not 1, 2.
        Assert.Equal(new[] { 1, 2 }, levelOne.SelectMany(o => o.GetComponents<ParkingTrigger>()).Select(t => t.tNum).Order());
        Assert.Single(levelOne, o => o.GetComponent<ParkingManager>() != null);
        Assert.Single(levelOne, o => o.Tag == "Destination");
    }
}
