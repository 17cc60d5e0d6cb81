namespace Buildtown.Engine.Physics;

/// <summary>The local axis along which a capsule lies.</summary>
public enum CapsuleDirection
{
    /// <summary>Along the object's X axis.</summary>
    X = 0,

    /// <summary>Along the object's Y axis.</summary>
    Y = 1,

    /// <summary>Along the object's Z axis.</summary>
    Z = 2,
}
