using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Buildtown.Engine.Physics;

/// <summary>
/// A physics volume attached to an object: solid, or a trigger volume that reports what overlaps it. A collider
/// belongs to the rigid body on its object or on its nearest ancestor; without one it is static while nothing moves
/// it, and follows its transform as a kinematic body once something does (a tween, a parent, a script). It takes
/// part in the world while it is enabled and its object is active; disabled, deactivated or destroyed, it leaves
/// every trigger it was in without an exit event.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    private protected Collider() { }

    /// <summary>Whether the volume only reports overlaps instead of blocking. Switching it at run time takes effect at once.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            GeometryChanged();
        }
    }

    /// <summary>The volume's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            GeometryChanged();
        }
    }

    /// <summary>The rigid body this collider belongs to (on its object or the nearest ancestor), or null.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>The volume's centre in world space.</summary>
    public Vector3 WorldCenter => Transform.TransformPoint(_center);

    internal PhysicsSystem? World { get; set; }
    internal ColliderShape? Shape { get; set; }
    internal TriggerProxy? Trigger { get; set; }
    internal PhysicsBody? Owner { get; set; }
    internal int SyncedPoseVersion { get; set; } = -1;
    internal Vector3 SyncedScale { get; set; }

    /// <summary>The object whose components hear this collider's collisions: the rigid body's object, else its own.</summary>
    internal SceneObject EventObject => AttachedRigidbody?.SceneObject ?? SceneObject;

    /// <summary>The volume's turn relative to the object (a capsule along X or Z turns Jitter's Y capsule).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>The world rotation of the volume.</summary>
    internal Quaternion WorldShapeRotation => Transform.Rotation * ShapeRotation;

    /// <summary>A fresh Jitter shape of this volume's size under <paramref name="scale"/>, centred at its origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Copies the size settings of <paramref name="source"/>, a collider of the same type.</summary>
    private protected abstract void CopyShapeFrom(Collider source);

    /// <summary>Rebuilds the volume in the world after a change of its settings.</summary>
    private protected void GeometryChanged() => World?.Rebuild(this);

    /// <summary>Joins the physics world.</summary>
    protected sealed override void OnEnable() => PhysicsSystem.Instance.Add(this);

    /// <summary>Leaves the physics world.</summary>
    protected sealed override void OnDisable() => World?.Remove(this);

    internal override void OnDetached() => World?.Remove(this);

    /// <inheritdoc />
    protected internal sealed override void CopyFrom(Component source, ReferenceMap references)
    {
        var collider = (Collider)source;
        _isTrigger = collider._isTrigger;
        _center = collider._center;
        CopyShapeFrom(collider);
        references.CopyPublicFields(source, this);
    }

    /// <summary>The absolute value of a scale, kept away from zero so that shapes stay valid.</summary>
    internal static Vector3 SafeScale(Vector3 scale) =>
        Vector3.Max(Vector3.Abs(scale), new Vector3(1e-4f));

    internal static float Positive(float value) => MathF.Max(value, 1e-4f);
}
