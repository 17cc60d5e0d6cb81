using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>
/// The screen controls of the loaded scenes as a whole: drawing them in order and finding the one under a point.
/// Top-level canvases go by sorting order (see <see cref="Canvas"/>); within a canvas, the hierarchy's drawing
/// order puts later children above earlier ones. Inactive objects, disabled graphics and the parts under a
/// disabled canvas are neither drawn nor hit; canvas groups fade their parts and can keep hits out.
/// </summary>
public static class ScreenControls
{
    /// <summary>Half a pixel, within which a control's edge counts as on the screen's edge.</summary>
    private const float Slack = 0.5f;

    private static readonly List<Canvas> Canvases = new();
    private static readonly List<ScreenItem> Items = new();

    /// <summary>Lets go of the controls collected in the run before.</summary>
    internal static void Reset()
    {
        Canvases.Clear();
        Items.Clear();
    }

    /// <summary>
    /// Draws every shown control through <paramref name="painter"/>, bottom first, leaving out those beneath a control
    /// that covers the whole screen opaquely (see <see cref="IsScreenCovered"/>). With <paramref name="foldedBlack"/>
    /// above 0, the caller has already darkened what lies beneath the controls by the topmost black over the whole
    /// screen (see <see cref="BlackOverScreen"/>): that black is left out, and the controls beneath it are darkened
    /// by it in their colours instead, which gives the same picture without blending the whole screen once more.
    /// </summary>
    public static void Draw(IScreenPainter painter, float foldedBlack = 0f)
    {
        Collect();
        var black = foldedBlack > 0f ? TopmostBlack() : -1;
        var beneath = new Vector4(1f - foldedBlack, 1f - foldedBlack, 1f - foldedBlack, 1f);
        for (var i = Math.Max(0, TopmostCover()); i < Items.Count; i++)
        {
            if (i == black) continue;
            var item = Items[i];
            var graphic = item.Graphic;
            var color = graphic.Color * new Vector4(1f, 1f, 1f, item.GroupAlpha);
            var button = graphic.SceneObject.GetComponent<Button>();
            if (button != null) color *= button.Tint;
            if (i < black) color *= beneath;
            var quad = graphic.Rect.ScreenQuad;
            switch (graphic)
            {
                case Image image:
                    painter.DrawImage(image, quad, color);
                    break;
                case RawImage raw:
                    painter.DrawRawImage(raw, quad, color);
                    break;
                case Text text:
                    painter.DrawText(text, quad, color, graphic.Transform.LossyScale.Y);
                    break;
            }
        }
    }

    /// <summary>
    /// The opacity of the topmost black laid over the whole screen by a shown control (an upright black image without
    /// a sprite, not tinted by a button), 0 when there is none: what is drawn before the controls, and the controls
    /// beneath it, show darkened by as much, as they do while a level's opening black fades.
    /// </summary>
    public static float BlackOverScreen()
    {
        Collect();
        var black = TopmostBlack();
        return black < 0 ? 0f : Items[black].Graphic.Color.W * Items[black].GroupAlpha;
    }

    private static int TopmostBlack()
    {
        for (var i = Items.Count - 1; i >= 0; i--)
        {
            var item = Items[i];
            if (IsPlainCover(item) && item.Graphic.Color is { X: 0f, Y: 0f, Z: 0f }) return i;
        }
        return -1;
    }

    /// <summary>Whether the item is an upright plain-colour image over the whole screen, untinted by a button.</summary>
    private static bool IsPlainCover(in ScreenItem item) =>
        item.Graphic is Image { Sprite: null, Type: ImageType.Simple } image && image.SceneObject.GetComponent<Button>() == null &&
        Covers(image.Rect.ScreenQuad);

    /// <summary>
    /// Whether a shown control fills the whole screen with an opaque plain colour (an upright image without a sprite,
    /// neither faded nor tinted by a button), so that nothing drawn before the controls, such as the 3D view, can be
    /// seen: a black screen while a level opens.
    /// </summary>
    public static bool IsScreenCovered()
    {
        Collect();
        return TopmostCover() >= 0;
    }

    private static int TopmostCover()
    {
        for (var i = Items.Count - 1; i >= 0; i--)
            if (Items[i].Graphic.Color.W * Items[i].GroupAlpha >= 1f && IsPlainCover(Items[i])) return i;
        return -1;
    }

