using System.Numerics;

namespace Buildtown.Engine.Packages.Particles;

/// <summary>One particle of an emitter: a plain value, not an object.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>Velocity, metres per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;
}
