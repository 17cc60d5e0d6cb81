using System.Collections.Concurrent;
using System.Reflection;

namespace Buildtown.Engine;

/// <summary>Wakes, starts, enables, disables and destroys components, and keeps the lists of event receivers.</summary>
internal static class Lifecycle
{
    private readonly record struct PendingDestroy(SceneObject Target, Component? Component, double DueAt);

    private static readonly ConcurrentDictionary<Type, (bool Update, bool Fixed, bool Late)> Overrides = new();
    private static readonly List<Component> StartQueue = new();
    private static readonly List<PendingDestroy> Destroys = new();
    private static readonly List<PendingDestroy> DueDestroys = new();

    // What a destruction asked with no delay will take away at the end of the frame (objects and components): it
    // has no frame left to live, so it never starts, whether it asked for that itself in its wake or another did.
    private static readonly HashSet<object> EndingThisFrame = new(ReferenceEqualityComparer.Instance);

    public static readonly ReceiverList UpdateReceivers = new(c => c.UpdateSlot, (c, i) => c.UpdateSlot = i);
    public static readonly ReceiverList FixedUpdateReceivers = new(c => c.FixedUpdateSlot, (c, i) => c.FixedUpdateSlot = i);
    public static readonly ReceiverList LateUpdateReceivers = new(c => c.LateUpdateSlot, (c, i) => c.LateUpdateSlot = i);

    /// <summary>Wakes and enables the components of a live object that has just become active in its hierarchy.</summary>
    public static void ActivateObject(SceneObject target)
    {
        var components = Snapshot(target);
        foreach (var component in components)
            if (!component.IsDestroyed && target.ActiveInHierarchy) Activate(component);
        Release(components);
    }

    public static void DeactivateObject(SceneObject target)
    {
        var components = Snapshot(target);
        foreach (var component in components)
            if (!component.IsDestroyed) Deactivate(component, stopSequences: false);
        Release(components);
        Sequences.StopAllOf(target);
    }

    // Objects shown and hidden in steady play (a brick shown as its flight starts) must not allocate: the copy of
    // the component list that the events may change is taken into a reused list.
    internal static List<Component> Snapshot(SceneObject target) => ListPool<Component>.Copy(target.Components);

    internal static void Release(List<Component> list) => ListPool<Component>.Return(list);

    /// <summary>Wakes a component on a live, active object if it has not woken, and enables it if it is enabled.</summary>
    public static void Activate(Component component)
    {
        if (!component.HasAwoken)
        {
            component.HasAwoken = true;
            component.CallAwake();
            if (component.IsDestroyed || !component.SceneObject.ActiveInHierarchy) return;
        }
        if (!component.Enabled || component.IsEnabledCalled) return;
        component.IsEnabledCalled = true;
        component.CallOnEnable();
        if (component.IsDestroyed || !component.IsEnabledCalled) return;
        if (component.HasStarted) Register(component);
        else if (!component.IsStartQueued)
        {
            component.IsStartQueued = true;
            StartQueue.Add(component);
        }
    }

    public static void Deactivate(Component component, bool stopSequences)
    {
        if (stopSequences) Sequences.StopAll(component);
        if (!component.IsEnabledCalled) return;
        component.IsEnabledCalled = false;
        Unregister(component);
        component.CallOnDisable();
    }

    /// <summary>Starts every component that woke and was enabled since the last frame, including any woken by those starts.</summary>
    public static void RunStarts()
    {
        for (var i = 0; i < StartQueue.Count; i++)
        {
            var component = StartQueue[i];
            component.IsStartQueued = false;
            if (component.IsDestroyed || component.HasStarted || !component.IsEnabledCalled || EndsThisFrame(component)) continue;
            component.HasStarted = true;
            component.CallStart();
            if (!component.IsDestroyed && component.IsEnabledCalled) Register(component);
        }
        StartQueue.Clear();
    }

    private static bool EndsThisFrame(Component component)
    {
        if (EndingThisFrame.Count == 0) return false;
        if (EndingThisFrame.Contains(component)) return true;
        for (var t = component.Transform; t != null; t = t.Parent)
            if (EndingThisFrame.Contains(t.SceneObject)) return true;
        return false;
    }

    public static void RunFixedUpdates() => Walk(FixedUpdateReceivers, static c => c.CallFixedUpdate());

    public static void RunUpdates() => Walk(UpdateReceivers, static c => c.CallUpdate());

    public static void RunLateUpdates() => Walk(LateUpdateReceivers, static c => c.CallLateUpdate());

