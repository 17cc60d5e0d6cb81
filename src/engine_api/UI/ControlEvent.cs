namespace Buildtown.Engine.UI;

/// <summary>
/// The operations bound to one event of a screen control (a button's click, press or release), run in the order
/// they were added. A listener that throws is logged and the others still run. When a template is copied, a
/// listener that is an operation of a component inside the copied hierarchy is bound to the copy's component.
/// </summary>
public sealed class ControlEvent
{
    private readonly List<Action> _listeners = new();

    /// <summary>The number of bound operations.</summary>
    public int Count => _listeners.Count;

    /// <summary>Binds <paramref name="listener"/>.</summary>
    public void Add(Action listener) => _listeners.Add(listener);

    /// <summary>Unbinds the first binding of <paramref name="listener"/>.</summary>
    public void Remove(Action listener) => _listeners.Remove(listener);

    /// <summary>Unbinds every operation.</summary>
    public void Clear() => _listeners.Clear();

    /// <summary>Runs every bound operation.</summary>
    public void Invoke()
    {
        for (var i = 0; i < _listeners.Count; i++)
        {
            var listener = _listeners[i];
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"screen control listener {listener.Method.Name}");
            }
        }
    }

    /// <summary>Replaces the bindings with those of <paramref name="source"/>, mapped into a copied hierarchy.</summary>
    internal void CopyFrom(ControlEvent source, ReferenceMap references)
    {
        _listeners.Clear();
        foreach (var listener in source._listeners)
        {
            var target = listener.Target;
            var mapped = target is Component or SceneObject ? references.Map(target) : target;
            _listeners.Add(ReferenceEquals(mapped, target) || mapped == null
                ? listener
                : (Action)Delegate.CreateDelegate(typeof(Action), mapped, listener.Method));
        }
    }
}
