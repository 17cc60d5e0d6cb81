/*
 * Keeps a Jitter world and the transforms of the scene in agreement. A solid collider becomes a
 * shape in the body of its nearest Rigidbody, or in a lone body made for it; a trigger becomes a
 * proxy in the broad-phase tree and has no body. The Add and Remove methods manage membership,
 * while Attach and Detach keep shape, owner, id lookup and mass consistent whenever a solid
 * collider changes bodies. PhysicsStep relies on that bookkeeping: it settles ownership first,
 * then copies poses in, steps, copies poses out and delivers events.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Buildtown.Engine.Physics;

/// <summary>
/// The Jitter world of the loaded scenes, stepped at every physics step: bodies take the poses that scripts gave
/// their transforms, the world steps in two solver substeps of 0.01 s, dynamic bodies write their poses back, and
/// the trigger and collision events of the step are delivered. A fresh run (<see cref="EngineRoot.Fresh"/>) empties it.
/// </summary>
internal sealed partial class PhysicsSystem : IEngineSystem
{
    private const int SolverSubsteps = 2;
    private static readonly JVector DefaultGravity = new(0, -9.81f, 0);

    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Collider> _solids = new();
    private readonly List<Collider> _triggers = new();
    /// <summary>
    /// The contact tracker holds this same dictionary, so it is emptied in place and not replaced.
    /// </summary>
    private readonly Dictionary<ulong, ColliderShape> _shapesById = new();
    private readonly PhysicsEventQueue _events = new();
    private readonly TriggerTracker _triggerTracker;
    private readonly ContactTracker _contacts;
    private World _world;
    private int _hierarchyVersion;

    private PhysicsSystem()
    {
        // The trigger tracker must exist before CreateWorld runs, which installs it as the
        // broad-phase filter.
        _triggerTracker = new TriggerTracker(this);
        _contacts = new ContactTracker(_shapesById);
        _world = CreateWorld();
        _rayPre = AcceptsRay;
        _rayPost = static result => result.Lambda > 0f;
        _sweepPre = AcceptsSweep;
        _sweepPost = AcceptsSweepHit;
    }

    /// <summary>The world; the composition root installs it into the engine loop.</summary>
    public static PhysicsSystem Instance { get; } = new();

    public LayerMatrix Layers { get; } = new();
    public bool MultiThreaded { get; set; }

    /// <summary>
    /// The value lives only in the Jitter world, so a Reset brings back the default of -9.81 along
    /// Y.
    /// </summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>The number of bodies in the world (lone colliders count one each).</summary>
    public int BodyCount => _bodies.Count;

    public void PhysicsStep(float step)
    {
        // A change of parents can put a collider under another rigid body, so owners are looked up
        // again, but only when the hierarchy version has moved since the last look.
        if (Transform.HierarchyVersion != _hierarchyVersion)
        {
            _hierarchyVersion = Transform.HierarchyVersion;
            ResolveAllOwners();
        }
        SyncBodiesIn(step);
        RefreshColliderPoses();
        RefreshTriggers();

        _world.Step(step, MultiThreaded);

        SyncBodiesOut();
        // The poses just written out may have carried triggers along, so their proxies are placed
        // again before overlaps are evaluated.
        RefreshTriggers();
        _triggerTracker.Evaluate(_events);
        _contacts.Flush(_events);
        // Receivers run after the walks over bodies and colliders are finished, so a handler that
        // adds or removes a collider does not change a list in the middle of one.
        _events.Dispatch();
    }

    public void Reset()
    {
        _world.Dispose();
        _bodies.Clear();
        _solids.Clear();
        _triggers.Clear();
        _shapesById.Clear();
        _triggerTracker.Clear();
        _contacts.Clear();
        _events.Clear();
        Layers.Clear();
        MultiThreaded = false;
        ForgetQueries();
        // The new world has nothing to resolve, so the current version counts as seen.
        _hierarchyVersion = Transform.HierarchyVersion;
        _world = CreateWorld();
    }

    private World CreateWorld() => new()
    {
        SubstepCount = SolverSubsteps,
        Gravity = DefaultGravity,
        BroadPhaseFilter = _triggerTracker,
        NarrowPhaseFilter = null,
    };

    public void Add(Collider collider)
    {
        // A World that is set marks the collider as a member, which makes a second Add do nothing.
        if (collider.World != null) return;
        collider.World = this;
        if (collider.IsTrigger)
        {
            collider.AttachedRigidbody = FindRigidbody(collider.Transform);
            collider.SyncedScale = collider.Transform.LossyScale;
            collider.Trigger = new TriggerProxy(collider);
            collider.SyncedPoseVersion = collider.Transform.PoseVersion;
            _world.DynamicTree.AddProxy(collider.Trigger, false);
            _triggers.Add(collider);
        }
        else
        {
            _solids.Add(collider);
            Attach(collider, FindRigidbody(collider.Transform));
        }
    }

    public void Remove(Collider collider)
    {
        if (collider.World != this) return;
        _triggerTracker.Forget(collider);
        // The proxy decides, not IsTrigger, because Rebuild calls this after the flag has changed:
        // a solid collider just switched to a trigger has IsTrigger true but no proxy yet, and
        // must still leave as a solid.
        if (collider.Trigger != null)
        {
            _world.DynamicTree.RemoveProxy(collider.Trigger);
            _triggers.Remove(collider);
            collider.Trigger = null;
        }
        else
        {
            Detach(collider);
            _solids.Remove(collider);
        }
        // A null World also makes the event queue drop events still waiting for this collider.
        collider.World = null;
        collider.AttachedRigidbody = null;
    }

    /// <summary>Puts a collider back into the world after its settings changed.</summary>
    public void Rebuild(Collider collider)
    {
        if (collider.World != this) return;
        if (collider.IsTrigger != (collider.Trigger != null))
        {
            Remove(collider);
            Add(collider);
        }
        else if (collider.Trigger != null)
        {
            // NaN equals nothing, itself included, so no scale can match the synced one until a
            // real value is stored again.
            collider.SyncedScale = new Vector3(float.NaN);
            collider.Trigger.Place();
            _world.DynamicTree.Update(collider.Trigger);
        }
        else
        {
            // The shape is made anew from the current settings; a lone collider gets a new body
            // with it.
            Detach(collider);
            Attach(collider, FindRigidbody(collider.Transform));
        }
    }

    public void Add(Rigidbody component)
    {
        if (component.World != null) return;
        component.World = this;
        var body = _world.CreateRigidBody();
        body.Position = component.Transform.Position.ToJitter();
        body.Orientation = component.Transform.Rotation.ToJitter();
        body.AffectedByGravity = component.UseGravity;
        body.MotionType = component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AllowedMotion = AllowedMotion(component.Constraints);
        var physicsBody = new PhysicsBody(body, component.Transform, component);
        // This must be set before the colliders below are resolved, since FindRigidbody passes
        // over components without a body.
        component.Body = physicsBody;
        ApplyDamping(physicsBody);
        AddBody(physicsBody);
        var below = ListPool<Collider>.Rent();
        component.SceneObject.CollectInChildren(below, includeInactive: true);
        // Resolve looks up the nearest body for each collider, so one that sits under a nearer,
        // nested rigid body stays there.
        foreach (var collider in below)
            if (collider.World == this) Resolve(collider);
        ListPool<Collider>.Return(below);
        // Attach sets the mass for each collider that moved in; this call covers a body that
        // gained none.
        UpdateMass(physicsBody);
    }

    public void Remove(Rigidbody component)
    {
        if (component.World != this || component.Body == null) return;
        var physicsBody = component.Body;
        // Detach takes each collider out of the body's own list, so the loop needs a copy.
        var colliders = ListPool<Collider>.Copy(physicsBody.Colliders);
        foreach (var collider in colliders) Detach(collider);
        RemoveBody(physicsBody);
        // Cleared before the searches below, so that FindRigidbody skips this component and goes
        // on to the next ancestor's body, or finds none and the collider gets a lone body.
        component.World = null;
        component.Body = null;
        // Colliders that leave with their object (destroyed, or made inactive, as a traffic car going back to its
        // spares) would be given a static body of their own only to lose it again at once.
        foreach (var collider in colliders)
            if (!Leaving(collider.SceneObject)) Attach(collider, FindRigidbody(collider.Transform));
        ListPool<Collider>.Return(colliders);
        // Triggers have no shape in the body, so only their reference is redirected.
        foreach (var trigger in _triggers)
            if (trigger.AttachedRigidbody == component) trigger.AttachedRigidbody = FindRigidbody(trigger.Transform);
    }

    public void MassChanged(Rigidbody component)
    {
        if (component.Body != null) UpdateMass(component.Body);
    }

    public void MotionChanged(Rigidbody component)
    {
        if (component.Body is not { } physicsBody) return;
        var body = physicsBody.Body;
        body.MotionType = component.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // The new motion starts where the object stands now: a move since the last step would be lost otherwise, and
        // the body would jump back to its last synced pose.
        body.Position = physicsBody.Frame.Position.ToJitter();
        body.Orientation = physicsBody.Frame.Rotation.ToJitter();
        // A target left from before would otherwise drive a kinematic body away from the pose just
        // set.
        physicsBody.MoveTarget = null;
        physicsBody.SyncedPoseVersion = physicsBody.Frame.PoseVersion;
        // UpdateMass ignores bodies that are not dynamic, so a mass changed while kinematic takes
        // effect here, when the body turns dynamic.
        UpdateMass(physicsBody);
    }

    /// <summary>
    /// Starts with all six axes and strikes out the frozen ones: FreezePositionY with
    /// FreezeRotationX leaves linear X and Z and angular Y and Z.
    /// </summary>
    public static MotionAxes AllowedMotion(RigidbodyConstraints constraints)
    {
        var allowed = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }

    private static bool Leaving(SceneObject o) => o.IsBeingDestroyed || !o.ActiveInHierarchy;

    /// <summary>The nearest rigid body in the world on <paramref name="transform"/>'s object or above it.</summary>
    private static Rigidbody? FindRigidbody(Transform transform)
    {
        // The search starts at the object itself and returns the first match, so a nearer body
        // wins over one higher up.
        for (var t = transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { Body: not null, IsDestroyed: false } body) return body;
        }
        return null;
    }

    private void ResolveAllOwners()
    {
        foreach (var collider in _solids.ToArray()) Resolve(collider);
        foreach (var trigger in _triggers) trigger.AttachedRigidbody = FindRigidbody(trigger.Transform);
    }

    private void Resolve(Collider collider)
    {
        var owner = FindRigidbody(collider.Transform);
        if (collider.Trigger != null)
        {
            collider.AttachedRigidbody = owner;
            return;
        }
        var current = collider.Owner;
        // With a rigid body above, the collider must sit in exactly that body; without one, any
        // lone body will do. A collider with no body at all also passes the second test, hence the
        // null check that follows.
        var settled = owner != null ? current == owner.Body : current?.Component == null;
        if (settled && current != null) return;
        Detach(collider);
        Attach(collider, owner);
    }

    /// <summary>
    /// Expects a detached collider; a null component means a lone body.
    /// </summary>
    private void Attach(Collider collider, Rigidbody? component)
    {
        var owner = component?.Body ?? CreateLoneBody(collider);
        collider.Owner = owner;
        collider.AttachedRigidbody = component;
        var scale = collider.Transform.LossyScale;
        var (translation, rotation) = PoseIn(collider, owner.Frame);
        var shape = new ColliderShape(collider, collider.CreateShape(scale), translation, rotation);
        // Preserve leaves the mass alone while the shape goes in; UpdateMass sets it from the
        // component at the end.
        owner.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        owner.Colliders.Add(collider);
        collider.Shape = shape;
        collider.SyncedScale = scale;
        collider.SyncedPoseVersion = collider.Transform.PoseVersion;
        _shapesById[shape.ShapeId] = shape;
        UpdateMass(owner);
    }

    private void Detach(Collider collider)
    {
        var owner = collider.Owner;
        var shape = collider.Shape;
        // Cleared before the check, so detaching twice does nothing the second time.
        collider.Owner = null;
        collider.Shape = null;
        if (owner == null || shape == null) return;
        _shapesById.Remove(shape.ShapeId);
        owner.Colliders.Remove(collider);
        // A lone body exists for this one collider and leaves the world with it, shape included.
        if (owner.Component == null)
        {
            RemoveBody(owner);
            return;
        }
        owner.Body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        UpdateMass(owner);
    }

    private PhysicsBody CreateLoneBody(Collider collider)
    {
        var body = _world.CreateRigidBody();
        body.Position = collider.Transform.Position.ToJitter();
        body.Orientation = collider.Transform.Rotation.ToJitter();
        body.MotionType = MotionType.Static;
        // The frame is the collider's own transform, so the shape's offset in this body comes from
        // its centre and scale alone.
        var lone = new PhysicsBody(body, collider.Transform, null);
        AddBody(lone);
        return lone;
    }

    private void AddBody(PhysicsBody body)
    {
        _bodies.Add(body);
        _contacts.Watch(body.Body);
    }

    private void RemoveBody(PhysicsBody body)
    {
        // The contact handler comes off before the body leaves the world.
        _contacts.Unwatch(body.Body);
        _bodies.Remove(body);
        _world.Remove(body.Body);
    }

    private static void UpdateMass(PhysicsBody body)
    {
        // Lone bodies have no component to take a mass from, and static or kinematic ones need
        // none.
        if (body.Component == null || !body.IsDynamic) return;
        body.Body.SetMassInertia(body.Component.Mass);
    }

    /// <summary>A collider's pose in the space of its body's frame: its centre and its turn.</summary>
    private static (JVector Translation, JMatrix Rotation) PoseIn(Collider collider, Transform frame)
    {
        // Undoes the frame's position and rotation but not its scale, so offsets stay in world
        // units. With the frame at (10, 0, 0) turned 90 degrees about Y, a centre at (10, 0, 2) is
        // offset by (0, 0, 2), which becomes (-2, 0, 0) in the body.
        var inverse = Quaternion.Inverse(frame.Rotation);
        var translation = Vector3.Transform(collider.WorldCenter - frame.Position, inverse);
        var rotation = Quaternion.Normalize(inverse * collider.WorldShapeRotation);
        return (translation.ToJitter(), rotation.ToJitterMatrix());
    }
}
