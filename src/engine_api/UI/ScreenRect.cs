using System.Drawing;
using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>
/// The rectangle of a screen control, laid out in its parent's rectangle. The anchors are fractions of the
/// parent's rectangle (min and max equal: a fixed point; apart: the control stretches with the parent), the pivot
/// is the fraction of the own rectangle that sits at the anchored position, and the size grows by
/// <see cref="SizeDelta"/> beyond the span of the anchors. The control's transform holds the result: its local
/// position is the anchor point plus the anchored position, and the world position of a screen object is its
/// position on the screen in pixels (a canvas is placed and scaled to the screen).
/// </summary>
public sealed class ScreenRect : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>The rectangle of <paramref name="target"/>, added if it has none yet.</summary>
    public static ScreenRect Of(SceneObject target) => target.GetComponent<ScreenRect>() ?? target.AddComponent<ScreenRect>();

    /// <summary>The lower left anchor, as fractions of the parent's rectangle. Setting it keeps the anchored position.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => KeepingAnchoredPosition(() => _anchorMin = value);
    }

    /// <summary>The upper right anchor, as fractions of the parent's rectangle. Setting it keeps the anchored position.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => KeepingAnchoredPosition(() => _anchorMax = value);
    }

    /// <summary>The point of the own rectangle, as fractions of it, that the anchored position places (and that the
    /// control turns and scales about). Setting it keeps the anchored position.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => KeepingAnchoredPosition(() => _pivot = value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors, in canvas units.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => KeepingAnchoredPosition(() => _sizeDelta = value);
    }

    /// <summary>The position of the pivot relative to the anchor point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorPoint();
        }
        set
        {
            var point = AnchorPoint() + value;
            Transform.LocalPosition = new Vector3(point, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The size of the rectangle in its own units; setting it changes <see cref="SizeDelta"/>.</summary>
    public Vector2 Size
    {
        get
        {
            if (RootCanvas() != null) return Canvas.CanvasSize;
            return ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;
        }
        set => SizeDelta = value - ParentSize() * (_anchorMax - _anchorMin);
    }

    /// <summary>The rectangle in its own local space (the pivot at the origin): X and Y are its lower left corner.</summary>
    public RectangleF LocalRect
    {
        get
        {
            if (RootCanvas() != null) return Canvas.RootLocalRect;
            var size = Size;
            return new RectangleF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The rectangle's corners on the screen, in pixels.</summary>
    public ScreenQuad ScreenQuad
    {
        get
        {
            var rect = LocalRect;
            var matrix = Transform.LocalToWorld;
            return new ScreenQuad(
                Corner(rect.X, rect.Y, matrix),
                Corner(rect.X, rect.Bottom, matrix),
                Corner(rect.Right, rect.Bottom, matrix),
                Corner(rect.Right, rect.Y, matrix));
        }
    }

    /// <summary>The centre of the rectangle on the screen, in pixels: where a press lands on the control.</summary>
    public Vector2 ScreenCenter => ScreenQuad.Center;

    /// <summary>Whether the screen point (in pixels) lies inside the rectangle, turned and scaled as it is drawn.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var inverse)) return false;
        var local = Vector3.Transform(new Vector3(screenPoint, 0f), inverse);
        var rect = LocalRect;
        return local.X >= rect.X && local.X <= rect.Right && local.Y >= rect.Y && local.Y <= rect.Bottom;
    }

    /// <summary>Places the rectangle at the anchored position given, in the parent's units.</summary>
    public void SetAnchoredPosition(float x, float y) => AnchoredPosition = new Vector2(x, y);

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, ReferenceMap references)
    {
        var other = (ScreenRect)source;
        _anchorMin = other._anchorMin;
        _anchorMax = other._anchorMax;
        _pivot = other._pivot;
        _sizeDelta = other._sizeDelta;
    }

    private Canvas? RootCanvas()
    {
        var canvas = SceneObject.GetComponent<Canvas>();
        return canvas != null && canvas.IsRootCanvas ? canvas : null;
    }

    /// <summary>The parent's rectangle in the parent's local space; empty when the parent is no screen control.</summary>
    private RectangleF ParentLocalRect()
    {
        var parent = Transform.Parent?.SceneObject;
        if (parent == null) return RectangleF.Empty;
        var canvas = parent.GetComponent<Canvas>();
        if (canvas != null && canvas.IsRootCanvas) return Canvas.RootLocalRect;
        return parent.GetComponent<ScreenRect>()?.LocalRect ?? RectangleF.Empty;
    }

    private Vector2 ParentSize()
    {
        var rect = ParentLocalRect();
        return new Vector2(rect.Width, rect.Height);
    }

    /// <summary>The point of the parent's rectangle that the anchors and the pivot name, in the parent's local space.</summary>
    private Vector2 AnchorPoint()
    {
        if (RootCanvas() != null) return Vector2.Zero;
        var parentRect = ParentLocalRect();
        var fraction = Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        return new Vector2(parentRect.X + parentRect.Width * fraction.X, parentRect.Y + parentRect.Height * fraction.Y);
    }

    private void KeepingAnchoredPosition(Action change)
    {
        var anchored = AnchoredPosition;
        change();
        AnchoredPosition = anchored;
    }

    private static Vector2 Corner(float x, float y, Matrix4x4 matrix)
    {
        var point = Vector3.Transform(new Vector3(x, y, 0f), matrix);
        return new Vector2(point.X, point.Y);
    }
}
