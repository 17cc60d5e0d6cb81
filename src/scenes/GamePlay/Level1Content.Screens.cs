using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;
using Buildtown.Game.House;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Prefabs;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.GamePlay;

internal static partial class Level1Content
{
    /// <summary>The queue's four slots down the left edge, from the top; the slots and the buttons share the screen's
    /// centre as their anchor, so a slot's place is where a button slides to.</summary>
    private static readonly Vector2[] Slots = { new(-540, 150), new(-540, 10), new(-540, -130), new(-540, -270) };

    private const float PartButton = 118;

    private static readonly (string Caption, Func<Sprite> Icon)[] PartLooks =
    {
        ("WINDOW", () => DollhouseIcons.Window), ("WINDOW", () => DollhouseIcons.Window), ("WINDOW", () => DollhouseIcons.Window),
        ("FENCE", () => DollhouseIcons.Fence), ("WINDOW", () => DollhouseIcons.Window), ("WINDOW", () => DollhouseIcons.Window),
        ("DOOR", () => DollhouseIcons.Door),
    };

    /// <summary>
    /// The dollhouse's screen: the house, built in the garden of <paramref name="camera"/>, and over it the drop zone,
    /// the queue of part buttons with only the first draggable, and the hand that shows what to do.
    /// </summary>
    private static SceneObject DollhouseScreen(Transform screens, SceneObject camera)
    {
        var house = DollhouseModel.Build(camera.Transform.Parent!);
        var screen = Ui.Group(screens, "Dollhouse UI", active: false);
        var t = screen.Transform;

        var target = Ui.Image(t, "Dollhouse Drop Zone", Anchors.Center, new Vector2(110, -10), new Vector2(880, 600), Icons.RoundedPanel(),
            Palette.Light.WithAlpha(0.06f));
        target.Type = ImageType.Sliced;
        var zone = target.SceneObject.AddComponent<DropZone>();
        zone.Camera = camera;
        zone.pick = house.Pick;
        zone.place = house.Place;
        zone.door1 = house.Door1;
        zone.door2 = house.Door2;
        zone.doll = house.Doll;
        zone.doll2 = house.Doll2;

        var rail = Ui.Image(t, "Queue", Anchors.Center, new Vector2(Slots[0].X, -60), new Vector2(160, 580), Icons.RoundedPanel(),
            Palette.Night.WithAlpha(0.55f));
        rail.Type = ImageType.Sliced;
        rail.TakesPointerHits = false;
        for (var slot = 0; slot < Slots.Length; slot++)
        {
            var mark = Ui.Image(t, "Queue Slot " + slot, Anchors.Center, Slots[slot], new Vector2(PartButton + 12, PartButton + 12),
                Icons.RoundedPanel(), Palette.Light.WithAlpha(slot == 0 ? 0.5f : 0.18f));
            mark.Type = ImageType.Sliced;
            mark.TakesPointerHits = false;
            zone.revserveBtn.Add(mark.SceneObject);
        }
        for (var k = 0; k < DropZone.PartNames.Length; k++)
        {
            var home = k < Slots.Length ? Slots[k] : new Vector2(Slots[0].X, Slots[^1].Y - 160 * (k - Slots.Length + 1));
            zone.btns.Add(PartButtonAt(t, k, home));
        }

        zone.hand = Ui.Group(t, "Drag Hint");
        Ui.Image(zone.hand.Transform, "Drag Arrow", Anchors.Center, new Vector2(-380, Slots[0].Y), new Vector2(80, 80),
            Icons.Arrow(ArrowDirection.Right), Palette.Accent).TakesPointerHits = false;
        Ui.Label(zone.hand.Transform, "Drag Text", "Drag the part onto the house", Anchors.Center, new Vector2(-200, Slots[0].Y + 60),
            new Vector2(420, 40), 26, Palette.Light, bold: true);
        return screen;
    }

    /// <summary>Part button <paramref name="k"/>: its picture moves with the pointer and is named for the part.</summary>
    private static SceneObject PartButtonAt(Transform parent, int k, Vector2 home)
    {
        var (caption, icon) = PartLooks[k];
        var face = Ui.Image(parent, DropZone.PartNames[k], Anchors.Center, home, new Vector2(PartButton, PartButton), Icons.RoundedButton(),
            k == 3 ? Palette.Wood : k == 6 ? Palette.Warm : Palette.Info);
        face.Type = ImageType.Sliced;
        Ui.Image(face.Transform, "icon", Anchors.Center, new Vector2(0, 12), new Vector2(72, 72), icon()).TakesPointerHits = false;
        Ui.Label(face.Transform, "caption", caption, Anchors.Bottom, new Vector2(0, 20), new Vector2(PartButton, 30), 20, Palette.Light, bold: true);
        var button = face.SceneObject.AddComponent<Button>();
        button.Interactable = k == 0;
        var drag = face.SceneObject.AddComponent<Draggable>();
        drag.Sprite = face.SceneObject;
        drag.speed = 12;
        drag.Enabled = k == 0;
        return face.SceneObject;
    }

    /// <summary>The fill button, big at the bottom of the screen: it pours the concrete and is gone.</summary>
    private static SceneObject FillButton(Transform screens)
    {
        SceneObject? self = null;
        var fill = Ui.Button(screens, "Fill Button", "POUR CONCRETE", Anchors.Bottom, new Vector2(0, 120), new Vector2(420, 110), Palette.Go,
            () => self!.GetComponent<Fillhole>()!.levelfillHole(self), Icons.Drop, fontSize: 34);
        self = fill.SceneObject;
        self.AddComponent<Fillhole>();
        self.SetActive(false);
        return self;
    }
}
