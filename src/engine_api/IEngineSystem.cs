namespace Buildtown.Engine;

/// <summary>
/// A part of the engine that takes its turn in every frame (physics, tweens, input, audio). The composition root
/// (<see cref="EngineRoot"/>) installs the systems once, in the order in which they take their turn within each phase,
/// and tells each to return to its initial state at every fresh run. Every method runs on the main thread.
/// </summary>
public interface IEngineSystem
{
    /// <summary>At the start of a frame, after a pending scene load and before the starts (input is sampled here).</summary>
    void FrameStarted() { }

    /// <summary>Once per physics step, after the per-physics-step events: step the world and deliver its events.</summary>
    void PhysicsStep(float step) { }

    /// <summary>Once per frame after the per-frame events, delayed calls and timed sequences (tweens advance here).</summary>
    void Update() { }

    /// <summary>Once per frame after the late per-frame events.</summary>
    void LateUpdate() { }

    /// <summary>At the end of the frame, after drawing and the destruction of objects destroyed during it.</summary>
    void FrameEnded() { }

    /// <summary>Returns the system to the state of a fresh run.</summary>
    void Reset() { }
}
