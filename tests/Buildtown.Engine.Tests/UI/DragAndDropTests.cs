/*
 * Plays out drags from a part button to a drop zone and checks the order of the handler calls. The
 * part and the zone write to one static journal, which the scene setup clears before each test.
 * The drag helper presses, moves in equal steps and releases, with a host frame after each action.
 * The dragged picture follows the pointer and would lie between it and the zone, so the part turns
 * its hits off for the length of the drag.
 */
using System.Numerics;
using Buildtown.Engine.UI;
using static Buildtown.TestSupport.ScreenFixture;

namespace Buildtown.Engine.Tests.UI;

public sealed class DragAndDropTests
{
    private static readonly List<string> Journal = new();

    /// <summary>Drags a picture that follows the pointer and ignores hits while it moves, as a part button does.</summary>
    private sealed class DragPart : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
    {
        public Image Picture = null!;

        public void OnBeginDrag(PointerEventData eventData)
        {
            Journal.Add("begin");
            // Without this the picture under the pointer would take the hit on release, and the
            // zone would get no drop.
            Picture.TakesPointerHits = false;
            Picture.Transform.Position = new Vector3(eventData.Position, 0f);
        }

        public void OnDrag(PointerEventData eventData)
        {
            Journal.Add("drag");
            Picture.Transform.Position = new Vector3(eventData.Position, 0f);
        }

        public void OnEndDrag(PointerEventData eventData)
        {
            Journal.Add("end");
            // Runs after the drop has been delivered, so hits come back only when the picture can
            // no longer block the zone.
            Picture.TakesPointerHits = true;
        }

        public void OnPointerClick(PointerEventData eventData) => Journal.Add("click");
    }

    private sealed class DropTarget : Component, IDropHandler
    {
        /// <summary>
        /// Takes the picture's name through the dragged object, so the journal also shows that the
        /// event carries the right source.
        /// </summary>
        public void OnDrop(PointerEventData eventData) => Journal.Add("drop " + eventData.PointerDrag?.GetComponent<DragPart>()?.Picture.Name);
    }

    private static readonly Vector2 PartPlace = new(200f, 200f);
    private static readonly Vector2 ZonePlace = new(1000f, 500f);

    private static HeadlessHost MakeScene()
    {
        var host = HeadlessHost.Fresh();
        Journal.Clear();
        var canvas = Canvas("canvas");
        // Boxes are placed relative to the screen centre, while the pointer uses screen positions,
        // hence the subtraction.
        var zone = Box(canvas, "zone", ZonePlace - Center, 200f);
        Add<DropTarget>(zone);
        var part = Box(canvas, "part button", PartPlace - Center);
        // The picture is a child of the part, so a press on it reaches the handlers on its parent.
        var picture = Box(part, "window1");
        Add<DragPart>(part).Picture = picture;
        host.Step();
        return host;
    }

    private static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int steps)
    {
        Pointer.Press(from);
        host.Step();
        for (var i = 1; i <= steps; i++)
        {
            // The cast avoids integer division, which would give 0 until the last step. With four
            // steps the pointer passes a quarter, half and three quarters of the way and then the
            // end.
            Pointer.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            host.Step();
        }
        Pointer.Release();
        host.Step();
    }

    [Fact]
    public void APictureDraggedOntoTheZoneIsDroppedThereBecauseItIgnoresHitsWhileItMoves()
    {
        var host = MakeScene();

        Drag(host, PartPlace, ZonePlace, 4);

        // The first move gives both begin and the first drag, so four moves make four drags. The
        // drop comes before the end, and a drag doesn't finish with a click.
        Assert.Equal(["begin", "drag", "drag", "drag", "drag", "drop window1", "end"], Journal);
    }

    [Fact]
    public void ADragReleasedAwayFromTheZoneEndsWithoutADrop()
    {
        var host = MakeScene();

        Drag(host, PartPlace, new Vector2(600f, 100f), 2);

        Assert.Equal(["begin", "drag", "drag", "end"], Journal);
    }

    [Fact]
    public void AMoveShorterThanTheThresholdIsAClickNotADrag()
    {
        var host = MakeScene();

        // One unit below the threshold, so the press still counts as a click when it is released.
        Drag(host, PartPlace, PartPlace + new Vector2(Pointer.DragThreshold - 1f, 0f), 1);

        Assert.Equal(["click"], Journal);
    }

    [Fact]
    public void ADisabledDragHandlerCannotBeDragged()
    {
        var host = MakeScene();
        SceneObject.Find("part button")!.GetComponent<DragPart>()!.Enabled = false;

        Drag(host, PartPlace, ZonePlace, 3);

        // The click handler sits on the same disabled component, so not even a click is noted, and
        // with nothing dragged the zone gets no drop.
        Assert.Empty(Journal);
    }
}
