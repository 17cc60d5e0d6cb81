/*
 * Turns broad-phase pairs that include a trigger volume into enter, stay and exit events. During
 * the step, Filter passes such pairs to Note, which stores one TriggerPair for each in _pairs;
 * Evaluate then walks that table, queues events and hands pairs whose bounds have parted to
 * EndPairs, which recycles their records. Only Note takes the lock, so Evaluate, Forget and Clear
 * must not run while the broad phase is still filtering.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Buildtown.Engine.Physics;

/// <summary>
/// Trigger volumes on top of Jitter: as the broad-phase filter it keeps trigger proxies out of contact solving and
/// notes each pair whose bounds meet; after the step it tests the noted pairs exactly with
/// <see cref="NarrowPhase.Overlap{Ta,Tb}(in Ta, in Tb, in JQuaternion, in JQuaternion, in JVector, in JVector)"/>
/// and reports enter, stay and exit. A pair stays noted until its bounds part, so sleeping bodies stay inside.
/// </summary>
internal sealed class TriggerTracker : IBroadPhaseFilter
{
    private readonly PhysicsSystem _world;
    /// <summary>
    /// Keyed by both ids, smaller first, so ids must be unique across trigger proxies and solid
    /// shapes together.
    /// </summary>
    private readonly Dictionary<(ulong, ulong), TriggerPair> _pairs = new();
    private readonly List<(ulong, ulong)> _ended = new();
    private readonly Stack<TriggerPair> _spare = new();
    private readonly object _gate = new();

    public TriggerTracker(PhysicsSystem world) => _world = world;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is ColliderShape a && proxyB is ColliderShape b)
            return _world.Layers.Collides(a.Collider.SceneObject.Layer, b.Collider.SceneObject.Layer);
        // Returning false keeps the pair out of contact solving; noting it is the only effect.
        // Layers are left to MayMeet.
        if (proxyA is TriggerProxy || proxyB is TriggerProxy) Note(proxyA, proxyB);
        return false;
    }

    public void Evaluate(PhysicsEventQueue events)
    {
        foreach (var (key, pair) in _pairs)
        {
            var first = pair.FirstCollider;
            var second = pair.SecondCollider;
            var boxA = BoundsOf(pair.First);
            var boxB = BoundsOf(pair.Second);
            if (JBoundingBox.Disjoint(in boxA, in boxB))
            {
                if (pair.Inside) events.Add(PhysicsEventKind.TriggerExit, first, second);
                // Only queued here, since the table is being enumerated; EndPairs removes it after
                // the loop.
                _ended.Add(key);
                continue;
            }

            var stampA = StampOf(pair.First);
            var stampB = StampOf(pair.Second);
            var inside = pair.Inside;
            // The last result is reused while nothing has moved: a trigger still at stamp 3 over a
            // sleeping body keeps its answer and, if inside, reports stay without a new overlap
            // test.
            if (!pair.Tested || stampA != pair.FirstStamp || stampB != pair.SecondStamp || IsMoving(pair.First) || IsMoving(pair.Second))
            {
                inside = MayMeet(first, second) && Overlap(pair.First, pair.Second);
                pair.Tested = true;
                pair.FirstStamp = stampA;
                pair.SecondStamp = stampB;
            }

            // pair.Inside still holds the previous step's answer: false then true gives enter,
            // true then true stay, true then false exit. It must be overwritten only afterwards.
            if (inside) events.Add(pair.Inside ? PhysicsEventKind.TriggerStay : PhysicsEventKind.TriggerEnter, first, second);
            else if (pair.Inside) events.Add(PhysicsEventKind.TriggerExit, first, second);
            pair.Inside = inside;
        }
        EndPairs();
    }

    /// <summary>Drops every pair of <paramref name="collider"/> without an exit event.</summary>
    public void Forget(Collider collider)
    {
        foreach (var (key, pair) in _pairs)
            if (pair.Involves(collider)) _ended.Add(key);
        EndPairs();
    }

    public void Clear()
    {
        _pairs.Clear();
        _ended.Clear();
        _spare.Clear();
    }

    private void EndPairs()
    {
        // Begin with nulls clears the references, so a spare record does not keep a removed
        // collider alive.
        foreach (var key in _ended)
            if (_pairs.Remove(key, out var pair)) _spare.Push(pair.Begin(null!, null!));
        _ended.Clear();
    }

    private void Note(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not (TriggerProxy or ColliderShape) || b is not (TriggerProxy or ColliderShape)) return;
        var idA = IdOf(a);
        var idB = IdOf(b);
        // Ids 9 and 4 give the key (4, 9) in either order, and First is then the side with id 4.
        var key = idA < idB ? (idA, idB) : (idB, idA);
        lock (_gate)
        {
            // A known pair keeps its record, and with it Inside, so meeting again does not raise a
            // second enter.
            if (_pairs.ContainsKey(key)) return;
            var pair = _spare.Count > 0 ? _spare.Pop() : new TriggerPair();
            _pairs[key] = idA < idB ? pair.Begin(a, b) : pair.Begin(b, a);
        }
    }

    private bool MayMeet(Collider a, Collider b)
    {
        // The null check matters: two colliders without a body would otherwise compare equal and
        // count as parts of one body.
        if (a.AttachedRigidbody != null && a.AttachedRigidbody == b.AttachedRigidbody) return false;
        return _world.Layers.Collides(a.SceneObject.Layer, b.SceneObject.Layer);
    }

    private static bool Overlap(object a, object b)
    {
        Pose(a, out var shapeA, out var positionA, out var orientationA);
        Pose(b, out var shapeB, out var positionB, out var orientationB);
        return NarrowPhase.Overlap(in shapeA, in shapeB, in orientationA, in orientationB, in positionA, in positionB);
    }

    private static void Pose(object side, out RigidBodyShape shape, out JVector position, out JQuaternion orientation)
    {
        if (side is TriggerProxy proxy)
        {
            shape = proxy.Support;
            position = proxy.Position;
            orientation = proxy.Orientation;
            return;
        }
        var solid = (ColliderShape)side;
        shape = solid;
        // A solid is placed by its body's simulated pose, not by its transform.
        position = solid.RigidBody.Position;
        orientation = solid.RigidBody.Orientation;
    }

    private static ulong IdOf(IDynamicTreeProxy proxy) => proxy is TriggerProxy trigger ? trigger.Id : ((ColliderShape)proxy).ShapeId;

    private static JBoundingBox BoundsOf(object side) =>
        side is TriggerProxy proxy ? proxy.WorldBoundingBox : ((ColliderShape)side).WorldBoundingBox;

    /// <summary>
    /// Solids have no stamp, so their motion is noticed through IsMoving instead.
    /// </summary>
    private static int StampOf(object side) => side is TriggerProxy proxy ? proxy.PoseStamp : 0;

    private static bool IsMoving(object side) =>
        side is ColliderShape { RigidBody: { } body } && body.MotionType != MotionType.Static && body.IsActive;
}
