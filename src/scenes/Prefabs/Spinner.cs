using Buildtown.Engine;

namespace Buildtown.Scenes.Prefabs;

/// <summary>Turns its object about its local x axis at <see cref="degreesPerSecond"/>: a mixer's drum keeps turning.</summary>
public sealed class Spinner : Component
{
    /// <summary>The speed of the turn.</summary>
    public float degreesPerSecond = 60;

    protected override void Update() => Transform.Rotate(new System.Numerics.Vector3(degreesPerSecond * Time.DeltaTime, 0, 0));
}
