using System.Numerics;

namespace Buildtown.Engine;

/// <summary>
/// The copies of one template kept for reuse, for objects that come and go all through play: a copy that is
/// destroyed goes back here instead, disabled and out of every loaded scene, and the next copy asked for is that one
/// again rather than a new one.
/// </summary>
internal sealed class SpareCopies
{
    private readonly SceneObject _template;
    private readonly Stack<SceneObject> _spares = new();
    // Never loaded: the spares in it sleep, and searches and the pose hash do not see them.
    private readonly Scene _parking = new("Spare Copies");

    public SpareCopies(SceneObject template) => _template = template;

    /// <summary>Makes <paramref name="count"/> copies ahead, asleep: they wake as new copies do when taken.</summary>
    public void Add(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = TemplateCopier.CopyAsleep(_template);
            copy.Pool = this;
            Park(copy);
        }
    }

    /// <summary>A spare copy placed under <paramref name="parent"/> at the world pose and woken, or a new copy when
    /// none is left.</summary>
    public SceneObject Take(Transform? parent, Vector3 position, Quaternion rotation)
    {
        while (_spares.TryPop(out var copy))
        {
            if (copy.IsDestroyed) continue;
            TemplateCopier.Place(copy, parent, position, rotation);
            copy.SetActive(_template.ActiveSelf);
            return copy;
        }
        var fresh = TemplateCopier.Copy(_template, parent, position, rotation);
        fresh.Pool = this;
        return fresh;
    }

    /// <summary>Takes <paramref name="copy"/> out of its scene as a destruction would (its components are disabled,
    /// their delayed calls cancelled) and keeps it; taken again, its components are enabled and started again.</summary>
    public void Return(SceneObject copy)
    {
        copy.IsDestroyPending = false;
        if (copy.Scene == _parking) return;
        Park(copy);
        ForgetStarts(copy);
    }

    private void Park(SceneObject copy)
    {
        copy.SetActive(false);
        copy.Transform.DetachFromParentInternal();
        copy.Scene.RemoveRoot(copy);
        copy.MoveToScene(_parking);
        _parking.AddRoot(copy);
        _spares.Push(copy);
    }

    private static void ForgetStarts(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].HasStarted = false;
            DelayedCalls.CancelAllOf(components[i]);
        }
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++) ForgetStarts(t.GetChild(i).SceneObject);
    }
}
