using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Buildtown.Engine.Physics;

/// <summary>A capsule-shaped volume: a cylinder with half-spheres at both ends, along one local axis.</summary>
public abstract class CapsuleVolume : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    private protected CapsuleVolume() { }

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

    /// <summary>The local axis the capsule lies along.</summary>
    private protected virtual CapsuleDirection Axis => CapsuleDirection.Y;

    internal override Quaternion ShapeRotation => CapsuleShapeMath.Turn(Axis);

    /// <summary>The radius and the length of the straight part under the object's current scale.</summary>
    private protected (float Radius, float Length) Measures() =>
        CapsuleShapeMath.Measure(_radius, _height, Axis, Transform.LossyScale);

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var (radius, length) = CapsuleShapeMath.Measure(_radius, _height, Axis, scale);
        return new CapsuleShape(radius, length);
    }

    private protected override void CopyShapeFrom(Collider source)
    {
        var capsule = (CapsuleVolume)source;
        _radius = capsule._radius;
        _height = capsule._height;
        CopyCapsuleFrom(capsule);
    }

    /// <summary>Copies the settings a derived volume adds.</summary>
    private protected abstract void CopyCapsuleFrom(CapsuleVolume source);
}
