using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Buildtown.Engine.Physics;

/// <summary>A sphere-shaped volume; under an uneven scale its radius follows the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>The radius in the object's local space (0.5 by default).</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = SafeScale(scale);
        return new SphereShape(Positive(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }

    private protected override void CopyShapeFrom(Collider source) => _radius = ((SphereCollider)source)._radius;
}
