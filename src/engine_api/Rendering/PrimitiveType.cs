namespace Buildtown.Engine.Rendering;

/// <summary>The built-in shapes, each at its unit size.</summary>
public enum PrimitiveType
{
    /// <summary>A 1 m cube.</summary>
    Cube,

    /// <summary>A sphere 1 m across.</summary>
    Sphere,

    /// <summary>An upright cylinder 1 m across and 2 m tall.</summary>
    Cylinder,

    /// <summary>An upright capsule 1 m across and 2 m tall.</summary>
    Capsule,

    /// <summary>An upright cone with a 1 m base and 1 m tall, its base at the bottom.</summary>
    Cone,

    /// <summary>A 10 m square facing up (+Y).</summary>
    Plane,

    /// <summary>A 1 m square facing back (-Z), towards a camera that looks along +Z.</summary>
    Quad,
}
