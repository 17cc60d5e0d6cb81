namespace Buildtown.Engine.Physics;

/// <summary>World axes along which a rigid body may not move, or about which it may not turn.</summary>
[Flags]
public enum RigidbodyConstraints
{
    /// <summary>Free to move and turn.</summary>
    None = 0,

    /// <summary>No motion along X.</summary>
    FreezePositionX = 1 << 1,

    /// <summary>No motion along Y.</summary>
    FreezePositionY = 1 << 2,

    /// <summary>No motion along Z.</summary>
    FreezePositionZ = 1 << 3,

    /// <summary>No turning about X.</summary>
    FreezeRotationX = 1 << 4,

    /// <summary>No turning about Y.</summary>
    FreezeRotationY = 1 << 5,

    /// <summary>No turning about Z.</summary>
    FreezeRotationZ = 1 << 6,

    /// <summary>No motion along any axis.</summary>
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,

    /// <summary>No turning about any axis.</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,

    /// <summary>No motion and no turning at all.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
