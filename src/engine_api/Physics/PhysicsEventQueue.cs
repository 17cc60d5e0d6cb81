namespace Buildtown.Engine.Physics;

/// <summary>
/// The events of one physics step, delivered after it: a trigger event goes to the components of both volumes'
/// objects (and of their rigid bodies' objects), each told of the other volume; a collision goes to the components
/// of each side's rigid body object (or the collider's own object without one). Components hear them whether
/// enabled or not; an event whose collider left the world before its turn is dropped.
/// </summary>
internal sealed class PhysicsEventQueue
{
    private readonly List<(PhysicsEventKind Kind, Collider A, Collider B)> _events = new();
    private readonly List<Component> _receivers = new();
    // Told of one contact after another: see Collision.
    private Collision? _collision;

    public void Add(PhysicsEventKind kind, Collider a, Collider b) => _events.Add((kind, a, b));

    public void Dispatch()
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var (kind, a, b) = _events[i];
            if (a.World == null || b.World == null) continue;
            if (kind == PhysicsEventKind.CollisionEnter)
            {
                DeliverCollision(a, b);
                DeliverCollision(b, a);
            }
            else
            {
                DeliverTrigger(kind, a, b);
                DeliverTrigger(kind, b, a);
            }
        }
        _events.Clear();
    }

    public void Clear()
    {
        _events.Clear();
        // The last delivery's receivers and contact belong to the run being cleared.
        _receivers.Clear();
        _collision = null;
    }

    private void DeliverTrigger(PhysicsEventKind kind, Collider self, Collider other)
    {
        Deliver(self.SceneObject, kind, other);
        var bodyObject = self.AttachedRigidbody?.SceneObject;
        if (bodyObject != null && bodyObject != self.SceneObject) Deliver(bodyObject, kind, other);
    }

    private void DeliverCollision(Collider self, Collider other)
    {
        var target = self.EventObject;
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var collision = _collision ??= new Collision(other);
        collision.Collider = other;
        Collect(target);
        foreach (var component in _receivers)
            if (!component.IsDestroyed) component.CallCollisionEnter(collision);
    }

    private void Deliver(SceneObject target, PhysicsEventKind kind, Collider other)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        Collect(target);
        foreach (var component in _receivers)
        {
            if (component.IsDestroyed) continue;
            switch (kind)
            {
                case PhysicsEventKind.TriggerEnter:
                    component.CallTriggerEnter(other);
                    break;
                case PhysicsEventKind.TriggerStay:
                    component.CallTriggerStay(other);
                    break;
                default:
                    component.CallTriggerExit(other);
                    break;
            }
        }
    }

    private void Collect(SceneObject target)
    {
        _receivers.Clear();
        target.CollectComponents(_receivers);
    }
}
