namespace Buildtown.Engine;

/// <summary>
/// Runs the engine without a window at a fixed 1/60 s per frame, so that every run with the same inputs is the
/// same run. Tests wait with <see cref="RunUntil"/>, never with the wall clock. A scene built in the background is
/// waited for before the next frame, so a load takes the same frames however fast the machine is.
/// </summary>
public sealed class HeadlessHost
{
    private static readonly TimeSpan BackgroundBuildLimit = TimeSpan.FromSeconds(60);

    /// <summary>The real time of one headless frame.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>Installs and resets the engine (see <see cref="EngineRoot.Fresh"/>) and returns a host for the fresh run.</summary>
    public static HeadlessHost Fresh()
    {
        EngineRoot.Fresh();
        return new HeadlessHost();
    }

    /// <summary>Asks for <paramref name="sceneName"/> (or the first scene) and runs the frame in which it becomes active.</summary>
    public void Start(string? sceneName = null)
    {
        var name = sceneName ?? SceneManager.FirstScene ?? throw new InvalidOperationException("no first scene is set");
        SceneManager.Load(name);
        Step();
    }

    /// <summary>Whether a frame first waits for a scene being built in the background (on by default; off lets a test
    /// hold a builder and watch the frames that run meanwhile).</summary>
    public bool WaitsForBackgroundBuilds { get; set; } = true;

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        if (WaitsForBackgroundBuilds && !SceneManager.WaitForBackgroundBuild(BackgroundBuildLimit))
            Log.Warning("a scene built in the background took over a minute; the frame goes on without it");
        EngineLoop.Frame(FrameTime);
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-3f));

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed, or <paramref name="maxFrames"/>
    /// frames if the game time stands still; returns whether the game time was reached.</summary>
    public bool RunGameSeconds(float seconds, int maxFrames = 1_000_000)
    {
        var until = Time.GameTime + seconds - 1e-6;
        return RunUntil(() => Time.GameTime >= until, maxFrames);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds after a frame, at most <paramref name="maxFrames"/>;
    /// returns whether it held. The condition is checked before the first frame too.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }
}
