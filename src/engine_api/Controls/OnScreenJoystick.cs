using System.Numerics;
using Buildtown.Engine.UI;

namespace Buildtown.Engine.Controls;

/// <summary>
/// An on-screen stick: pressing its area and dragging moves the knob up to <see cref="Radius"/> canvas units from
/// the centre, and the offset drives two named axes from -1 to 1. As with pad sticks, beyond
/// <see cref="GamepadSource.FullDeflection"/> an axis reads exactly ±1. Releasing centres it.
/// </summary>
public sealed class OnScreenJoystick : Component, IOnScreenControl, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The named axis of the sideways offset (right positive); empty for none.</summary>
    public string HorizontalAxis = "";

    /// <summary>The named axis of the upward offset (up positive); empty for none.</summary>
    public string VerticalAxis = "";

    /// <summary>How far the knob travels from the centre, in canvas units.</summary>
    public float Radius = 80f;

    /// <summary>The knob's rectangle, moved with the offset; optional.</summary>
    public ScreenRect? Knob;

    /// <summary>The current offset as fractions of <see cref="Radius"/>, within the unit circle.</summary>
    public Vector2 Offset { get; private set; }

    bool IOnScreenControl.Drives(string axis) => axis.Length > 0 && (axis == HorizontalAxis || axis == VerticalAxis);

    float IOnScreenControl.AxisValue(string axis)
    {
        if (axis.Length == 0) return 0f;
        if (axis == HorizontalAxis) return Snap(Offset.X);
        return axis == VerticalAxis ? Snap(Offset.Y) : 0f;
    }

    bool IOnScreenControl.Holds(string key) => false;

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => Follow(eventData.Position);

    void IDragHandler.OnDrag(PointerEventData eventData) => Follow(eventData.Position);

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => SetOffset(Vector2.Zero);

    /// <inheritdoc />
    protected override void OnEnable() => OnScreenControls.Show(this);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        SetOffset(Vector2.Zero);
        OnScreenControls.Hide(this);
    }

    private static float Snap(float value) => MathF.Abs(value) > GamepadSource.FullDeflection ? MathF.Sign(value) : value;

    private void Follow(Vector2 screenPoint)
    {
        var rect = ScreenRect.Of(SceneObject);
        var pixelsPerUnit = Transform.LossyScale.X;
        if (pixelsPerUnit <= 0f || Radius <= 0f) return;
        var offset = (screenPoint - rect.ScreenCenter) / (pixelsPerUnit * Radius);
        SetOffset(offset.Length() > 1f ? Vector2.Normalize(offset) : offset);
    }

    private void SetOffset(Vector2 offset)
    {
        Offset = offset;
        if (Knob != null) Knob.AnchoredPosition = offset * Radius;
    }
}