    private static void Walk(ReceiverList receivers, Action<Component> call)
    {
        // Components that join during the walk wait for the next frame.
        var count = receivers.Count;
        for (var i = 0; i < count; i++)
        {
            var component = receivers[i];
            if (component != null) call(component);
        }
        receivers.Compact();
    }

    private static void Register(Component component)
    {
        var (update, fixedUpdate, late) = Overrides.GetOrAdd(component.GetType(), FindOverrides);
        if (update) UpdateReceivers.Add(component);
        if (fixedUpdate) FixedUpdateReceivers.Add(component);
        if (late) LateUpdateReceivers.Add(component);
    }

    private static void Unregister(Component component)
    {
        UpdateReceivers.Remove(component);
        FixedUpdateReceivers.Remove(component);
        LateUpdateReceivers.Remove(component);
    }

    private static (bool, bool, bool) FindOverrides(Type type)
    {
        static bool Overrides(Type t, string name)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            return method != null && method.DeclaringType != typeof(Component);
        }
        return (Overrides(type, "Update"), Overrides(type, "FixedUpdate"), Overrides(type, "LateUpdate"));
    }

    public static void ScheduleDestroy(SceneObject target, Component? component, float delay)
    {
        if (component == null) target.IsDestroyPending = true;
        if (delay <= 0) EndingThisFrame.Add((object?)component ?? target);
        Destroys.Add(new PendingDestroy(target, component, Time.GameTime + Math.Max(0, delay)));
    }

    /// <summary>Carries out the destructions that are due, at the end of the frame.</summary>
    public static void RunDueDestroys()
    {
        if (Destroys.Count == 0) return;
        var now = Time.GameTime;
        DueDestroys.Clear();
        // Split in place: a lambda capturing 'now' would allocate its closure on every call, also with nothing due.
        var kept = 0;
        for (var i = 0; i < Destroys.Count; i++)
        {
            var pending = Destroys[i];
            if (pending.DueAt <= now + 1e-6) DueDestroys.Add(pending);
            else Destroys[kept++] = pending;
        }
        if (DueDestroys.Count == 0) return;
        Destroys.RemoveRange(kept, Destroys.Count - kept);
        foreach (var pending in DueDestroys)
        {
            EndingThisFrame.Remove((object?)pending.Component ?? pending.Target);
            if (pending.Component != null)
            {
                if (!pending.Component.IsDestroyed) DestroyComponentNow(pending.Component, notify: true);
            }
            else if (pending.Target.IsDestroyed) continue;
            else if (pending.Target.Pool is { } pool) pool.Return(pending.Target);
            else DestroyNow(pending.Target, notify: true);
        }
        DueDestroys.Clear();
    }

    /// <summary>Destroys an object and its descendants, children first; without <paramref name="notify"/> no event runs.</summary>
    public static void DestroyNow(SceneObject target, bool notify)
    {
        // An OnDestroy below may destroy this object again (a part taking its machine down): once is enough.
        if (target.IsDestroyed || target.IsBeingDestroyed) return;
        target.IsBeingDestroyed = true;
        var children = ListPool<Transform>.Copy(target.Transform.Children);
        foreach (var child in children) DestroyNow(child.SceneObject, notify);
        ListPool<Transform>.Return(children);
        var components = Snapshot(target);
        foreach (var component in components) DestroyComponentNow(component, notify);
        Release(components);
        if (target.Transform.Parent != null) target.Transform.DetachFromParentInternal();
        else target.Scene.RemoveRoot(target);
        target.MarkDestroyed();
    }

    public static void DestroyComponentNow(Component component, bool notify)
    {
        if (component.IsDestroyed || component.IsBeingDestroyed) return;
        component.IsBeingDestroyed = true;
        Sequences.StopAll(component);
        DelayedCalls.CancelAllOf(component);
        if (notify)
        {
            Deactivate(component, stopSequences: false);
            if (component.HasAwoken) component.CallOnDestroy();
        }
        else
        {
            component.IsEnabledCalled = false;
            Unregister(component);
        }
        component.IsDestroyed = true;
        SceneChanges.Note();
        component.OnDetached();
        component.SceneObject.RemoveComponentInternal(component);
    }

    public static void Reset()
    {
        StartQueue.Clear();
        Destroys.Clear();
        DueDestroys.Clear();
        EndingThisFrame.Clear();
        UpdateReceivers.Clear();
        FixedUpdateReceivers.Clear();
        LateUpdateReceivers.Clear();
    }
}
