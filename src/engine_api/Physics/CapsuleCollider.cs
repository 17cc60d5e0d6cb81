namespace Buildtown.Engine.Physics;

/// <summary>A capsule-shaped volume: a cylinder with half-spheres at both ends, along one local axis.</summary>
public sealed class CapsuleCollider : CapsuleVolume
{
    private CapsuleDirection _direction = CapsuleDirection.Y;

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

    private protected override CapsuleDirection Axis => _direction;

    private protected override void CopyCapsuleFrom(CapsuleVolume source) => _direction = ((CapsuleCollider)source)._direction;
}
