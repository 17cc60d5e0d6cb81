using System.Numerics;

namespace Buildtown.Engine.Physics;

/// <summary>Where a ray met a solid collider.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider hit.</summary>
    public Collider Collider { get; }

    /// <summary>The point of impact in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at the point of impact, facing the ray.</summary>
    public Vector3 Normal { get; }

    /// <summary>The distance from the ray's origin to the point of impact.</summary>
    public float Distance { get; }

    /// <summary>The object of the collider hit; its components are found through it.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The transform of the collider hit.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body the collider belongs to, or null for a collider without one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
