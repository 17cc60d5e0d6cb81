namespace Buildtown.Engine;

/// <summary>
/// Runs frames. Each frame, in this order: a scene load asked for earlier takes effect; starts; physics steps
/// of 0.02 game seconds as many as the game time holds (per-physics-step events, then the world's step and its
/// trigger and collision events); per-frame events; due delayed calls, timed sequences and tweens; late
/// per-frame events; then, after the host has drawn, the destruction of objects destroyed during the frame.
/// </summary>
public static class EngineLoop
{
    // Replaced whole on registration, so that a system registered during a frame cannot disturb a walk over them.
    private static IEngineSystem[] _systems = Array.Empty<IEngineSystem>();
    private static readonly List<Action> ResetActions = new();

    /// <summary>Whether a frame is between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>Registers a system; registering it again does nothing.</summary>
    public static void AddSystem(IEngineSystem system)
    {
        if (_systems.Contains(system)) return;
        // Stable: systems of equal order keep their registration order.
        _systems = _systems.Append(system).OrderBy(s => s.Order).ToArray();
    }

    /// <summary>The registered system of type <typeparamref name="T"/>, or null.</summary>
    public static T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var system in _systems)
            if (system is T match) return match;
        return null;
    }

    /// <summary>Registers <paramref name="action"/> to run at every <see cref="Reset"/>: the way class-wide values of a
    /// game return to their initial state. Kept across resets.</summary>
    public static void OnReset(Action action)
    {
        if (!ResetActions.Contains(action)) ResetActions.Add(action);
    }

    /// <summary>Runs a frame up to and including the late per-frame events; <paramref name="realDeltaTime"/> is the real
    /// time since the previous frame. The host draws after this and then calls <see cref="EndFrame"/>.</summary>
    public static void BeginFrame(float realDeltaTime)
    {
        if (InFrame) EndFrame();
        InFrame = true;
        Time.BeginFrame(realDeltaTime);

        Scenes.ProcessPendingLoad();
        foreach (var system in _systems) system.FrameStarted();
        Lifecycle.RunStarts();

        while (Time.TryTakePhysicsStep())
        {
            Time.InPhysicsStep = true;
            try
            {
                Lifecycle.RunFixedUpdates();
                foreach (var system in _systems) system.PhysicsStep(Time.FixedDeltaTime);
                Sequences.AdvanceAfterPhysicsStep();
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
        }

        Lifecycle.RunUpdates();
        DelayedCalls.RunDue();
        Sequences.AdvanceFrame();
        foreach (var system in _systems) system.Update();

        Lifecycle.RunLateUpdates();
        foreach (var system in _systems) system.LateUpdate();
    }

    /// <summary>Ends the frame: destroys the objects destroyed during it and lets the systems close the frame.</summary>
    public static void EndFrame()
    {
        if (!InFrame) return;
        Lifecycle.RunDueDestroys();
        foreach (var system in _systems) system.FrameEnded();
        InFrame = false;
    }

    /// <summary>Runs one whole frame: <see cref="BeginFrame"/> then <see cref="EndFrame"/>.</summary>
    public static void Frame(float realDeltaTime)
    {
        BeginFrame(realDeltaTime);
        EndFrame();
    }

    /// <summary>
    /// Returns the engine to the state of a fresh run: every object is gone without events, the scene builders,
    /// time, delayed calls, sequences, the in-memory log lines and random numbers start over, every system is
    /// reset, and then every action registered with <see cref="OnReset"/> runs.
    /// </summary>
    public static void Reset()
    {
        InFrame = false;
        Scenes.Reset();
        Lifecycle.Reset();
        DelayedCalls.Reset();
        Sequences.Reset();
        Time.Reset();
        Layers.Reset();
        RandomNumbers.Reset();
        Log.ClearMemory();
        foreach (var system in _systems) system.Reset();
        foreach (var action in ResetActions) action();
    }
}
