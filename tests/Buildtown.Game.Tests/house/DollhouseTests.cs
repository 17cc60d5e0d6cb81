/*
 * Builds a small dollhouse screen inside level 1 and drives it with pointer gestures and game
 * time, without calling the drop zone's logic directly. Build returns host, fixture and zone as
 * one record, Drag performs a complete gesture, and Grown and Untouched read piece scales to tell
 * which parts were placed. The delays matter, since several tests check the state both before and
 * after a timed change.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.House;
using Buildtown.Game.Tests.Flow;

namespace Buildtown.Game.Tests.House;

/// <summary>The dollhouse: the queue of part buttons, dragging them by the pointer onto the house, the pieces that
/// grow, the camera moves, the doors, and the finale that returns the site and completes the level.</summary>
public sealed class DollhouseTests
{
    private static readonly Vector2 HouseAt = new(250, 0);
    /// <summary>
    /// Slots lie 160 apart and the part buttons are 120 in size, so neighbours do not overlap and a
    /// press hits one button.
    /// </summary>
    private static readonly Vector2[] Slots = { new(-450, 240), new(-450, 80), new(-450, -80), new(-450, -240) };

    private sealed record House(HeadlessHost Host, LevelFixture F, DropZone Zone);

    private static House Build()
    {
        DropZone zone = null!;
        var (host, f) = LevelFixture.Play(1, edit: _ =>
        {
            var canvas = ScreenFixture.Canvas("Dollhouse UI");
            zone = ScreenFixture.Add<DropZone>(ScreenFixture.Box(canvas, "drop zone", HouseAt, 400));
            zone.revserveBtn = Slots.Select((at, i) => ScreenFixture.Box(canvas, "slot " + i, at, 10).SceneObject).ToList();
            // Slot markers sit at the same points as the first four buttons; without this they
            // could take the press meant for a button.
            foreach (var slot in zone.revserveBtn) slot.GetComponent<Image>()!.TakesPointerHits = false;
            for (var k = 0; k < DropZone.PartNames.Length; k++)
            {
                // Parts beyond the fourth wait below the slots: index 4 starts at y = -400 - 240 =
                // -640.
                var home = k < Slots.Length ? Slots[k] : new Vector2(-450, -400 - 60 * k);
                var button = ScreenFixture.Box(canvas, DropZone.PartNames[k], home, 120).SceneObject;
                var drag = button.AddComponent<Draggable>();
                drag.Sprite = button;
                // The queue starts with part 0 alone unlocked; the zone has to unlock the others
                // as they move up.
                drag.Enabled = k == 0;
                button.AddComponent<Button>().Interactable = k == 0;
                zone.btns.Add(button);
            }
            var house = new SceneObject("house");
            for (var i = 0; i < 96; i++)
            {
                var piece = new SceneObject("piece " + i, house.Transform);
                piece.Transform.LocalScale = Vector3.Zero;
                zone.pick.Add(piece);
                var target = new SceneObject("place " + i, house.Transform);
                // This scale differs from zero and from uniform one, so Grown cannot mistake an
                // untouched or merely unscaled piece for a finished one.
                target.Transform.LocalScale = new Vector3(1, 2, 1);
                zone.place.Add(target);
            }
            zone.hand = new SceneObject("hand");
            zone.Camera = new SceneObject("dollhouse camera");
            zone.door1 = new SceneObject("door 1");
            zone.door2 = new SceneObject("door 2");
            zone.doll = Hidden("doll");
            zone.doll2 = Hidden("doll 2");
        });
        host.RunGameSeconds(1.1f);
        return new House(host, f, zone);
    }

    private static SceneObject Hidden(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        return o;
    }

    private static Vector2 CentreOf(SceneObject control) => ScreenRect.Of(control).ScreenCenter;

    /// <summary>Presses on <paramref name="button"/>, drags it in a few moves to <paramref name="to"/> and lets go.</summary>
    private static void Drag(House h, SceneObject button, Vector2 to)
    {
        var from = CentreOf(button);
        Pointer.Press(from);
        h.Host.Step();
        // Moves to 25, 50, 75 and 100 percent of the way with a frame after each, so press, drag
        // and release fall in separate frames.
        for (var i = 1; i <= 4; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, i / 4f));
            h.Host.Step();
        }
        Pointer.Release();
        h.Host.Step();
    }

    private static Vector2 HouseCentre(House h) => CentreOf(h.Zone.SceneObject);

    /// <summary>
    /// Both ends count: 4 to 10 checks 10 - 4 + 1 = 7 pieces. The comparison is exact, so growth
    /// must end on the target scale itself.
    /// </summary>
    private static bool Grown(House h, int first, int last) =>
        Enumerable.Range(first, last - first + 1).All(i => h.Zone.pick[i].Transform.LocalScale == new Vector3(1, 2, 1));

    private static bool Untouched(House h, int first, int last) =>
        Enumerable.Range(first, last - first + 1).All(i => h.Zone.pick[i].Transform.LocalScale == Vector3.Zero);

    private static bool Draggable(SceneObject button) => button.GetComponent<Draggable>()!.Enabled;

    [Fact]
    public void OnlyTheFirstSlotsPartDragsAButtonFurtherDownTheQueueStaysWhereItIs()
    {
        var h = Build();
        var second = h.Zone.btns[1];
        var home = ScreenRect.Of(second).AnchoredPosition;

        Drag(h, second, HouseCentre(h));
        h.Host.RunGameSeconds(1.5f);

        Assert.True(second.ActiveSelf);
        Assert.Equal(home, ScreenRect.Of(second).AnchoredPosition);
        Assert.True(Untouched(h, 0, 95));
    }

    [Fact]
    public void APartLetGoOutsideTheHouseSlidesHomeAndPlacesNothing()
    {
        var h = Build();
        var first = h.Zone.btns[0];

        Drag(h, first, new Vector2(640, 650));
        // Right after the release the button is still away from its slot, which shows that it
        // slides home and does not jump.
        Assert.NotEqual(Slots[0], ScreenRect.Of(first).AnchoredPosition);
        h.Host.RunGameSeconds(0.6f);

        Assert.True(first.ActiveSelf);
        Assert.True(Vector2.Distance(Slots[0], ScreenRect.Of(first).AnchoredPosition) < 0.01f);
        Assert.True(Untouched(h, 0, 95));
    }

    [Fact]
    public void APartWhoseNameIsNoneOfTheSevenIsIgnoredAndReturned()
    {
        var h = Build();
        var first = h.Zone.btns[0];
        // The zone goes by the object's name, so after this a drop on the house matches no part.
        first.Name = "chimney";

        Drag(h, first, HouseCentre(h));
        h.Host.RunGameSeconds(0.6f);

        Assert.True(first.ActiveSelf);
        Assert.True(Vector2.Distance(Slots[0], ScreenRect.Of(first).AnchoredPosition) < 0.01f);
        Assert.True(Untouched(h, 0, 95));
        Assert.Contains("chimney", Log.Lines);
    }

    [Fact]
    public void TheFirstWindowGrowsItsPiecesAndASecondLaterTheQueueMovesUpWithOnlyTheNextPartDraggable()
    {
        var h = Build();

        Drag(h, h.Zone.btns[0], HouseCentre(h));
        Assert.False(h.Zone.btns[0].ActiveSelf);
        Assert.False(h.Zone.hand!.ActiveSelf);
        h.Host.RunGameSeconds(1.05f);
        Assert.True(Grown(h, 0, 3));
        Assert.True(Untouched(h, 4, 95));

        // About 1.95 s after the drop button 2 is still in its own slot; by about 3.15 s buttons 1
        // to 4 have moved to slots 0 to 3.
        h.Host.RunGameSeconds(0.9f);
        Assert.Equal(Slots[2], ScreenRect.Of(h.Zone.btns[2]).AnchoredPosition);
        h.Host.RunGameSeconds(1.2f);
        for (var slot = 0; slot < 4; slot++)
            Assert.True(Vector2.Distance(Slots[slot], ScreenRect.Of(h.Zone.btns[slot + 1]).AnchoredPosition) < 0.01f);
        Assert.True(Draggable(h.Zone.btns[1]));
        Assert.True(h.Zone.btns[1].GetComponent<Button>()!.Interactable);
        // Standing in a slot is not enough to be dragged: button 2 has moved to slot 1 but stays
        // locked.
        Assert.False(Draggable(h.Zone.btns[2]));
    }

    [Fact]
    public void AllSevenPartsInOrderOpenTheDoorsShowTheDollReturnTheSiteAndCompleteTheLevel()
    {
        var h = Build();
        var parts = h.F.Lm.sv[0].VehiclesParts;
        // First and last piece of each part, both included, in button order: 4 + 7 + 5 + 60 + 9 +
        // 8 + 3 = 96 pieces.
        var pieces = new[] { (0, 3), (4, 10), (11, 15), (16, 75), (76, 84), (85, 92), (93, 95) };
        for (var k = 0; k < 7; k++)
        {
            var button = h.Zone.btns[k];
            // A drag before the button unlocks would place nothing, so wait for it, with a limit
            // that turns a stuck queue into a failure.
            Assert.True(h.Host.RunUntil(() => Draggable(button), 1200), "part " + k + " never became draggable");
            h.Host.RunGameSeconds(0.1f);
            Drag(h, button, HouseCentre(h));
            Assert.False(button.ActiveSelf);
            if (k == 3)
            {
                h.Host.RunGameSeconds(1.05f);
                Assert.True(h.Zone.doll2!.ActiveSelf);
            }
        }
        h.Host.RunGameSeconds(1.6f);
        Assert.True(pieces.All(p => Grown(h, p.Item1, p.Item2)));
        Assert.True(h.Zone.doll!.ActiveSelf);

        h.Host.RunGameSeconds(4f);
        // About 5.6 s after the last drop the camera has arrived and the doors have turned 150
        // degrees in opposite directions. Comparing rotations by angle avoids depending on which
        // Euler values describe the same turn.
        Assert.Equal(new Vector3(57.79f, -66.09f, -103.31f), h.Zone.Camera!.Transform.LocalPosition);
        Assert.True(Rotation.Angle(Rotation.Euler(0, 150, 0), h.Zone.door1!.Transform.LocalRotation) < 0.1f);
        Assert.True(Rotation.Angle(Rotation.Euler(0, -150, 0), h.Zone.door2!.Transform.LocalRotation) < 0.1f);

        // The finale comes 8 s after door piece 94 has grown (1.5 s after the drop).
        h.Host.RunGameSeconds(8 + 1.5f - 1.6f - 4f + 0.1f);
        // About 9.6 s after the last drop, parts 3, 4, 5, 9 and 10 are shown and 0, 1, 2, 6 and 8
        // hidden; index 7 is left unchecked.
        Assert.Equal(new[] { false, false, false, true, true, true, false, false, true, true },
            new[] { 0, 1, 2, 3, 4, 5, 6, 8, 9, 10 }.Select(i => parts[i].ActiveSelf).ToArray());
        // The level completes about 15 s after the finale: not yet 14.8 s from here, but done at
        // 15.1 s.
        h.Host.RunGameSeconds(14.8f);
        Assert.False(h.F.Gm.pnLevelComplete!.ActiveSelf);
        h.Host.RunGameSeconds(0.3f);
        Assert.True(h.F.Gm.pnLevelComplete.ActiveSelf);
    }
}
