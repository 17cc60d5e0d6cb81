using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Desktop.Demo;

/// <summary>Circles its object around a point at a height, looking at the point.</summary>
internal sealed class DemoOrbit : Component
{
    public Vector3 Center;
    public float Radius = 60f;
    public float Height = 28f;
    public float DegreesPerSecond = 6f;
    public float StartDegrees;

    protected override void LateUpdate()
    {
        var angle = (StartDegrees + (float)Time.GameTime * DegreesPerSecond) * MathF.PI / 180f;
        Transform.Position = Center + new Vector3(MathF.Sin(angle) * Radius, Height, -MathF.Cos(angle) * Radius);
        Transform.LookAt(Center + Vector3.UnitY * 4f);
    }
}
