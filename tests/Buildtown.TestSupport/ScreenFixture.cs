using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;

namespace Buildtown.TestSupport;

/// <summary>Canvases and boxes at the reference screen size, where one canvas unit is one pixel and the canvas
/// centre is the screen point (640, 360).</summary>
public static class ScreenFixture
{
    public static readonly Vector2 Center = new(640f, 360f);

    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image of <paramref name="size"/> centred at <paramref name="anchored"/> from its parent's centre.</summary>
    public static Image Box(Component parent, string name, Vector2 anchored = default, float size = 100f)
    {
        var box = new SceneObject(name, parent.Transform);
        var rect = box.AddComponent<ScreenRect>();
        rect.SizeDelta = new Vector2(size, size);
        rect.AnchoredPosition = anchored;
        return box.AddComponent<Image>();
    }

    public static T Add<T>(Component on) where T : Component, new() => on.SceneObject.AddComponent<T>();

    /// <summary>Presses and releases at <paramref name="at"/>, a frame for each.</summary>
    public static void Click(HeadlessHost host, Vector2 at)
    {
        Pointer.Press(at);
        host.Step();
        Pointer.Release();
        host.Step();
    }
}
