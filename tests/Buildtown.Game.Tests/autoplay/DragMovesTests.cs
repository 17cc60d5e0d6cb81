/*
 * Runs Moves.Drag against a small canvas scene in a headless host and reads the result from a drop
 * counter and from the pointer. Build registers and starts the scene, handing back the objects the
 * tests need. A test then starts a playthrough, lets the host advance frames until the run is
 * over, and checks what was dropped. The cover case steps the frames itself, because the cover has
 * to appear and go while the drag is under way.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Autoplay;
using Buildtown.Game.House;

namespace Buildtown.Game.Tests.Autoplay;

/// <summary>The scripted player's drag: from a control that can be pressed onto a target, let go only where nothing
/// covers the target.</summary>
public sealed class DragMovesTests
{
    /// <summary>Counts the drops it receives, by the dragged object's name.</summary>
    private sealed class DropCounter : Component, IDropHandler
    {
        public readonly List<string> Dropped = new();

        public void OnDrop(PointerEventData eventData) => Dropped.Add(eventData.PointerDrag!.Name);
    }

    private static (HeadlessHost Host, DropCounter Target, SceneObject Cover) Build()
    {
        var host = FreshRun.Start();
        DropCounter target = null!;
        SceneObject cover = null!;
        SceneManager.Register("drag", _ =>
        {
            var canvas = ScreenFixture.Canvas("Canvas");
            var part = ScreenFixture.Box(canvas, "Part", new Vector2(-400, 0)).SceneObject;
            part.AddComponent<Button>();
            part.AddComponent<Draggable>().Sprite = part;
            // Target and cover share the centre (300, 0), so the smaller cover, once active, lies
            // over the middle of the target. The part at -400 stays clear of both.
            target = ScreenFixture.Add<DropCounter>(ScreenFixture.Box(canvas, "Target", new Vector2(300, 0), 300));
            cover = ScreenFixture.Box(canvas, "Cover", new Vector2(300, 0), 200).SceneObject;
            cover.SetActive(false);
        });
        // The scene callback fills target and cover, so the scene has to start before they are
        // returned; until then both are null.
        host.Start("drag");
        return (host, target, cover);
    }

    private static ScriptedPlayer Play(HeadlessHost host, AutoplayStep step)
    {
        var run = ScriptedPlayer.Start(new Playthrough("drag", step));
        // The budget of 600 frames turns a run that never ends into a failed assertion instead of
        // an endless loop.
        Assert.True(host.RunUntil(() => run.IsOver, 600));
        return run;
    }

    [Fact]
    public void APartDraggedOntoItsTargetIsDroppedThereOnce()
    {
        var (host, target, _) = Build();

        var run = Play(host, Moves.Drag("Canvas/Part", "Canvas/Target"));

        Assert.True(run.Succeeded, run.Failure?.ToString());
        // Comparing the whole list checks both which object arrived and that it arrived once.
        Assert.Equal(new[] { "Part" }, target.Dropped);
        Assert.False(Pointer.IsPressed);
    }

    [Fact]
    public void ACoverOverTheTargetHoldsTheDropUntilItHasGone()
    {
        var (host, target, cover) = Build();
        var run = ScriptedPlayer.Start(new Playthrough("drag", Moves.Drag("Canvas/Part", "Canvas/Target")));
        // Three frames let the drag begin before the cover appears; the drop must not have
        // happened by then, or there would be nothing to hold back.
        host.RunFrames(3);
        cover.SetActive(true);

        host.RunFrames(60);
        Assert.False(run.IsOver);
        Assert.True(Pointer.IsPressed);
        Assert.Empty(target.Dropped);

        cover.SetActive(false);
        Assert.True(host.RunUntil(() => run.IsOver, 60));
        Assert.Equal(new[] { "Part" }, target.Dropped);
    }

    [Fact]
    public void APartThatCannotBePressedIsNotDragged()
    {
        var (host, target, _) = Build();
        // Only Interactable is switched off. The part stays visible, which is why the reason reads
        // "shown but cannot be pressed" and not "not on screen".
        SceneObject.Find("Canvas/Part")!.GetComponent<Button>()!.Interactable = false;

        var run = Play(host, Moves.Drag("Canvas/Part", "Canvas/Target").Within(0.5f));

        Assert.Equal("timed out after 0.5 s: 'Canvas/Part' is shown but cannot be pressed", run.Failure!.Reason);
        Assert.Empty(target.Dropped);
    }
}
