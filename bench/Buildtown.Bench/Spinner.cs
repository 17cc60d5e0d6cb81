using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Bench;

/// <summary>A typical small per-frame component: turns its object a little every frame.</summary>
internal sealed class Spinner : Component
{
    public float DegreesPerSecond = 45f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
}
