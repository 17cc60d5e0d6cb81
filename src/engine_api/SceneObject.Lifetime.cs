using System.Numerics;

namespace Buildtown.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Destroys <paramref name="target"/> at the end of this frame, or after <paramref name="delay"/> game seconds.
    /// Until then it stays in its scene and keeps receiving events, but a component of it that has not started yet
    /// does not start when there is no delay. A copy made by <see cref="InstantiatePooled"/> goes back to its
    /// template's spares then instead: disabled and out of its scene, not destroyed.
    /// </summary>
    public static void Destroy(SceneObject? target, float delay = 0)
    {
        if (target == null || target.IsDestroyed) return;
        Lifecycle.ScheduleDestroy(target, null, delay);
    }

    /// <summary>Removes <paramref name="component"/> from its object at the end of this frame, or after <paramref name="delay"/> game seconds.</summary>
    public static void Destroy(Component? component, float delay = 0)
    {
        if (component == null || component.IsDestroyed) return;
        Lifecycle.ScheduleDestroy(component.SceneObject, component, delay);
    }

    /// <summary>Destroys <paramref name="target"/> and everything below it now: components are disabled and
    /// told of their destruction, children first, and the objects leave their scene.</summary>
    public static void DestroyImmediate(SceneObject? target)
    {
        if (target == null || target.IsDestroyed) return;
        Lifecycle.DestroyNow(target, notify: true);
    }

    /// <summary>Removes <paramref name="component"/> from its object now.</summary>
    public static void DestroyImmediate(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        Lifecycle.DestroyComponentNow(component, notify: true);
    }

    /// <summary>Keeps the root of <paramref name="target"/> alive across scene loads.</summary>
    public static void KeepAlive(SceneObject target)
    {
        var root = target.Transform.Root.SceneObject;
        if (root.Scene == SceneManager.KeepAliveScene || root.IsDestroyed) return;
        if (!root.IsLive)
        {
            Log.Warning($"'{root.Name}' can only be kept alive once its scene is loaded");
            return;
        }
        root.Scene.RemoveRoot(root);
        root.MoveToScene(SceneManager.KeepAliveScene);
        SceneManager.KeepAliveScene.AddRoot(root);
    }

    /// <summary>
    /// Copies <paramref name="template"/> and everything below it, components included. References inside the
    /// copied hierarchy point into the copy; references outside it are kept. The copy's root is named
    /// "NAME(Clone)", placed under <paramref name="parent"/> (or at the scene root) keeping the template's local
    /// pose, and wakes at once when it lands in a live scene and is active.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) =>
        TemplateCopier.Copy(template, parent, null, null);

    /// <summary>Copies <paramref name="template"/> as <see cref="Instantiate(SceneObject, Transform?)"/> does, placed
    /// at the world <paramref name="position"/> and <paramref name="rotation"/>.</summary>
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        TemplateCopier.Copy(template, parent, position, rotation);

    /// <summary>
    /// Places a copy of <paramref name="template"/> as <see cref="Instantiate(SceneObject, Vector3, Quaternion, Transform?)"/>
    /// does, taking a spare one when the template has one: a copy made ahead by <see cref="AddSpareCopies"/> (which
    /// wakes as a new copy does) or one that was destroyed with <see cref="Destroy(SceneObject?, float)"/> since. A
    /// copy taken again keeps the state its components had, under the name it had; they are enabled and started
    /// again but do not wake again. For objects that come and go all through play, so that they allocate nothing.
    /// Spares sleep outside every scene: a scene that unloads does not destroy them, and no OnDestroy reaches them.
    /// </summary>
    public static SceneObject InstantiatePooled(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"'{template.Name}' has been destroyed");
        return (template.Spares ??= new SpareCopies(template)).Take(parent, position, rotation);
    }

    /// <summary>Makes <paramref name="count"/> copies of <paramref name="template"/> ahead, asleep outside the loaded
    /// scenes, for <see cref="InstantiatePooled"/> to take.</summary>
    public static void AddSpareCopies(SceneObject template, int count) =>
        (template.Spares ??= new SpareCopies(template)).Add(count);

    /// <summary>Copies the object that <paramref name="template"/> sits on and returns the matching component of the copy.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var index = template.SceneObject.IndexOf(template);
        var copy = TemplateCopier.Copy(template.SceneObject, parent, null, null);
        return (T)copy._components[index];
    }

    internal int IndexOf(Component component) => _components.IndexOf(component);
}
