using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Game.City;

/// <summary>Spins its object about the world vertical axis at 100 degrees per second.</summary>
public sealed class Rotate : Component
{
    /// <summary>The world Euler angles it gives its object each frame.</summary>
    public Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle.Y += 100 * Time.DeltaTime;
        Transform.EulerAngles = angle;
    }
}
