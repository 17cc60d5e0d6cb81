using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// A hydraulic ram drawn between its own pivot and <see cref="anchor"/>: after the joints have moved, the ram
/// turns to its anchor and its rod slides out of the barrel so that it always spans the two.
/// </summary>
public sealed class HydraulicRam : Component
{
    /// <summary>The far end of the ram, on the part it drives.</summary>
    public Transform? anchor;
    /// <summary>The rod, drawn as a unit cylinder along local z, stretched to the span.</summary>
    public Transform? rod;

    protected override void LateUpdate()
    {
        if (anchor == null || rod == null) return;
        var span = anchor.Position - Transform.Position;
        var length = span.Length();
        if (length < 1e-4f) return;
        var up = MathF.Abs(Vector3.Dot(span / length, Vector3.UnitY)) > 0.99f ? Vector3.UnitX : Vector3.UnitY;
        Transform.LookAt(anchor.Position, up);
        rod.LocalPosition = new Vector3(0, 0, length / 2);
        rod.LocalScale = rod.LocalScale with { Y = length / 2 };
    }
}
