using Buildtown.Engine.Replays;

namespace Buildtown.Engine;

/// <summary>
/// Runs frames. Each frame, in this order: a scene load asked for earlier takes effect; starts; physics steps
/// of 0.02 game seconds as many as the game time holds (per-physics-step events, then the world's step and its
/// trigger and collision events); per-frame events; due delayed calls, timed sequences and tweens; late
/// per-frame events; then, after the host has drawn, the destruction of objects destroyed during the frame.
/// </summary>
public static class EngineLoop
{
    private static IEngineSystem[] _systems = Array.Empty<IEngineSystem>();

    /// <summary>Whether a frame is between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>The installed system of type <typeparamref name="T"/>, or null.</summary>
    public static T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var system in _systems)
            if (system is T match) return match;
        return null;
    }

    /// <summary>Takes <paramref name="systems"/> as the systems of every later frame, in their order, and leaves any
    /// frame begun (the composition root, at a fresh run).</summary>
    internal static void Install(IEngineSystem[] systems)
    {
        _systems = systems;
        InFrame = false;
    }

    /// <summary>Runs a frame up to and including the late per-frame events; <paramref name="realDeltaTime"/> is the real
    /// time since the previous frame. The host draws after this and then calls <see cref="EndFrame"/>.</summary>
    public static void BeginFrame(float realDeltaTime)
    {
        if (InFrame) EndFrame();
        InFrame = true;
        Time.BeginFrame(Sessions.TakeDeltaTime(realDeltaTime));

        SceneManager.ProcessPendingLoad();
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
}
