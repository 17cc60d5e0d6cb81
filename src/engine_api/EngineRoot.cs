using Buildtown.Engine.Controls;
using Buildtown.Engine.Packages.Ads;
using Buildtown.Engine.Packages.Analytics;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.Replays;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;

namespace Buildtown.Engine;

/// <summary>
/// The engine's composition root: it installs the engine's systems into the loop in one fixed order and holds the
/// one reset that returns every class-wide value of the engine to its initial state. <see cref="HeadlessHost.Fresh"/>
/// calls it, for tests and for the desktop alike. A game returns its own class-wide values through
/// <see cref="OnReset"/>; nothing registers itself on first use.
/// </summary>
public static class EngineRoot
{
    // The order in which the systems take their turn within each phase of a frame: a recorded session's pointer
    // changes and screen size first (written down or handed over), then the pointer's events before the
    // named inputs are sampled (a hold button pressed this frame reads as held this frame); key shortcuts right after
    // the sample, so a key works its button in the frame it went down; vehicles before the
    // physics world steps; clips, then tweens, so that a tween a script started has the last word over a clip's pose;
    // the ad network's deliveries after both; sound last, after everything that may start a sound.
    private static readonly IEngineSystem[] Systems =
    [
        Sessions.System, PointerDispatcher.Instance, Input.System, KeyShortcutSystem.Instance, VehicleSystem.Instance, PhysicsSystem.Instance,
        Animation.System, TweenRunner.Instance, TestAdNetwork.System, Audio.Audio.System,
    ];

    private static readonly List<Action> ResetActions = new();
    private static readonly List<IEngineSystem> GameSystems = new();

    /// <summary>Adds a game's own system, which takes its turn before every system of the engine in each phase (a
    /// player that works the inputs goes before they are read), from the next <see cref="Fresh"/> on. Adding it again
    /// does nothing; kept across resets.</summary>
    public static void AddGameSystem(IEngineSystem system)
    {
        if (!GameSystems.Contains(system)) GameSystems.Add(system);
    }

    /// <summary>Registers <paramref name="action"/> to run at the end of every <see cref="Fresh"/>: the way a game's
    /// class-wide values return to their initial state. Registering it again does nothing; kept across resets.</summary>
    public static void OnReset(Action action)
    {
        if (!ResetActions.Contains(action)) ResetActions.Add(action);
    }

    /// <summary>
    /// Installs the engine's systems (the first time) and returns the engine to the state of a fresh run: the scene
    /// builders still at work in the background are waited for, every object is gone without events, the scene
    /// builders, time, delayed calls, sequences, layers, random numbers and the in-memory log lines start over, every
    /// system and every service of the engine (store, platform, analytics, sound, pointer, screen, canvases, on-screen
    /// controls, cameras) returns to its initial state, and then every action registered with
    /// <see cref="OnReset"/> runs, in the order registered.
    /// </summary>
    public static void Fresh()
    {
        EngineLoop.Install([.. GameSystems, .. Systems]);
        SceneManager.Reset();
        SearchAnswers.Forget();
        Transform.ResetHierarchyVersion();
        Lifecycle.Reset();
        DelayedCalls.Reset();
        Sequences.Reset();
        Time.Reset();
        Layers.Reset();
        RandomNumbers.Reset();
        Log.ClearMemory();
        foreach (var system in GameSystems) system.Reset();
        foreach (var system in Systems) system.Reset();

        Store.Reset();
        Platform.Reset();
        Analytics.Reset();
        Audio.Audio.Reset();
        Display.Reset();
        Pointer.Reset();
        Screen.Reset();
        Canvas.Reset();
        ScreenControls.Reset();
        OnScreenControls.Reset();
        Camera.Reset();

        foreach (var action in ResetActions) action();
    }
}
