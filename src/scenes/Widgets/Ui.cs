using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;
using Buildtown.Game.Controls;
using Buildtown.Scenes.Art;

namespace Buildtown.Scenes.Widgets;

/// <summary>
/// Builds the screen controls of the game's screens in the game's look: canvases, rounded panels, labels and
/// raised buttons, each placed by its anchors so that the layout holds when the window is resized.
/// </summary>
public static class Ui
{
    /// <summary>A top-level canvas drawn in <paramref name="sortingOrder"/>.</summary>
    public static SceneObject Canvas(string name, int sortingOrder = 0)
    {
        var root = new SceneObject(name);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return root;
    }

    /// <summary>An empty control that covers its parent: a screen or a group of controls.</summary>
    public static SceneObject Group(Transform parent, string name, bool active = true)
    {
        var group = new SceneObject(name, parent);
        Stretch(group);
        group.SetActive(active);
        return group;
    }

    /// <summary>An image that covers its parent.</summary>
    public static Image Backdrop(Transform parent, string name, Vector4 color, Sprite? sprite = null)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        Stretch(image.SceneObject);
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// A rounded panel with a soft shadow, centred on <paramref name="anchor"/>: the returned object holds the shadow
    /// and the face first, so that controls added to it later are drawn on the panel. A <paramref name="pivot"/> other
    /// than the centre is set before the face is laid on, since a child keeps the place it was given in its parent.
    /// </summary>
    public static SceneObject Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector4 color,
        Vector2? pivot = null)
    {
        var panel = new SceneObject(name, parent);
        var rect = Place(panel, anchor, position, size);
        if (pivot is { } centre) rect.Pivot = centre;
        var shadow = Backdrop(panel.Transform, "shadow", Colors.White, Surfaces.Shadow);
        shadow.Rect.SizeDelta = new Vector2(36, 36);
        shadow.Rect.AnchoredPosition = new Vector2(0, -8);
        shadow.Type = ImageType.Sliced;
        shadow.TakesPointerHits = false;
        var face = Backdrop(panel.Transform, "face", color, Icons.RoundedPanel());
        face.Type = ImageType.Sliced;
        return panel;
    }

    /// <summary>A picture placed at <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public static Image Image(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Sprite? sprite,
        Vector4? color = null)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        Place(image.SceneObject, anchor, position, size);
        image.Sprite = sprite;
        image.Color = color ?? Colors.White;
        return image;
    }

    /// <summary>A text placed at <paramref name="position"/> from <paramref name="anchor"/>; it takes no pointer hits.</summary>
    public static Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size,
        int fontSize, Vector4 color, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var text = new SceneObject(name, parent).AddComponent<Text>();
        Place(text.SceneObject, anchor, position, size);
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        text.TakesPointerHits = false;
        return text;
    }

    /// <summary>A raised rounded button with a label (none when empty) and an optional icon before it, bound to <paramref name="onClick"/>.</summary>
    public static Button Button(Transform parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Vector4 color, Action onClick, Sprite? icon = null, int fontSize = 30)
    {
        var face = Image(parent, name, anchor, position, size, Icons.RoundedButton(), color);
        face.Type = ImageType.Sliced;
        var button = face.SceneObject.AddComponent<Button>();
        button.OnClick.Add(onClick);
        var iconSize = size.Y * 0.5f;
        var textShift = 0f;
        if (icon != null)
        {
            var iconImage = Image(face.Transform, "icon", Anchors.Center, new Vector2(-size.X * 0.5f + iconSize * 0.5f + 22, 3),
                new Vector2(iconSize, iconSize), icon);
            iconImage.TakesPointerHits = false;
            textShift = iconSize * 0.5f + 6;
        }
        if (label.Length > 0)
            Label(face.Transform, "label", label, Anchors.Center, new Vector2(textShift, 3), new Vector2(size.X - textShift * 2, size.Y),
                fontSize, Palette.Light, bold: true);
        return button;
    }

    /// <summary>A raised round button holding an icon, with a caption under it.</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, string caption, Vector2 anchor, Vector2 position,
        float diameter, Vector4 color, Action onClick)
    {
        var face = Image(parent, name, anchor, position, new Vector2(diameter, diameter), Surfaces.RoundButton, color);
        var button = face.SceneObject.AddComponent<Button>();
        button.OnClick.Add(onClick);
        var iconImage = Image(face.Transform, "icon", Anchors.Center, new Vector2(0, 4), new Vector2(diameter * 0.5f, diameter * 0.5f), icon);
        iconImage.TakesPointerHits = false;
        if (caption.Length > 0)
            Label(face.Transform, "caption", caption, Anchors.Center, new Vector2(0, -diameter * 0.5f - 20), new Vector2(diameter + 60, 32),
                22, Palette.Ink, bold: true);
        return button;
    }

    /// <summary>The round back button in the upper left corner of a screen, worked by the back key too.</summary>
    public static Button BackButton(Transform parent, string name, Action onClick) =>
        IconButton(parent, name, Icons.Arrow(ArrowDirection.Left), "", Anchors.TopLeft, new Vector2(70, -70), 84, Palette.Info, onClick)
            .WithKey(InputNames.Back);

    /// <summary>Lets the named key <paramref name="keyName"/> work <paramref name="button"/> as the pointer does, while
    /// the button can be pressed; the default bindings say which keys and pad buttons that is.</summary>
    public static Button WithKey(this Button button, string keyName)
    {
        button.SceneObject.AddComponent<KeyShortcut>().KeyName = keyName;
        return button;
    }

    /// <summary>Makes <paramref name="target"/> cover its parent.</summary>
    public static void Stretch(SceneObject target)
    {
        var rect = ScreenRect.Of(target);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Places <paramref name="target"/> at <paramref name="position"/> from <paramref name="anchor"/>, in canvas units.</summary>
    public static ScreenRect Place(SceneObject target, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = ScreenRect.Of(target);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
