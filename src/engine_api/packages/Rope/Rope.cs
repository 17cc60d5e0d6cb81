using System.Numerics;

namespace Buildtown.Engine.Packages.Rope;

/// <summary>
/// A simulated rope: a chain of <see cref="segmentCount"/> segments hanging from its object, pulled by gravity and
/// held to its length (<see cref="baseLength"/> plus the current extension) each physics step. The extension is paid
/// out and hauled in by <see cref="Extend"/>, within [0, <see cref="extensibleLength"/>]. The point at its end carries
/// <see cref="hook"/>, which is placed there after every step. A line renderer on the rope's object is given the
/// chain's points, so the rope is drawn where it hangs.
/// </summary>
public sealed class Rope : Component
{
    private Vector3[] _points = Array.Empty<Vector3>();
    private Vector3[] _previous = Array.Empty<Vector3>();
    private float _laidLength;

    /// <summary>The number of segments in the chain.</summary>
    public int segmentCount = 10;

    /// <summary>The length with no extension, metres.</summary>
    public float baseLength = 2f;

    /// <summary>How far the rope can be paid out beyond its base length, metres.</summary>
    public float extensibleLength = 10f;

    /// <summary>The object hanging from the rope's end, if any.</summary>
    public Transform? hook;

    /// <summary>The share of velocity the chain keeps each step (below 1 settles its swinging).</summary>
    public float damping = 0.98f;

    /// <summary>How far the rope is paid out beyond its base length, metres, within [0, <see cref="extensibleLength"/>].</summary>
    public float CurrentExtension { get; private set; }

    /// <summary>The whole length of the rope now.</summary>
    public float Length => baseLength + CurrentExtension;

    /// <summary>The chain's points from the anchor (this object) to the end, in world space.</summary>
    public ReadOnlySpan<Vector3> Points => _points;

    /// <summary>The rope's end, in world space.</summary>
    public Vector3 EndPosition => _points.Length > 0 ? _points[^1] : Transform.Position;

    /// <summary>Pays out (positive) or hauls in (negative) by <paramref name="increment"/> metres, linearly;
    /// the extension stays within [0, <see cref="extensibleLength"/>].</summary>
    public void Extend(float increment) =>
        CurrentExtension = Math.Clamp(CurrentExtension + increment, 0f, MathF.Max(0f, extensibleLength));

    /// <summary>Hangs the chain straight down from the anchor.</summary>
    protected override void Awake() => Hang();

    /// <summary>Moves the chain and the hook.</summary>
    protected override void FixedUpdate()
    {
        if (_points.Length != Math.Max(1, segmentCount) + 1) Hang();
        if (Length != _laidLength && _laidLength > 1e-6f) Stretch(Length / _laidLength);
        _laidLength = Length;
        var step = Time.DeltaTime;
        var gravity = Physics.PhysicsWorld.Gravity * (step * step);
        for (var i = 1; i < _points.Length; i++)
        {
            var current = _points[i];
            _points[i] += (current - _previous[i]) * damping + gravity;
            _previous[i] = current;
        }
        // Each point is held at one segment from the point above it, from the anchor down: the chain cannot fold
        // on itself as it is paid out, and it never stretches.
        var segment = Length / (_points.Length - 1);
        _points[0] = Transform.Position;
        for (var i = 1; i < _points.Length; i++)
        {
            var delta = _points[i] - _points[i - 1];
            var length = delta.Length();
            _points[i] = _points[i - 1] + (length > 1e-6f ? delta / length : -Vector3.UnitY) * segment;
        }
        if (hook.IsAlive()) hook!.Position = EndPosition;
        GetComponent<Rendering.LineRenderer>()?.SetPositions(_points);
    }

    /// <summary>Pays out or hauls in the whole chain at once, keeping its shape.</summary>
    private void Stretch(float factor)
    {
        var anchor = _points[0];
        for (var i = 1; i < _points.Length; i++)
        {
            _points[i] = anchor + (_points[i] - anchor) * factor;
            _previous[i] = anchor + (_previous[i] - anchor) * factor;
        }
    }

    private void Hang()
    {
        _laidLength = Length;
        var count = Math.Max(1, segmentCount) + 1;
        _points = new Vector3[count];
        _previous = new Vector3[count];
        var segment = Length / (count - 1);
        for (var i = 0; i < count; i++) _points[i] = _previous[i] = Transform.Position - Vector3.UnitY * (segment * i);
    }
}
