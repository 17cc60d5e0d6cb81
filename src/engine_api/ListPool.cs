namespace Buildtown.Engine;

/// <summary>Reused lists for the engine's own short-lived copies (of a component list or a child list that events may
/// change while they are walked), so that showing, hiding and removing objects in steady play allocates nothing.
/// Walks can nest (a component that shows another object as it wakes), so each thread keeps a stack of them.</summary>
internal static class ListPool<T>
{
    [ThreadStatic] private static Stack<List<T>>? _free;

    /// <summary>An empty list to fill; give it back with <see cref="Return"/>.</summary>
    public static List<T> Rent()
    {
        var free = _free ??= new Stack<List<T>>();
        return free.Count > 0 ? free.Pop() : new List<T>();
    }

    /// <summary>A list holding <paramref name="items"/>, in order.</summary>
    public static List<T> Copy(IReadOnlyList<T> items)
    {
        var list = Rent();
        for (var i = 0; i < items.Count; i++) list.Add(items[i]);
        return list;
    }

    /// <summary>Empties <paramref name="list"/> and keeps it for the next <see cref="Rent"/>.</summary>
    public static void Return(List<T> list)
    {
        list.Clear();
        (_free ??= new Stack<List<T>>()).Push(list);
    }
}