    private static bool Covers(in ScreenQuad quad)
    {
        // Upright and not mirrored: its left corners share an x, its lower ones a y, and the lower left is the least.
        var upright = MathF.Abs(quad.BottomLeft.X - quad.TopLeft.X) < Slack && MathF.Abs(quad.BottomLeft.Y - quad.BottomRight.Y) < Slack;
        return upright && quad.BottomLeft.X <= Slack && quad.BottomLeft.Y <= Slack &&
               quad.TopRight.X >= Screen.Width - Slack && quad.TopRight.Y >= Screen.Height - Slack;
    }

    /// <summary>The topmost shown graphic at <paramref name="screenPoint"/> that takes pointer hits, or null.</summary>
    public static Graphic? HitTest(Vector2 screenPoint)
    {
        Collect();
        for (var i = Items.Count - 1; i >= 0; i--)
        {
            var item = Items[i];
            if (item.TakesHits && item.Graphic.TakesPointerHits && item.Graphic.Rect.ContainsScreenPoint(screenPoint))
                return item.Graphic;
        }
        return null;
    }

    /// <summary>
    /// The object that a pointer press at <paramref name="screenPoint"/> would go to: the nearest object at or above
    /// the topmost control hit there that handles presses or clicks; null off the screen or where nothing takes the press.
    /// </summary>
    public static SceneObject? PressTargetAt(Vector2 screenPoint)
    {
        if (screenPoint.X < 0 || screenPoint.Y < 0 || screenPoint.X > Screen.Width || screenPoint.Y > Screen.Height) return null;
        var hit = HitTest(screenPoint)?.SceneObject;
        return FindReceiver<IPointerDownHandler>(hit) ?? FindReceiver<IPointerClickHandler>(hit);
    }

    /// <summary>The one of <paramref name="graphics"/> drawn last, over the others; null when none of them is drawn.</summary>
    public static Graphic? Topmost(IReadOnlyList<Graphic> graphics)
    {
        if (graphics.Count <= 1) return graphics.Count == 1 && IsShown(graphics[0]) ? graphics[0] : null;
        Collect();
        for (var i = Items.Count - 1; i >= 0; i--)
            foreach (var graphic in graphics)
                if (Items[i].Graphic == graphic) return graphic;
        return null;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled component handling <typeparamref name="T"/>.</summary>
    internal static SceneObject? FindReceiver<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (FirstHandler<T>(t.SceneObject) != null) return t.SceneObject;
        return null;
    }

    private static T? FirstHandler<T>(SceneObject target) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i].IsActiveAndEnabled) return handler;
        return null;
    }

    /// <summary>Whether <paramref name="graphic"/> is drawn: enabled on an active object, in an enabled canvas of a loaded scene.</summary>
    public static bool IsShown(Graphic graphic)
    {
        if (!graphic.IsActiveAndEnabled || !graphic.SceneObject.IsLive) return false;
        var inCanvas = false;
        for (var t = graphic.Transform; t != null; t = t.Parent)
        {
            var canvas = t.SceneObject.GetComponent<Canvas>();
            if (canvas == null) continue;
            if (!canvas.Enabled) return false;
            inCanvas = true;
        }
        return inCanvas;
    }

    private static void Collect()
    {
        Items.Clear();
        Canvas.CollectRootCanvases(Canvases);
        foreach (var canvas in Canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            canvas.PlaceOnScreen();
            Visit(canvas.SceneObject, 1f, true);
        }
    }

    private static void Visit(SceneObject node, float alpha, bool takesHits)
    {
        if (!node.ActiveInHierarchy) return;
        var canvas = node.GetComponent<Canvas>();
        if (canvas != null && !canvas.Enabled) return;
        var group = node.GetComponent<CanvasGroup>();
        if (group is { Enabled: true })
        {
            alpha *= group.Alpha;
            takesHits &= group.TakesHits;
        }
        var graphic = node.GetComponent<Graphic>();
        if (graphic is { Enabled: true }) Items.Add(new ScreenItem(graphic, alpha, takesHits));
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].SceneObject, alpha, takesHits);
    }
}
