using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Buildtown.Engine.Physics;

/// <summary>A box-shaped volume, aligned with its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>The full extents of the box in the object's local space (1, 1, 1 by default).</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            GeometryChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var size = _size * SafeScale(scale);
        return new BoxShape(Positive(size.X), Positive(size.Y), Positive(size.Z));
    }

    private protected override void CopyShapeFrom(Collider source) => _size = ((BoxCollider)source)._size;
}
