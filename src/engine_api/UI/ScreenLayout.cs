using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>Keeps the screen controls of the loaded scenes in place when the screen changes size.</summary>
internal static class ScreenLayout
{
    private static readonly List<Canvas> Canvases = new();

    /// <summary>Applies <paramref name="changeSize"/> and lays every control out again at its anchored position:
    /// the anchored positions are read top-down at the old size and written top-down at the new one.</summary>
    public static void Resize(Action changeSize)
    {
        Canvas.CollectRootCanvases(Canvases);
        var placed = new List<(ScreenRect Rect, Vector2 Anchored)>();
        foreach (var canvas in Canvases) Collect(canvas.SceneObject, placed);
        changeSize();
        foreach (var canvas in Canvases) canvas.PlaceOnScreen();
        foreach (var (rect, anchored) in placed) rect.AnchoredPosition = anchored;
        Canvases.Clear();
    }

    private static void Collect(SceneObject node, List<(ScreenRect, Vector2)> into)
    {
        foreach (var child in node.Transform.Children)
        {
            var rect = child.SceneObject.GetComponent<ScreenRect>();
            if (rect != null) into.Add((rect, rect.AnchoredPosition));
            Collect(child.SceneObject, into);
        }
    }
}
