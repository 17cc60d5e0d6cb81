using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>
/// A control that picks a value between <see cref="MinValue"/> and <see cref="MaxValue"/>, left to right. It shows
/// the value by stretching <see cref="FillRect"/> from the left and placing <see cref="HandleRect"/>; pressing or
/// dragging the pointer over it sets the value from the pointer's position.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _value;

    /// <summary>The value at the left end.</summary>
    public float MinValue { get; set; }

    /// <summary>The value at the right end.</summary>
    public float MaxValue { get; set; } = 1f;

    /// <summary>Whether the value is rounded to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Whether the pointer can change the value.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The rectangle that fills up to the value, if any.</summary>
    public ScreenRect? FillRect { get; set; }

    /// <summary>The rectangle placed at the value, if any.</summary>
    public ScreenRect? HandleRect { get; set; }

    /// <summary>Raised when the value changes.</summary>
    public ControlEvent OnValueChanged { get; } = new();

    /// <summary>The value, kept between the ends.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var low = MathF.Min(MinValue, MaxValue);
            var high = MathF.Max(MinValue, MaxValue);
            var next = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, low, high);
            if (next == _value) return;
            _value = next;
            ShowValue();
            OnValueChanged.Invoke();
        }
    }

    /// <summary>The value as a fraction of the way from the left end to the right.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => FollowPointer(eventData.Position);

    void IDragHandler.OnDrag(PointerEventData eventData) => FollowPointer(eventData.Position);

    /// <inheritdoc />
    protected override void Awake() => ShowValue();

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, ReferenceMap references)
    {
        var other = (Slider)source;
        MinValue = other.MinValue;
        MaxValue = other.MaxValue;
        WholeNumbers = other.WholeNumbers;
        Interactable = other.Interactable;
        FillRect = references.Map(other.FillRect);
        HandleRect = references.Map(other.HandleRect);
        _value = other._value;
        OnValueChanged.CopyFrom(other.OnValueChanged, references);
    }

    private void FollowPointer(Vector2 screenPoint)
    {
        if (!Interactable) return;
        var quad = ScreenRect.Of(SceneObject).ScreenQuad;
        var axis = quad.BottomRight - quad.BottomLeft;
        var length = axis.LengthSquared();
        if (length <= 0f) return;
        NormalizedValue = Vector2.Dot(screenPoint - quad.BottomLeft, axis) / length;
    }

    private void ShowValue()
    {
        var fraction = NormalizedValue;
        if (FillRect != null)
        {
            FillRect.AnchorMin = new Vector2(0f, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(fraction, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(fraction, HandleRect.AnchorMin.Y);
            HandleRect.AnchorMax = new Vector2(fraction, HandleRect.AnchorMax.Y);
        }
    }
}
