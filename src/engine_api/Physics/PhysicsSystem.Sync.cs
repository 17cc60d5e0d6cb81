using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Buildtown.Engine.Physics;

internal sealed partial class PhysicsSystem
{
    private const float PositionTolerance = 1e-3f;

    /// <summary>Before the step: bodies whose transforms scripts moved take the new poses, kinematic ones by velocity.</summary>
    private void SyncBodiesIn(float step)
    {
        foreach (var physicsBody in _bodies)
        {
            var body = physicsBody.Body;
            var frame = physicsBody.Frame;
            if (physicsBody.IsDynamic)
            {
                if (frame.PoseVersion != physicsBody.SyncedPoseVersion)
                {
                    body.Position = frame.Position.ToJitter();
                    body.Orientation = frame.Rotation.ToJitter();
                    physicsBody.SyncedPoseVersion = frame.PoseVersion;
                }
                var change = physicsBody.Component!.TakePendingVelocityChange(step);
                if (change != Vector3.Zero) body.Velocity = (body.Velocity.ToNumerics() + change).ToJitter();
                continue;
            }

            if (physicsBody.MoveTarget == null && frame.PoseVersion != physicsBody.SyncedPoseVersion)
                physicsBody.MoveTarget = (frame.Position, frame.Rotation);
            if (physicsBody.MoveTarget is { } target)
            {
                if (body.MotionType == MotionType.Static) body.MotionType = MotionType.Kinematic;
                body.Velocity = ((target.Position - body.Position.ToNumerics()) / step).ToJitter();
                body.AngularVelocity = TurnRate(body.Orientation.ToNumerics(), target.Rotation, step).ToJitter();
            }
            else if (body.MotionType == MotionType.Kinematic && (body.Velocity != JVector.Zero || body.AngularVelocity != JVector.Zero))
            {
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
            }
        }
    }

    /// <summary>After the step: dynamic bodies write their poses to their transforms; kinematic ones settle on their targets.</summary>
    private void SyncBodiesOut()
    {
        foreach (var physicsBody in _bodies)
        {
            var body = physicsBody.Body;
            if (physicsBody.IsDynamic)
            {
                if (!body.IsActive) continue;
                physicsBody.Frame.SetPositionAndRotation(body.Position.ToNumerics(), body.Orientation.ToNumerics());
                MarkSynced(physicsBody);
                continue;
            }
            if (physicsBody.MoveTarget is not { } target) continue;
            physicsBody.MoveTarget = null;
            if (Vector3.DistanceSquared(body.Position.ToNumerics(), target.Position) > PositionTolerance * PositionTolerance)
                body.Position = target.Position.ToJitter();
            if (Rotation.Angle(body.Orientation.ToNumerics(), target.Rotation) > 0.05f)
                body.Orientation = target.Rotation.ToJitter();
            // A body that follows its transform is already there: setting the same pose again would only mark the
            // whole object below it as moved.
            var frame = physicsBody.Frame;
            if (physicsBody.Component != null && (frame.Position != target.Position || frame.Rotation != target.Rotation))
                frame.SetPositionAndRotation(target.Position, target.Rotation);
            MarkSynced(physicsBody);
        }
    }

    /// <summary>
    /// Drag as Jitter's damping, which scales the velocity once per step: by 1 / (1 + drag × step). Resting bodies
    /// still fall asleep (setting their velocity by hand each step would keep them awake).
    /// </summary>
    public static void ApplyDamping(PhysicsBody physicsBody)
    {
        var component = physicsBody.Component!;
        physicsBody.Body.Damping = (SubstepDamping(component.Drag), SubstepDamping(component.AngularDrag));
    }

    private static float SubstepDamping(float drag) =>
        1f - 1f / (1f + drag * Time.FixedDeltaTime);

    private static void MarkSynced(PhysicsBody physicsBody)
    {
        physicsBody.SyncedPoseVersion = physicsBody.Frame.PoseVersion;
        foreach (var collider in physicsBody.Colliders) collider.SyncedPoseVersion = collider.Transform.PoseVersion;
    }

    /// <summary>Colliders moved or scaled relative to their body (a joint under a machine) move their shapes with them.</summary>
    private void RefreshColliderPoses()
    {
        foreach (var collider in _solids)
        {
            if (collider.Transform.PoseVersion == collider.SyncedPoseVersion) continue;
            collider.SyncedPoseVersion = collider.Transform.PoseVersion;
            var owner = collider.Owner!;
            if (collider.Transform.LossyScale != collider.SyncedScale)
            {
                Detach(collider);
                Attach(collider, owner.Component);
                continue;
            }
            // On the body's own object the shape's place in the body changes only with the scale or the centre,
            // and a new centre rebuilds the shape anyway.
            if (collider.Transform == owner.Frame) continue;
            var shape = collider.Shape!;
            var (translation, rotation) = PoseIn(collider, owner.Frame);
            if ((translation - shape.Translation).LengthSquared() < 1e-10f && MatrixClose(rotation, shape.Transformation)) continue;
            shape.Translation = translation;
            shape.Transformation = rotation;
            UpdateMass(owner);
        }
    }

    private void RefreshTriggers()
    {
        foreach (var trigger in _triggers)
        {
            if (trigger.Transform.PoseVersion == trigger.SyncedPoseVersion) continue;
            trigger.SyncedPoseVersion = trigger.Transform.PoseVersion;
            trigger.Trigger!.Place();
            _world.DynamicTree.Update(trigger.Trigger);
        }
    }

    private static bool MatrixClose(JMatrix a, JMatrix b)
    {
        var d = a - b;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13) + MathF.Abs(d.M21) + MathF.Abs(d.M22) +
               MathF.Abs(d.M23) + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) < 1e-5f;
    }

    /// <summary>The world-space angular velocity that turns <paramref name="from"/> into <paramref name="to"/> over <paramref name="step"/>.</summary>
    private static Vector3 TurnRate(Quaternion from, Quaternion to, float step)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0) delta = -delta;
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / step);
    }
}
