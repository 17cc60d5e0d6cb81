/*
 * Calls component methods by name through reflection. Both public sends go through Deliver, which
 * runs over one object's components and asks FindReceiver which method, if any, each component's
 * type offers. Those lookups are kept in a static cache shared by all objects, so a type's methods
 * are scanned again only for a new combination of type, name and argument presence.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Buildtown.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Keyed by component type, operation name and whether an argument is passed, since the last
    /// can change which overload is chosen. A null value records that the type has no receiver.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> MessageTargets = new();

    /// <summary>
    /// Calls the operation named <paramref name="operation"/> on every component of this active object that has
    /// one (taking no argument, or one argument that <paramref name="argument"/> fits). With
    /// <paramref name="requireReceiver"/>, finding no receiver is logged as an error.
    /// </summary>
    public void SendMessage(string operation, object? argument = null, bool requireReceiver = false)
    {
        var received = Deliver(operation, argument);
        if (!received && requireReceiver)
            Log.Error($"SendMessage {operation} has no receiver on '{Name}'");
    }

    /// <summary>Sends the operation call to this object and then to each of its ancestors in turn.</summary>
    public void SendMessageUpwards(string operation, object? argument = null, bool requireReceiver = false)
    {
        var received = false;
        // The non-short-circuit |= keeps delivering to ancestors after one has received the call;
        // || would stop there.
        for (var t = Transform; t != null; t = t.Parent)
            received |= t.SceneObject.Deliver(operation, argument);
        if (!received && requireReceiver)
            Log.Error($"SendMessageUpwards {operation} has no receiver on '{Name}'");
    }

    private bool Deliver(string operation, object? argument)
    {
        if (!ActiveInHierarchy || IsDestroyed) return false;
        var received = false;
        // Iterates a copy, because a receiver may add or remove components while it runs; one
        // destroyed by an earlier receiver is then skipped.
        foreach (var component in _components.ToArray())
        {
            if (component.IsDestroyed) continue;
            var method = FindReceiver(component.GetType(), operation, argument != null);
            if (method == null) continue;
            var parameters = method.GetParameters();
            if (parameters.Length == 1 && argument != null && !parameters[0].ParameterType.IsInstanceOfType(argument)) continue;
            // Set before the call, so a receiver that throws still counts as found; its exception
            // is logged and the remaining components get their turn.
            received = true;
            try
            {
                method.Invoke(component, parameters.Length == 0 ? null : new[] { argument });
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                Log.Exception(e.InnerException, $"{component.GetType().Name}.{operation} on '{Name}'");
            }
        }
        return received;
    }

    private static MethodInfo? FindReceiver(Type type, string operation, bool withArgument) =>
        MessageTargets.GetOrAdd((type, operation, withArgument), key =>
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            MethodInfo? fallback = null;
            for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
            {
                // Each level is read separately, from the most derived type up, because GetMethods
                // leaves out private methods inherited from a base class.
                foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != key.Item2 || m.IsGenericMethodDefinition) continue;
                    var count = m.GetParameters().Length;
                    if (key.Item3 && count == 1) return m;
                    // Only remembered, as a one-parameter method further up still wins when an
                    // argument is passed: with Hit() on the type and Hit(int) on its base, sending
                    // 5 picks Hit(int), sending nothing picks Hit().
                    if (count == 0) fallback ??= m;
                }
            }
            return fallback;
        });
}
