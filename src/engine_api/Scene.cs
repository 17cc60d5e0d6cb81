using Buildtown.Engine.Rendering;

namespace Buildtown.Engine;

/// <summary>A set of root objects loaded and unloaded together. Built by its registered builder, then activated.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(string name) => Name = name;

    /// <summary>The scene's name, as registered.</summary>
    public string Name { get; }

    /// <summary>Whether the scene has been activated and not yet unloaded; objects of a scene that is not loaded sleep.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The scene's look (sky, ambient light, fog, sun), set by its builder; it shows while the scene is active.</summary>
    public RenderSettings RenderSettings { get; } = new();

    /// <summary>Progress that a builder reports while it builds in the background, from 0 to 1.</summary>
    public float BuildProgress { get; private set; }

    /// <summary>Lets a builder report how far it has come (0 to 1); a background load shows it scaled to 0..0.9.</summary>
    public void ReportProgress(float fraction) => BuildProgress = Math.Clamp(fraction, 0f, 1f);

    /// <summary>Every object of the scene in hierarchy order, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in _roots.ToArray())
            foreach (var o in Walk(root, activeOnly: false))
                yield return o;
    }

    internal static IEnumerable<SceneObject> Walk(SceneObject start, bool activeOnly)
    {
        if (Skipped(start, activeOnly)) yield break;
        yield return start;
        // A stack of (parent, next child) instead of nested walks: each object costs the same however deep it lies.
        var stack = new Stack<(Transform Parent, int Next)>();
        stack.Push((start.Transform, 0));
        while (stack.Count > 0)
        {
            var (parent, next) = stack.Pop();
            if (next >= parent.ChildCount) continue;
            stack.Push((parent, next + 1));
            var child = parent.GetChild(next).SceneObject;
            if (Skipped(child, activeOnly)) continue;
            yield return child;
            stack.Push((child.Transform, 0));
        }
    }

    private static bool Skipped(SceneObject o, bool activeOnly) => o.IsDestroyed || (activeOnly && !o.ActiveInHierarchy);

    internal void AddRoot(SceneObject o)
    {
        _roots.Add(o);
        SceneChanges.Note();
    }

    internal void RemoveRoot(SceneObject o)
    {
        _roots.Remove(o);
        SceneChanges.Note();
    }

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        if (!_roots.Remove(o)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
        SceneChanges.Note();
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
