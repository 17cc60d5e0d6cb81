namespace Buildtown.Engine;

/// <summary>A scene load in the background: the builder runs on a worker thread, the objects wake on the main thread.</summary>
public sealed class SceneLoad : IWaitable
{
    private volatile Scene? _built;
    private volatile Exception? _failure;
    private Scene? _building;
    private readonly ManualResetEventSlim _finished = new();

    internal SceneLoad(string sceneName) => SceneName = sceneName;

    /// <summary>The name of the scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>
    /// From 0 to 0.9 while building (0.9 once built and waiting for <see cref="AllowActivation"/>), 1 once active.
    /// </summary>
    public float Progress
    {
        get
        {
            if (IsDone) return 1f;
            if (_built != null) return 0.9f;
            return 0.9f * (_building?.BuildProgress ?? 0f);
        }
    }

    /// <summary>Whether the scene may become active as soon as it is built. True by default.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>Whether the scene has become active.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The builder's failure, if it threw; the load then never completes.</summary>
    public Exception? Failure => _failure;

    internal Scene? BuiltScene => _built;

    /// <summary>Blocks until the builder has finished or failed, at most <paramref name="timeout"/>.</summary>
    internal bool WaitForBuild(TimeSpan timeout) => _finished.Wait(timeout);

    internal void BuildInBackground(Action<Scene> builder)
    {
        var scene = new Scene(SceneName);
        _building = scene;
        Task.Run(() =>
        {
            try
            {
                SceneManager.BuildInto(scene, builder);
                _built = scene;
            }
            catch (Exception e)
            {
                _failure = e;
            }
            finally
            {
                _finished.Set();
            }
        });
    }
}
