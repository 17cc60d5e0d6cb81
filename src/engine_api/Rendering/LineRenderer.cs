using System.Numerics;

namespace Buildtown.Engine.Rendering;

/// <summary>A line through a list of points of one width and colour (ropes, cables, guide lines), in world space
/// or in its object's space.</summary>
public sealed class LineRenderer : Component
{
    private static readonly ActiveSet<LineRenderer> Set = new(l => l._slot, (l, slot) => l._slot = slot);

    private Vector3[] _points = Array.Empty<Vector3>();
    private int _slot = -1;

    /// <summary>The enabled lines on active objects, in no particular order.</summary>
    public static IReadOnlyList<LineRenderer> Active => Set.Items;

    /// <summary>The line's thickness in metres.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>The line's colour.</summary>
    public Color Color { get; set; } = Color.Black;

    /// <summary>Whether the points are world positions (true) or positions in the object's space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>The number of points.</summary>
    public int PositionCount
    {
        get => _points.Length;
        set => Array.Resize(ref _points, Math.Max(0, value));
    }

    /// <summary>The point at <paramref name="index"/>, as given.</summary>
    public Vector3 GetPosition(int index) => _points[index];

    /// <summary>Sets the point at <paramref name="index"/>.</summary>
    public void SetPosition(int index, Vector3 position) => _points[index] = position;

    /// <summary>Replaces every point (the count follows the span).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (_points.Length != positions.Length) _points = new Vector3[positions.Length];
        positions.CopyTo(_points);
    }

    /// <summary>The point at <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? _points[index] : Transform.TransformPoint(_points[index]);

    /// <inheritdoc />
    protected override void OnEnable() => Set.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => Set.Remove(this);

    internal override void OnDetached() => Set.Remove(this);

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, ReferenceMap references)
    {
        var other = (LineRenderer)source;
        Width = other.Width;
        Color = other.Color;
        UseWorldSpace = other.UseWorldSpace;
        SetPositions(other._points);
    }
}
