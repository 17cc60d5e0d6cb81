using System.Numerics;

namespace Buildtown.Engine;

/// <summary>Deep copies of object hierarchies, components included, with internal references remapped.</summary>
internal static class TemplateCopier
{
    public static SceneObject Copy(SceneObject template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var copy = CopyAsleep(template);
        Place(copy, parent, position, rotation);
        copy.RefreshActiveInHierarchyForWake();
        if (copy.IsLive) Wake(copy);
        return copy;
    }

    /// <summary>A copy of <paramref name="template"/> named "NAME(Clone)", asleep in a scene of its own that is never loaded.</summary>
    public static SceneObject CopyAsleep(SceneObject template)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"'{template.Name}' has been destroyed");
        var map = new ReferenceMap();
        var pairs = new List<(Component Original, Component Copy)>();

        // Build the copy asleep in a template scene, so that nothing wakes before every reference is mapped.
        SceneObject copy = null!;
        SceneManager.BuildTemplate(() => copy = CopyHierarchy(template, null, map, pairs));
        copy.Name = template.Name + "(Clone)";

        foreach (var (original, duplicate) in pairs)
        {
            duplicate.Enabled = original.Enabled;
            duplicate.CopyFrom(original, map);
        }
        return copy;
    }

    /// <summary>Moves the root object <paramref name="copy"/> from the scene it sleeps in under <paramref name="parent"/>
    /// (or to the root of the scene new objects join), at its world pose when one is given.</summary>
    public static void Place(SceneObject copy, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var scene = parent?.SceneObject.Scene ?? SceneManager.SceneForNewObjects();
        copy.Transform.DetachFromParentInternal();
        copy.Scene.RemoveRoot(copy);
        copy.MoveToScene(scene);
        if (parent != null) parent.AttachChildInternal(copy.Transform);
        else scene.AddRoot(copy);
        if (position.HasValue) copy.Transform.Position = position.Value;
        if (rotation.HasValue) copy.Transform.Rotation = rotation.Value;
    }

    // Every active object below is listed before any wakes: a waking component may change the hierarchy.
    private static void Wake(SceneObject copy)
    {
        foreach (var o in Scene.Walk(copy, activeOnly: true).ToArray())
            Lifecycle.ActivateObject(o);
    }

    private static SceneObject CopyHierarchy(SceneObject original, Transform? parent, ReferenceMap map,
        List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(original.Name, parent)
        {
            Tag = original.Tag,
            Layer = original.Layer,
        };
        if (!original.ActiveSelf) copy.SetActive(false);
        copy.Transform.LocalPosition = original.Transform.LocalPosition;
        copy.Transform.LocalRotation = original.Transform.LocalRotation;
        copy.Transform.LocalScale = original.Transform.LocalScale;
        map.Add(original, copy);
        map.Add(original.Transform, copy.Transform);

        foreach (var component in original.Components)
        {
            if (component.IsDestroyed) continue;
            var duplicate = copy.AddComponent(component.GetType());
            map.Add(component, duplicate);
            pairs.Add((component, duplicate));
        }
        foreach (var child in original.Transform.Children)
            CopyHierarchy(child.SceneObject, copy.Transform, map, pairs);
        return copy;
    }
}
