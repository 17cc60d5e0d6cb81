namespace Buildtown.Engine;

/// <summary>
/// The answers of the searches of the loaded scenes (by name or path, by component type), kept while the scenes stay
/// as they were (see <see cref="SceneChanges"/>): game code and the scripted player ask the same things every frame,
/// and a walk of the whole scene costs more than the rest of a frame. Per thread; a fresh run forgets them.
/// </summary>
internal static class SearchAnswers
{
    [ThreadStatic] private static Answers? _answers;

    private sealed class Answers
    {
        public int Count = -1;
        public readonly Dictionary<string, SceneObject?> ByName = new(StringComparer.Ordinal);
        public readonly Dictionary<(Type, bool), object?> First = new();
        public readonly Dictionary<(Type, bool), Array> All = new();
    }

    /// <summary>The answer of <paramref name="search"/> for <paramref name="name"/>, searched once per state of the scenes.</summary>
    public static SceneObject? ByName(string name, Func<string, SceneObject?> search)
    {
        var answers = Current().ByName;
        if (!answers.TryGetValue(name, out var found))
        {
            found = search(name);
            answers[name] = found;
        }
        return found;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an object of the loaded scenes, in hierarchy order.</summary>
    public static T? First<T>(bool includeInactive) where T : class
    {
        var answers = Current().First;
        if (!answers.TryGetValue((typeof(T), includeInactive), out var found))
        {
            found = SceneManager.FirstLoaded(static o => o.GetComponent<T>() != null, activeOnly: !includeInactive)?.GetComponent<T>();
            answers[(typeof(T), includeInactive)] = found;
        }
        return (T?)found;
    }

    /// <summary>Every component of type <typeparamref name="T"/> of the loaded scenes in hierarchy order, shared: a
    /// caller copies it before handing it on.</summary>
    public static T[] All<T>(bool includeInactive) where T : class
    {
        var answers = Current().All;
        if (!answers.TryGetValue((typeof(T), includeInactive), out var found))
        {
            var list = new List<T>();
            SceneManager.FirstLoaded(o =>
            {
                o.CollectComponents(list);
                return false;
            }, activeOnly: !includeInactive);
            found = list.ToArray();
            answers[(typeof(T), includeInactive)] = found;
        }
        return (T[])found;
    }

    /// <summary>Drops this thread's answers, for a fresh run.</summary>
    public static void Forget() => _answers = null;

    private static Answers Current()
    {
        var answers = _answers ??= new Answers();
        var count = SceneChanges.Count;
        if (answers.Count != count)
        {
            answers.ByName.Clear();
            answers.First.Clear();
            answers.All.Clear();
            answers.Count = count;
        }
        return answers;
    }
}
