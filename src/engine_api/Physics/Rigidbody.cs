using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Buildtown.Engine.Physics;

/// <summary>
/// Puts its object under physics: the colliders on the object and below it (down to another rigid body) move as one
/// body. A dynamic body falls, is pushed and pushes; a kinematic one goes where its transform or
/// <see cref="MovePosition"/> puts it and pushes dynamic bodies out of its way. Removing the component leaves the
/// colliders in place, following the transform.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _useGravity = true;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;
    private Vector3 _pendingVelocityChange;
    private Vector3 _pendingAcceleration;

    /// <summary>The mass in kilograms (1 by default, kept above zero).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(value, 1e-4f);
            World?.MassChanged(this);
        }
    }

    /// <summary>Linear drag: each physics step the velocity is scaled by 1 / (1 + drag × step).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0, value);
            if (Body != null) PhysicsSystem.ApplyDamping(Body);
        }
    }

    /// <summary>Angular drag, applied to the turning speed as <see cref="Drag"/> is to the velocity (0.05 by default).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0, value);
            if (Body != null) PhysicsSystem.ApplyDamping(Body);
        }
    }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null) Body.Body.AffectedByGravity = value;
        }
    }

    /// <summary>Whether the body is moved only by its transform and <see cref="MovePosition"/>, never by forces.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            World?.MotionChanged(this);
        }
    }

    /// <summary>The world axes along which the body may not move or about which it may not turn.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (Body != null) Body.Body.AllowedMotion = PhysicsSystem.AllowedMotion(value);
        }
    }

    /// <summary>The velocity in world space, metres per second (zero while not in the world).</summary>
    public Vector3 Velocity
    {
        get => Body?.Body.Velocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (Body != null && Body.Body.MotionType != MotionType.Static) Body.Body.Velocity = value.ToJitter();
        }
    }

    /// <summary>The turning speed in world space, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.Body.AngularVelocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (Body != null && Body.Body.MotionType != MotionType.Static) Body.Body.AngularVelocity = value.ToJitter();
        }
    }

    /// <summary>The world position of the body.</summary>
    public Vector3 Position => Body?.Body.Position.ToNumerics() ?? Transform.Position;

    /// <summary>The world rotation of the body.</summary>
    public Quaternion Rotation => Body?.Body.Orientation.ToNumerics() ?? Transform.Rotation;

    /// <summary>Whether the body has come to rest and sleeps until something touches or moves it.</summary>
    public bool IsSleeping => Body != null && !Body.Body.IsActive;

    internal PhysicsSystem? World { get; set; }
    internal PhysicsBody? Body { get; set; }

    /// <summary>Pushes a dynamic body; see <see cref="ForceMode"/> for how <paramref name="force"/> is read.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                _pendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                _pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                ChangeVelocity(force / _mass);
                break;
            case ForceMode.VelocityChange:
                ChangeVelocity(force);
                break;
        }
    }

    /// <summary>Pushes a dynamic body at <paramref name="worldPoint"/> with an impulse, turning it as well as moving it.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 worldPoint)
    {
        if (Body == null || !Body.IsDynamic) return;
        var j = impulse.ToJitter();
        var p = worldPoint.ToJitter();
        Body.Body.ApplyImpulse(in j, in p, true);
    }

    /// <summary>
    /// As <see cref="AddImpulseAtPosition"/> on an awake body, but without restarting its wait for sleep (which every
    /// impulse through Jitter does), so that a body a script holds where it stands each step can still fall asleep.
    /// </summary>
    internal void AddImpulseAtPositionWithoutWaking(Vector3 impulse, Vector3 worldPoint)
    {
        if (Body == null || !Body.IsDynamic) return;
        ref var data = ref Body.Body.Data;
        var j = impulse.ToJitter();
        data.Velocity += JVector.Multiply(j, data.InverseMassVector);
        data.AngularVelocity += JVector.Transform(JVector.Cross(worldPoint.ToJitter() - data.Position, j), data.InverseInertiaWorld);
    }

    /// <summary>Sets both velocities of an awake body as their setters do, but without restarting its wait for sleep.</summary>
    internal void SetVelocitiesWithoutWaking(Vector3 velocity, Vector3 angularVelocity)
    {
        if (Body == null || !Body.IsDynamic) return;
        ref var data = ref Body.Body.Data;
        data.Velocity = velocity.ToJitter();
        data.AngularVelocity = angularVelocity.ToJitter();
    }

    /// <summary>Moves a kinematic body to <paramref name="position"/> over the next physics step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (Body == null) return;
        var target = Body.MoveTarget ?? (Transform.Position, Transform.Rotation);
        Body.MoveTarget = (position, target.Rotation);
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> over the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (Body == null) return;
        var target = Body.MoveTarget ?? (Transform.Position, Transform.Rotation);
        Body.MoveTarget = (target.Position, rotation);
    }

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp() => Body?.Body.SetActivationState(true);

    /// <summary>Joins the physics world.</summary>
    protected override void OnEnable() => PhysicsSystem.Instance.Add(this);

    /// <summary>Leaves the physics world; the colliders stay, following the transform.</summary>
    protected override void OnDisable() => World?.Remove(this);

    internal override void OnDetached() => World?.Remove(this);

    /// <inheritdoc />
    protected internal override void CopyFrom(Component source, ReferenceMap references)
    {
        var body = (Rigidbody)source;
        _mass = body._mass;
        _drag = body._drag;
        _angularDrag = body._angularDrag;
        _useGravity = body._useGravity;
        _isKinematic = body._isKinematic;
        _constraints = body._constraints;
    }

    /// <summary>The velocity change that the accelerations added since the last step make over <paramref name="step"/>.</summary>
    internal Vector3 TakePendingVelocityChange(float step)
    {
        var change = _pendingVelocityChange + _pendingAcceleration * step;
        _pendingVelocityChange = Vector3.Zero;
        _pendingAcceleration = Vector3.Zero;
        return change;
    }

    private void ChangeVelocity(Vector3 change)
    {
        if (Body != null && Body.IsDynamic) Body.Body.Velocity = (Body.Body.Velocity.ToNumerics() + change).ToJitter();
        else _pendingVelocityChange += change;
    }
}
