namespace Buildtown.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// The first active object named <paramref name="name"/> in the loaded scenes (kept-alive objects
    /// included), in hierarchy order; a name with '/' is a path of names from a root. Null when none is.
    /// </summary>
    public static SceneObject? Find(string name) => SearchAnswers.ByName(name, Search);

    private static SceneObject? Search(string name)
    {
        if (name.Contains('/'))
        {
            var path = name.AsSpan().TrimStart('/');
            var slash = path.IndexOf('/');
            // "/Name" names a root.
            var rootName = slash < 0 ? path : path[..slash];
            var scenes = SceneManager.LoadedScenes;
            for (var s = 0; s < scenes.Count; s++)
            {
                var roots = scenes[s].Roots;
                for (var r = 0; r < roots.Count; r++)
                {
                    var root = roots[r];
                    if (!rootName.SequenceEqual(root.Name) || !root.ActiveInHierarchy) continue;
                    var found = slash < 0 ? root.Transform : root.Transform.Find(path[(slash + 1)..]);
                    if (found != null && found.SceneObject.ActiveInHierarchy) return found.SceneObject;
                }
            }
            return null;
        }
        return SceneManager.FirstLoaded(o => o.Name == name, activeOnly: true);
    }

    /// <summary>The first active object tagged <paramref name="tag"/>, or null.</summary>
    public static SceneObject? FindWithTag(string tag) => SceneManager.FirstLoaded(o => o.Tag == tag, activeOnly: true);

    /// <summary>Every active object tagged <paramref name="tag"/>, in hierarchy order.</summary>
    public static SceneObject[] FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        SceneManager.FirstLoaded(o =>
        {
            if (o.Tag == tag) found.Add(o);
            return false;
        }, activeOnly: true);
        return found.ToArray();
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object of the loaded scenes, or null;
    /// inactive objects too with <paramref name="includeInactive"/>.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => SearchAnswers.First<T>(includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> on the active objects of the loaded scenes, in hierarchy order;
    /// inactive objects too with <paramref name="includeInactive"/>.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = SearchAnswers.All<T>(includeInactive);
        return found.Length == 0 ? [] : (T[])found.Clone();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with what <see cref="FindObjectsOfType{T}(bool)"/>
    /// returns, without allocating once the list has room: for searches made every frame.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        results.AddRange(SearchAnswers.All<T>(includeInactive));
    }
}
