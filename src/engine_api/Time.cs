namespace Buildtown.Engine;

/// <summary>
/// The engine's clocks. Game time advances by the frame time, which is the real frame time capped at
/// <see cref="MaximumDeltaTime"/> and multiplied by <see cref="TimeScale"/>; real time ignores the scale.
/// During per-physics-step events <see cref="DeltaTime"/> is the physics step.
/// </summary>
public static class Time
{
    /// <summary>The cap on one frame's real time before scaling, in seconds.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>The length of one physics step in game seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    private static float _timeScale = 1f;

    /// <summary>The global time multiplier: 0 pauses physics, scaled tweens, delayed calls and timed sequences.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            _timeScale = value;
        }
    }

    /// <summary>This frame's game time in seconds (the physics step inside per-physics-step events).</summary>
    public static float DeltaTime => InPhysicsStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>This frame's real time in seconds, unscaled and uncapped.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the start of the run (the physics clock inside per-physics-step events).</summary>
    public static double GameTime => InPhysicsStep ? FixedTime : FrameGameTime;

    /// <summary>Real seconds since the start of the run, as the host counts them.</summary>
    public static double RealTime { get; private set; }

    /// <summary>The number of frames begun since the start of the run.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>The game time up to which physics has stepped.</summary>
    public static double FixedTime { get; private set; }

    internal static float FrameDeltaTime { get; private set; }
    internal static double FrameGameTime { get; private set; }
    internal static bool InPhysicsStep { get; set; }
    internal static long PhysicsStepCount { get; private set; }

    internal static void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        RealTime += realDelta;
        FrameDeltaTime = Math.Min(realDelta, MaximumDeltaTime) * _timeScale;
        FrameGameTime += FrameDeltaTime;
    }

    /// <summary>Whether another physics step fits into the game time reached; advances the physics clock if so.</summary>
    internal static bool TryTakePhysicsStep()
    {
        // A small tolerance keeps 1/60 s frames from losing a step to rounding.
        if (FixedTime + FixedDeltaTime > FrameGameTime + 1e-6) return false;
        FixedTime += FixedDeltaTime;
        PhysicsStepCount++;
        return true;
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        UnscaledDeltaTime = 0;
        RealTime = 0;
        FrameCount = 0;
        FixedTime = 0;
        PhysicsStepCount = 0;
        FrameDeltaTime = 0;
        FrameGameTime = 0;
        InPhysicsStep = false;
    }
}
