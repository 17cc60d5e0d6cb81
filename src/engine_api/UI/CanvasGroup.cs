namespace Buildtown.Engine.UI;

/// <summary>
/// Fades and locks a part of a canvas as one: <see cref="Alpha"/> multiplies the opacity of every control at or
/// below the object, <see cref="Interactable"/> off makes their buttons ignore presses, and the part takes no
/// pointer hits while <see cref="BlocksHits"/> is off or while it is both invisible (alpha 0) and not interactable.
/// Groups inside groups multiply and combine.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>The opacity of the part, from 0 (invisible) to 1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the buttons and sliders of the part respond to the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the part's controls take pointer hits at all.</summary>
    public bool BlocksHits { get; set; } = true;

    /// <summary>Whether the group lets the pointer hit its part.</summary>
    public bool TakesHits => BlocksHits && (Interactable || _alpha > 0f);

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, ReferenceMap references)
    {
        var other = (CanvasGroup)source;
        _alpha = other._alpha;
        Interactable = other.Interactable;
        BlocksHits = other.BlocksHits;
    }
}
