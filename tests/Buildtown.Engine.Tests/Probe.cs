/*
 * Records lifecycle events as "label.Event" strings in one static list, in the order they arrive,
 * so tests can compare sequences or count exact entries across several probes.
 */
namespace Buildtown.Engine.Tests;

/// <summary>A component that writes every event it receives into a shared journal, tagged with its label.</summary>
internal sealed class Probe : Component
{
    public static readonly List<string> Journal = new();

    /// <summary>
    /// Field initialisers run before this body, so Journal exists when its Clear is registered to
    /// run on each engine reset.
    /// </summary>
    static Probe() => EngineRoot.OnReset(Journal.Clear);
    public string Label = "probe";
    public Action<Probe>? OnUpdate;

    protected override void Awake() => Journal.Add(Label + ".Awake");
    protected override void OnEnable() => Journal.Add(Label + ".OnEnable");
    protected override void Start() => Journal.Add(Label + ".Start");
    protected override void FixedUpdate() => Journal.Add(Label + ".FixedUpdate");

    protected override void Update()
    {
        // Written before the callback runs, so anything the callback causes is journaled after
        // this entry.
        Journal.Add(Label + ".Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Journal.Add(Label + ".LateUpdate");
    protected override void OnDisable() => Journal.Add(Label + ".OnDisable");
    protected override void OnDestroy() => Journal.Add(Label + ".OnDestroy");

    public static int Count(string entry) => Journal.Count(e => e == entry);
}
