using System.Numerics;

namespace Buildtown.Engine.Rendering;

/// <summary>
/// A sun: parallel light shining along its object's forward (+Z), of a colour and intensity. The window lights
/// the scene with <see cref="Sun"/>.
/// </summary>
public sealed class Light : Component
{
    private static readonly ActiveSet<Light> Set = new(l => l._slot, (l, slot) => l._slot = slot);

    private int _slot = -1;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The light's strength, multiplying its colour.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space (unit length).</summary>
    public Vector3 Direction => Transform.Forward;

    /// <summary>The sun that lights the scene: the shown <see cref="RenderSettings.Sun"/> while it is enabled on an active object,
    /// else the brightest enabled light; null when there is none.</summary>
    public static Light? Sun
    {
        get
        {
            var chosen = RenderSettings.Current.Sun;
            if (chosen != null && chosen._slot >= 0) return chosen;
            Light? best = null;
            var lights = Set.Items;
            for (var i = 0; i < lights.Count; i++)
                if (best == null || lights[i].Intensity > best.Intensity) best = lights[i];
            return best;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Set.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Set.Remove(this);

    internal override void OnDetached() => Set.Remove(this);

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, ReferenceMap references)
    {
        var other = (Light)source;
        Color = other.Color;
        Intensity = other.Intensity;
    }
}
