/*
 * Watched bodies pass each new contact to Began, which records it once as a sorted pair of ids.
 * After the step, Flush turns the pairs into CollisionEnter events, in the order they came, and
 * empties the record.
 */
using Jitter2.Dynamics;

namespace Buildtown.Engine.Physics;

/// <summary>Notes the solid contacts that began during a step (Jitter's begin-collide of each body) for the collision events.</summary>
internal sealed class ContactTracker
{
    private readonly Dictionary<ulong, ColliderShape> _shapesById;
    /// <summary>
    /// The set turns away repeats, while the list keeps the order of arrival; both are filled and
    /// emptied together.
    /// </summary>
    private readonly HashSet<(ulong, ulong)> _begun = new();
    private readonly List<(ulong, ulong)> _order = new();
    private readonly Action<Arbiter> _onBegin;
    private readonly object _gate = new();

    public ContactTracker(Dictionary<ulong, ColliderShape> shapesById)
    {
        _shapesById = shapesById;
        _onBegin = Began;
    }

    public void Watch(RigidBody body) => body.BeginCollide += _onBegin;

    public void Unwatch(RigidBody body) => body.BeginCollide -= _onBegin;

    public void Flush(PhysicsEventQueue events)
    {
        // A pair is passed over when either id is no longer in the lookup.
        foreach (var (first, second) in _order)
            if (_shapesById.TryGetValue(first, out var a) && _shapesById.TryGetValue(second, out var b))
                events.Add(PhysicsEventKind.CollisionEnter, a.Collider, b.Collider);
        _order.Clear();
        _begun.Clear();
    }

    public void Clear()
    {
        _order.Clear();
        _begun.Clear();
    }

    private void Began(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        // The smaller id goes first, so (7, 3) and (3, 7) both become (3, 7) and count once.
        var pair = key.Key1 < key.Key2 ? (key.Key1, key.Key2) : (key.Key2, key.Key1);
        lock (_gate)
        {
            if (_begun.Add(pair)) _order.Add(pair);
        }
    }
}
