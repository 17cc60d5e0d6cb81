namespace Buildtown.Engine;

/// <summary>
/// A piece of logic attached to a scene object. The engine calls its events in a fixed order each frame:
/// waking (<see cref="Awake"/>, then <see cref="OnEnable"/>) when its object first becomes active in a live scene,
/// <see cref="Start"/> once before its first per-frame event, then per-physics-step (<see cref="FixedUpdate"/>),
/// per-frame (<see cref="Update"/>) and late per-frame (<see cref="LateUpdate"/>) events while it is enabled and
/// its object is active. An exception thrown by an event is logged with its stack and ends that event only.
/// Public fields are the editor-set fields: scene builders fill them, and copies of a template copy them.
/// </summary>
public abstract partial class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The transform of <see cref="SceneObject"/>.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>Whether the component receives its per-frame events; switching it raises enable or disable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (SceneObject != null && SceneObject.IsLive && SceneObject.ActiveInHierarchy)
            {
                if (value) Lifecycle.Activate(this);
                else Lifecycle.Deactivate(this, stopSequences: false);
            }
        }
    }

    /// <summary>Whether the component is enabled, alive and on an active object.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Whether the component has been removed or its object destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The name of the object.</summary>
    public string Name => SceneObject.Name;

    /// <summary>The tag of the object.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>Shorthand for the object's <see cref="SceneObject.GetComponent{T}"/>.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Shorthand for the object's <see cref="SceneObject.GetComponentInChildren{T}"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Shorthand for the object's <see cref="SceneObject.GetComponentInParent{T}"/>.</summary>
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    internal bool HasAwoken { get; set; }
    internal bool HasStarted { get; set; }
    internal bool IsEnabledCalled { get; set; }
    internal bool IsStartQueued { get; set; }
    internal bool IsBeingDestroyed { get; set; }
    internal int UpdateSlot { get; set; } = -1;
    internal int FixedUpdateSlot { get; set; } = -1;
    internal int LateUpdateSlot { get; set; } = -1;

    /// <summary>Runs once, when the object first becomes active in a live scene, before any <see cref="Start"/> of that
    /// scene; also when the component itself is disabled. Find partners here only within the own object.</summary>
    protected virtual void Awake() { }

    /// <summary>Runs after <see cref="Awake"/> and whenever the component becomes enabled on an active object.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Runs once before the first per-frame event, at the start of the frame after waking, once enabled; never
    /// when the destruction of the component or of its object (or one above) at the end of the frame has been asked
    /// for before, as by a later copy of a kept-alive object that destroys itself as it wakes.</summary>
    protected virtual void Start() { }

    /// <summary>Runs once per physics step of 0.02 game seconds, before the world steps; <see cref="Time.DeltaTime"/> is the step.</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Runs once per frame, after the physics steps.</summary>
    protected virtual void Update() { }

    /// <summary>Runs once per frame after every per-frame event, delayed call, timed sequence and tween.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Runs when the component becomes disabled or its object inactive, and before <see cref="OnDestroy"/>.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Runs when the component or its object is destroyed, if it had woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Runs after a physics step in which another collider first overlapped a trigger volume of this object.</summary>
    protected virtual void OnTriggerEnter(Physics.Collider other) { }

    /// <summary>Runs after every physics step during which another collider overlaps a trigger volume of this object.</summary>
    protected virtual void OnTriggerStay(Physics.Collider other) { }

    /// <summary>Runs after the physics step in which another collider stopped overlapping a trigger volume of this object.</summary>
    protected virtual void OnTriggerExit(Physics.Collider other) { }

    /// <summary>Runs after the physics step in which a solid collider of this object first touched another.</summary>
    protected virtual void OnCollisionEnter(Physics.Collision collision) { }

    /// <summary>Runs when a particle of the emitter on <paramref name="emitter"/> hits a collider of this object.</summary>
    protected virtual void OnParticleCollision(SceneObject emitter) { }

    /// <summary>Copies this component's editor-set state from <paramref name="source"/>, a component of the same type,
    /// while a template is copied. The default copies every public field, mapping references through
    /// <paramref name="references"/>; engine components with settings held in properties override it.</summary>
    protected internal virtual void CopyFrom(Component source, ReferenceMap references) =>
        references.CopyPublicFields(source, this);

    /// <summary>Called when the component has been attached to its object, before any event; engine components hook in here.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the component has been destroyed, after its last event; engine components release what they hold here.</summary>
    internal virtual void OnDetached() { }

    internal void CallAwake()
    {
        try { Awake(); }
        catch (Exception e) { LogFailure(e, nameof(Awake)); }
    }

    internal void CallOnEnable()
    {
        try { OnEnable(); }
        catch (Exception e) { LogFailure(e, nameof(OnEnable)); }
    }

    internal void CallStart()
    {
        try { Start(); }
        catch (Exception e) { LogFailure(e, nameof(Start)); }
    }

    internal void CallFixedUpdate()
    {
        try { FixedUpdate(); }
        catch (Exception e) { LogFailure(e, nameof(FixedUpdate)); }
    }

    internal void CallUpdate()
    {
        try { Update(); }
        catch (Exception e) { LogFailure(e, nameof(Update)); }
    }

    internal void CallLateUpdate()
    {
        try { LateUpdate(); }
        catch (Exception e) { LogFailure(e, nameof(LateUpdate)); }
    }

    internal void CallOnDisable()
    {
        try { OnDisable(); }
        catch (Exception e) { LogFailure(e, nameof(OnDisable)); }
    }

    internal void CallOnDestroy()
    {
        try { OnDestroy(); }
        catch (Exception e) { LogFailure(e, nameof(OnDestroy)); }
    }

    internal void CallTriggerEnter(Physics.Collider other)
    {
        try { OnTriggerEnter(other); }
        catch (Exception e) { LogFailure(e, nameof(OnTriggerEnter)); }
    }

    internal void CallTriggerStay(Physics.Collider other)
    {
        try { OnTriggerStay(other); }
        catch (Exception e) { LogFailure(e, nameof(OnTriggerStay)); }
    }

    internal void CallTriggerExit(Physics.Collider other)
    {
        try { OnTriggerExit(other); }
        catch (Exception e) { LogFailure(e, nameof(OnTriggerExit)); }
    }

    internal void CallCollisionEnter(Physics.Collision collision)
    {
        try { OnCollisionEnter(collision); }
        catch (Exception e) { LogFailure(e, nameof(OnCollisionEnter)); }
    }

    internal void CallParticleCollision(SceneObject emitter)
    {
        try { OnParticleCollision(emitter); }
        catch (Exception e) { LogFailure(e, nameof(OnParticleCollision)); }
    }

    internal void LogFailure(Exception e, string eventName) =>
        Log.Exception(e, $"{GetType().Name}.{eventName} on '{SceneObject?.Name}'");
}
