using System.Numerics;
using Jitter2.Dynamics;

namespace Buildtown.Engine.Physics;

/// <summary>
/// A Jitter body and the frame it stands for: a rigid body component's object, or the object of a collider that has
/// no rigid body (a static body that turns kinematic once its transform moves).
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody body, Transform frame, Rigidbody? component)
    {
        Body = body;
        Frame = frame;
        Component = component;
        SyncedPoseVersion = frame.PoseVersion;
    }

    public RigidBody Body { get; }
    public Transform Frame { get; }

    /// <summary>The rigid body component, or null for the body of a lone collider.</summary>
    public Rigidbody? Component { get; }

    public List<Collider> Colliders { get; } = new();
    public int SyncedPoseVersion { get; set; }

    /// <summary>Where a kinematic body is being moved to in this step, if anywhere.</summary>
    public (Vector3 Position, Quaternion Rotation)? MoveTarget { get; set; }

    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;
}
