using System.Numerics;

namespace Buildtown.Engine.UI;

/// <summary>
/// A screen control that draws something in its object's rectangle (<see cref="ScreenRect"/>): a picture or a
/// text, tinted by <see cref="Color"/>. A graphic is drawn while it is enabled and its object active, under an
/// enabled canvas; it takes pointer hits while <see cref="TakesPointerHits"/> is set, which is how a press finds
/// the button under it.
/// </summary>
public abstract class Graphic : Component
{
    private ScreenRect? _rect;

    /// <summary>The tint, with its alpha: white leaves the picture as it is.</summary>
    public Vector4 Color { get; set; } = Colors.White;

    /// <summary>The opacity of <see cref="Color"/>, from 0 to 1.</summary>
    public float Alpha
    {
        get => Color.W;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether the pointer can hit this control (and so the buttons and drop targets it belongs to).
    /// A dragged picture switches it off so that the control under it receives the drop.</summary>
    public bool TakesPointerHits { get; set; } = true;

    /// <summary>The control's rectangle.</summary>
    public ScreenRect Rect => _rect is { IsDestroyed: false } ? _rect : _rect = ScreenRect.Of(SceneObject);

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, ReferenceMap references)
    {
        var other = (Graphic)source;
        Color = other.Color;
        TakesPointerHits = other.TakesPointerHits;
        CopySettingsFrom(other, references);
    }

    /// <summary>Copies the settings of the derived control while a template is copied.</summary>
    protected abstract void CopySettingsFrom(Graphic source, ReferenceMap references);
}
