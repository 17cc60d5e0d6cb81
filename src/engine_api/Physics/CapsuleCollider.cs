using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Buildtown.Engine.Physics;

/// <summary>A capsule-shaped volume: a cylinder with half-spheres at both ends, along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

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

    /// <summary>The full height, end to end, half-spheres included (2 by default); never less than twice the radius.</summary>
    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            GeometryChanged();
        }
    }

    /// <summary>The local axis along which the capsule lies (Y by default).</summary>
    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            GeometryChanged();
        }
    }

    internal override Quaternion ShapeRotation => CapsuleShapeMath.Turn(_direction);

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (radius, length) = CapsuleShapeMath.Measure(_radius, _height, _direction, scale);
        return new CapsuleShape(radius, length);
    }

    private protected override void CopyShapeFrom(Collider source)
    {
        var capsule = (CapsuleCollider)source;
        _radius = capsule._radius;
        _height = capsule._height;
        _direction = capsule._direction;
    }
}
