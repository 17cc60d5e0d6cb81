using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.House;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Prefabs;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Builds a furnished room under its level's root: every style of every category as a hidden model, the plain pieces
/// that stand there first, the doll with its flip-book, and the picker: a row of category tabs at the top, under it
/// the shown category's style buttons, and the room's next and back buttons at the bottom.
/// </summary>
internal static class RoomBuilder
{
    /// <summary>Styles per category.</summary>
    public const int Styles = 3;
    /// <summary>The inside of a room: 11.7 m by 8.7 m, 3.2 m high.</summary>
    public static readonly Vector3 Size = new(11.7f, 3.2f, 8.7f);

    private const float TabSize = 56, TabPitch = 62, StyleSize = 92, StylePitch = 106;

    /// <summary>The room's frame under <paramref name="root"/>, turned <paramref name="yaw"/> degrees so that its open
    /// side faces the room's cameras.</summary>
    public static Transform Frame(SceneObject root, float yaw)
    {
        var frame = new SceneObject("Room Frame", root.Transform);
        frame.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return frame.Transform;
    }

    /// <summary>Builds the models of <paramref name="rows"/> into <paramref name="frame"/> and the picker of
    /// <paramref name="room"/> under <paramref name="root"/>; returns the category tabs in row order.</summary>
    public static SceneObject[] Build(SceneObject root, Transform frame, RoomDecorator room, string title, Furnishing[] rows,
        Action? next, Action? back)
    {
        foreach (var row in rows)
        {
            var variants = new SceneObject[Styles];
            for (var s = 0; s < Styles; s++)
            {
                variants[s] = Model(frame, $"{row.Label} {s + 1}", row, s);
                variants[s].SetActive(false);
            }
            row.Assign(variants, row.HasDefault ? Model(frame, "Plain " + row.Label, row, -1) : null);
        }
        var canvas = new SceneObject(title + " Picker", root.Transform);
        canvas.AddComponent<Canvas>().SortingOrder = 0;
        var tabs = new SceneObject[rows.Length];
        room.Btns = new SceneObject[rows.Length];
        var left = -(rows.Length - 1) * TabPitch / 2;
        for (var k = 0; k < rows.Length; k++)
        {
            var index = k;
            var tab = Ui.Image(canvas.Transform, "Tab " + rows[k].Label, Anchors.Top, new Vector2(left + k * TabPitch, -44),
                new Vector2(TabSize, TabSize), Surfaces.RoundButton, Palette.Panel);
            Ui.Image(tab.Transform, "icon", Anchors.Center, new Vector2(0, 2), new Vector2(TabSize * 0.62f, TabSize * 0.62f),
                Icons.Furnishing(rows[k].Icon), Palette.Ink).TakesPointerHits = false;
            tab.SceneObject.AddComponent<Button>().OnClick.Add(() => room.ChangeUI(index));
            tabs[k] = tab.SceneObject;
            room.Btns[k] = StylePanel(canvas, room, rows[k]);
        }
        if (next != null) Ui.Button(canvas.Transform, "Next Room", "NEXT", Anchors.Bottom, new Vector2(110, 64), new Vector2(190, 66), Palette.Go, next);
        if (back != null) Ui.Button(canvas.Transform, "Previous Room", "BACK", Anchors.Bottom, new Vector2(-110, 64), new Vector2(190, 66), Palette.Info, back);
        return tabs;
    }

    /// <summary>The style buttons of one category, hidden until its tab is pressed: each shows the category's picture
    /// in the style's colour, passes its own index and closes the panel.</summary>
    private static SceneObject StylePanel(SceneObject canvas, RoomDecorator room, Furnishing row)
    {
        var panel = Ui.Panel(canvas.Transform, row.Label + " Styles", Anchors.Top, new Vector2(0, -140), new Vector2(Styles * StylePitch + 150, 118), Palette.Panel);
        Ui.Label(panel.Transform, "title", row.Label.ToUpperInvariant(), Anchors.Center, new Vector2(-164, 0), new Vector2(120, 40), 18, Palette.Ink, bold: true);
        for (var s = 0; s < Styles; s++)
        {
            var style = s;
            var face = Ui.Image(panel.Transform, "Style " + (s + 1), Anchors.Center, new Vector2(60 + (s - 1) * StylePitch, 0),
                new Vector2(StyleSize, StyleSize), Surfaces.RoundButton, row.Swatch(s).Color.ToVector4());
            Ui.Image(face.Transform, "picture", Anchors.Center, new Vector2(0, 4), new Vector2(StyleSize * 0.66f, StyleSize * 0.66f),
                Icons.Furnishing(row.Icon), Palette.Light).TakesPointerHits = false;
            Ui.Label(face.Transform, "number", (s + 1).ToString(), Anchors.BottomRight, new Vector2(-16, 16), new Vector2(28, 28), 18, Palette.Ink, bold: true);
            var button = face.SceneObject.AddComponent<Button>();
            button.OnClick.Add(() => row.Change(style));
            // The choice is made: the panel gets out of the way, so the room is seen with it.
            button.OnClick.Add(() => room.ChangeUI(-1));
        }
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject Model(Transform frame, string name, Furnishing row, int style)
    {
        var holder = FurnitureParts.Holder(frame, name, row.At, row.Yaw);
        row.Make(holder.Transform, style);
        return holder;
    }

    /// <summary>The doll in its corner of the room: four frames of a wave, all hidden until the room lets it run.</summary>
    public static void Doll(Transform frame, Vector3 at)
    {
        var holder = FurnitureParts.Holder(frame, "Doll", at, 0);
        var flip = holder.AddComponent<dollanimationhandling>();
        flip.doll = new SceneObject[4];
        for (var i = 0; i < flip.doll.Length; i++)
        {
            var pose = new SceneObject("Doll Frame " + i, holder.Transform);
            var t = pose.Transform;
            Shapes.Cone(t, "Dress", RoomPalette.Dress, 0.22f, 0.6f, new Vector3(0, 0.15f, 0));
            Shapes.Cylinder(t, "Body", RoomPalette.Dress, 0.1f, 0.3f, new Vector3(0, 0.8f, 0));
            Shapes.Sphere(t, "Head", RoomPalette.Skin, 0.13f, new Vector3(0, 1.08f, 0));
            Shapes.Sphere(t, "Hair", RoomPalette.Hair, 0.135f, new Vector3(0, 1.12f, -0.03f));
            foreach (var side in new[] { -1f, 1f })
                Shapes.Cylinder(t, "Leg", RoomPalette.Skin, 0.035f, 0.2f, new Vector3(side * 0.07f, 0.05f, 0));
            Shapes.Cylinder(t, "Arm", RoomPalette.Skin, 0.03f, 0.35f, new Vector3(-0.16f, 0.72f, 0), new Vector3(0, 0, -15));
            var wave = Shapes.Cylinder(t, "Waving Arm", RoomPalette.Skin, 0.03f, 0.35f, Vector3.Zero);
            var angle = 100 + 25 * (i % 2 == 0 ? i / 2 : 2 - i / 2) * (i % 2 == 0 ? 1 : -1);
            wave.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
            wave.Transform.LocalPosition = new Vector3(0.12f, 0.9f, 0) + Vector3.Transform(new Vector3(0, 0.17f, 0),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180));
            pose.SetActive(false);
            flip.doll[i] = pose;
        }
    }
}
