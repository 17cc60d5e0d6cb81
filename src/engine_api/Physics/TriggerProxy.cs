using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Buildtown.Engine.Physics;

/// <summary>
/// A trigger volume in Jitter's broad phase. It belongs to no body, so it never pushes anything: the broad-phase
/// filter turns the pairs it finds into trigger candidates, and the exact overlap is tested afterwards.
/// </summary>
internal sealed class TriggerProxy : IDynamicTreeProxy, IUpdatableBoundingBox
{
    private JBoundingBox _box;

    public TriggerProxy(Collider collider)
    {
        Collider = collider;
        Support = collider.CreateShape(collider.Transform.LossyScale);
        Place();
    }

    public Collider Collider { get; }
    public ulong Id { get; } = World.RequestId();
    public RigidBodyShape Support { get; private set; }
    public JVector Position;
    public JQuaternion Orientation;

    /// <summary>Counts the changes of pose, so that unchanged pairs need no new overlap test.</summary>
    public int PoseStamp { get; private set; }

    public int NodePtr { get; set; }
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox => _box;

    public void UpdateWorldBoundingBox(float dt) { }

    /// <summary>Takes the collider's current world pose (and size, when the scale changed).</summary>
    public void Place()
    {
        var scale = Collider.Transform.LossyScale;
        if (scale != Collider.SyncedScale)
        {
            Support = Collider.CreateShape(scale);
            Collider.SyncedScale = scale;
        }
        Position = Collider.WorldCenter.ToJitter();
        Orientation = Quaternion.Normalize(Collider.WorldShapeRotation).ToJitter();
        Support.CalculateBoundingBox(in Orientation, in Position, out _box);
        PoseStamp++;
    }
}
