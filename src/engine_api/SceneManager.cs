using Buildtown.Engine.Replays;

namespace Buildtown.Engine;

/// <summary>
/// Scene builders registered by name, and the loading of scenes. A load takes effect at the start of the next
/// frame: the loaded scenes' objects are destroyed, except those kept alive, and the new scene's active objects
/// wake in hierarchy order. Builders are pure construction: no component event runs while they build.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
    private static readonly List<Scene> Loaded = new();

    [ThreadStatic] private static Scene? _buildTarget;

    private static string? _pendingLoad;
    private static SceneLoad? _pendingBackground;
    // Every background build not yet known to have finished, superseded ones included: a reset waits for them, so
    // that no builder of the run before is still at work in a fresh run.
    private static readonly List<SceneLoad> Building = new();
    private static readonly TimeSpan BuildLimitAtReset = TimeSpan.FromSeconds(60);
    private static Scene? _active;
    private static Scene _keepAlive = NewKeepAliveScene();

    /// <summary>The name of the scene the game starts with.</summary>
    public static string? FirstScene { get; set; }

    /// <summary>The scene that new objects join at run time; null before the first load.</summary>
    public static Scene? Active => _active;

    /// <summary>The name of the active scene, or empty before the first load.</summary>
    public static string ActiveName => _active?.Name ?? "";

    /// <summary>Raised on the main thread when a scene has become active and its objects have woken.</summary>
    public static event Action<Scene>? Activated;

    /// <summary>Registers (or replaces) the builder of the scene named <paramref name="name"/>.</summary>
    public static void Register(string name, Action<Scene> builder) => Builders[name] = builder;

    /// <summary>Whether a builder is registered under <paramref name="name"/>.</summary>
    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>The registered scene names.</summary>
    public static IReadOnlyCollection<string> Names => Builders.Keys;

    /// <summary>Asks for the scene named <paramref name="name"/>; it is built and activated at the start of the next frame.</summary>
    public static void Load(string name)
    {
        RequireBuilder(name);
        _pendingLoad = name;
        _pendingBackground = null;
    }

    /// <summary>Builds the scene named <paramref name="name"/> on a worker thread; it becomes active at the start of the
    /// first frame after it is built while <see cref="SceneLoad.AllowActivation"/> is set.</summary>
    public static SceneLoad LoadInBackground(string name)
    {
        var builder = RequireBuilder(name);
        var load = new SceneLoad(name);
        load.BuildInBackground(builder);
        Building.RemoveAll(static l => l.WaitForBuild(TimeSpan.Zero));
        Building.Add(load);
        _pendingBackground = load;
        _pendingLoad = null;
        return load;
    }

    /// <summary>Loads the active scene again.</summary>
    public static void Reload()
    {
        if (_active != null) Load(_active.Name);
    }

    /// <summary>Builds <paramref name="build"/>'s objects as a template: they belong to no loaded scene and never wake;
    /// copies made with <see cref="SceneObject.Instantiate(SceneObject, Transform?)"/> join the scene they are placed in.</summary>
    public static SceneObject BuildTemplate(Func<SceneObject> build)
    {
        var previous = _buildTarget;
        _buildTarget = new Scene("Templates");
        try
        {
            return build();
        }
        finally
        {
            _buildTarget = previous;
        }
    }

    /// <summary>Builds the scene named <paramref name="name"/> without loading it, for checks of scene data.</summary>
    public static Scene BuildDetached(string name)
    {
        var scene = new Scene(name);
        BuildInto(scene, RequireBuilder(name));
        return scene;
    }

    internal static Scene KeepAliveScene => _keepAlive;

    internal static Scene SceneForNewObjects()
    {
        if (_buildTarget != null) return _buildTarget;
        if (_active == null)
        {
            // Objects made before any scene load (tests, tools) live in an untitled scene.
            var untitled = new Scene("Untitled");
            MakeActive(untitled);
        }
        return _active!;
    }

    internal static void BuildInto(Scene scene, Action<Scene> builder)
    {
        var previous = _buildTarget;
        _buildTarget = scene;
        try
        {
            builder(scene);
            scene.ReportProgress(1f);
        }
        finally
        {
            _buildTarget = previous;
        }
    }

    /// <summary>Blocks until a background load's builder has finished, at most <paramref name="timeout"/>; true when none is
    /// building. Hosts that run faster than real time use it so that a load takes no game time.</summary>
    internal static bool WaitForBackgroundBuild(TimeSpan timeout) => _pendingBackground?.WaitForBuild(timeout) ?? true;

    /// <summary>Carries out a load asked for earlier; runs first in every frame.</summary>
    internal static void ProcessPendingLoad()
    {
        if (_pendingLoad != null)
        {
            var name = _pendingLoad;
            _pendingLoad = null;
            var scene = new Scene(name);
            try
            {
                BuildInto(scene, Builders[name]);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"building scene {name}");
                return;
            }
            MakeActive(scene);
            return;
        }
        if (_pendingBackground == null) return;
        var load = _pendingBackground;
        if (load.Failure != null)
        {
            Log.Exception(load.Failure, $"building scene {load.SceneName}");
            _pendingBackground = null;
            return;
        }
        if (load.BuiltScene == null || !load.AllowActivation) return;
        _pendingBackground = null;
        MakeActive(load.BuiltScene);
        load.IsDone = true;
    }

    private static void MakeActive(Scene scene)
    {
        Sessions.NoteScenesLeft();
        foreach (var old in Loaded.ToArray())
        {
            if (old == _keepAlive) continue;
            foreach (var root in old.Roots.ToArray()) Lifecycle.DestroyNow(root, notify: true);
            old.IsLoaded = false;
            Loaded.Remove(old);
            SceneChanges.Note();
        }
        if (!Loaded.Contains(_keepAlive))
        {
            _keepAlive.IsLoaded = true;
            Loaded.Insert(0, _keepAlive);
            SceneChanges.Note();
        }
        scene.IsLoaded = true;
        Loaded.Add(scene);
        SceneChanges.Note();
        _active = scene;
        foreach (var root in scene.Roots.ToArray())
            foreach (var o in Scene.Walk(root, activeOnly: true).ToArray())
                if (o.ActiveInHierarchy && !o.IsDestroyed) Lifecycle.ActivateObject(o);
        Rendering.ActiveSets.MakeRoomInAll();
        Activated?.Invoke(scene);
    }

    /// <summary>The first object of the loaded scenes, in hierarchy order, that <paramref name="match"/> accepts (among
    /// the active ones only, with <paramref name="activeOnly"/>). The searches by name, tag and component go through
    /// here: a plain depth-first search over the lists, which costs a few nanoseconds an object and allocates nothing
    /// of its own; <paramref name="match"/> must not change the hierarchy.</summary>
    internal static SceneObject? FirstLoaded(Func<SceneObject, bool> match, bool activeOnly)
    {
        for (var s = 0; s < Loaded.Count; s++)
        {
            var roots = Loaded[s].Roots;
            for (var r = 0; r < roots.Count; r++)
                if (FirstBelow(roots[r], match, activeOnly) is { } found) return found;
        }
        return null;
    }

    private static SceneObject? FirstBelow(SceneObject o, Func<SceneObject, bool> match, bool activeOnly)
    {
        if (o.IsDestroyed || (activeOnly && !o.ActiveInHierarchy)) return null;
        if (match(o)) return o;
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (FirstBelow(t.GetChild(i).SceneObject, match, activeOnly) is { } found) return found;
        return null;
    }

    internal static IReadOnlyList<Scene> LoadedScenes => Loaded;

    internal static IEnumerable<SceneObject> LoadedRoots()
    {
        foreach (var scene in Loaded.ToArray())
            foreach (var root in scene.Roots.ToArray())
                yield return root;
    }

    internal static void Reset()
    {
        foreach (var load in Building)
            if (!load.WaitForBuild(BuildLimitAtReset))
                Log.Warning($"scene {load.SceneName} was still building in the background at a reset");
        Building.Clear();
        foreach (var scene in Loaded.ToArray())
            foreach (var root in scene.Roots.ToArray())
                Lifecycle.DestroyNow(root, notify: false);
        Loaded.Clear();
        SceneChanges.Note();
        Builders.Clear();
        FirstScene = null;
        _pendingLoad = null;
        _pendingBackground = null;
        _active = null;
        _keepAlive = NewKeepAliveScene();
        Activated = null;
    }

    private static Scene NewKeepAliveScene() => new("DontDestroyOnLoad");

    private static Action<Scene> RequireBuilder(string name) =>
        Builders.TryGetValue(name, out var builder)
            ? builder
            : throw new ArgumentException($"no scene is registered as '{name}'", nameof(name));
}
