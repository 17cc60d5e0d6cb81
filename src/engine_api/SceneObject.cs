namespace Buildtown.Engine;

/// <summary>
/// A named node of a scene: tag, layer, an own active flag, a transform, and components. An object created
/// while a scene is being built sleeps until that scene is activated; an object created at run time joins the
/// active scene and wakes at once. Deactivating an object hides it and stops its components' events.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _name = "";
    private string _tag = "Untagged";

    /// <summary>Creates an object in the scene being built on this thread, or else in the active scene; with
    /// <paramref name="parent"/>, as that transform's last child.</summary>
    public SceneObject(string name = "New Object", Transform? parent = null)
    {
        SceneChanges.Note();
        _name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            Scene = parent.SceneObject.Scene;
            parent.AttachChildInternal(Transform);
            ActiveInHierarchy = parent.SceneObject.ActiveInHierarchy;
        }
        else
        {
            Scene = SceneManager.SceneForNewObjects();
            Scene.AddRoot(this);
            ActiveInHierarchy = true;
        }
    }

    /// <summary>The name, compared by game code.</summary>
    public string Name
    {
        get => _name;
        set
        {
            if (string.Equals(_name, value, StringComparison.Ordinal)) return;
            _name = value;
            SceneChanges.Note();
        }
    }

    /// <summary>The tag, a text label compared by game code ("Untagged" by default).</summary>
    public string Tag
    {
        get => _tag;
        set
        {
            // Game code sets tags as marks of progress, often to what they already are.
            if (string.Equals(_tag, value, StringComparison.Ordinal)) return;
            _tag = value;
            SceneChanges.Note();
        }
    }

    /// <summary>The layer index, 0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The scene the object belongs to.</summary>
    public Scene Scene { get; private set; }

    /// <summary>Whether the object has been destroyed (it is then out of every scene).</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Whether destruction at the end of the frame has been asked for.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal bool IsLive => Scene.IsLoaded && !IsDestroyed;

    internal bool IsBeingDestroyed { get; set; }

    /// <summary>The spare copies of this object, when it is a template that <see cref="InstantiatePooled"/> copies.</summary>
    internal SpareCopies? Spares { get; set; }

    /// <summary>The pool this object goes back to when it is destroyed, when it is a copy taken from one.</summary>
    internal SpareCopies? Pool { get; set; }

    /// <summary>Sets the own active flag; waking, enabling and disabling follow for this object and its children.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/>; on a live, active object it wakes at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>Adds a new component of <paramref name="type"/>; on a live, active object it wakes at once.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) return match;
        return null;
    }

    /// <summary>Whether this object has a component of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return found.ToArray();
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, depth first;
    /// inactive descendants only with <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below it, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    internal void CollectComponents<T>(List<T> into) where T : class
    {
        foreach (var component in _components)
            if (component is T match && !component.IsDestroyed) into.Add(match);
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        CollectComponents(into);
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.CollectInChildren(into, includeInactive);
    }

    private Component Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' has been destroyed");
        component.SceneObject = this;
        _components.Add(component);
        SceneChanges.Note();
        component.OnAttached();
        if (IsLive && ActiveInHierarchy) Lifecycle.Activate(component);
        return component;
    }

    internal void RemoveComponentInternal(Component component)
    {
        _components.Remove(component);
        SceneChanges.Note();
    }

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        SceneChanges.Note();
        foreach (var child in Transform.Children) child.SceneObject.MoveToScene(scene);
    }

    internal void RefreshActiveInHierarchy()
    {
        var active = _activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        SceneChanges.Note();
        if (IsLive)
        {
            if (active) Lifecycle.ActivateObject(this);
            else Lifecycle.DeactivateObject(this);
        }
        var children = ListPool<Transform>.Copy(Transform.Children);
        foreach (var child in children) child.SceneObject.RefreshActiveInHierarchy();
        ListPool<Transform>.Return(children);
    }

    /// <summary>Recomputes active-in-hierarchy for this object and below without raising events (a copy about to wake).</summary>
    internal void RefreshActiveInHierarchyForWake()
    {
        ActiveInHierarchy = _activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);
        SceneChanges.Note();
        foreach (var child in Transform.Children) child.SceneObject.RefreshActiveInHierarchyForWake();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsDestroyPending = false;
        SceneChanges.Note();
    }
}
