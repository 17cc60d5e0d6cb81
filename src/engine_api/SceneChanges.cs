namespace Buildtown.Engine;

/// <summary>
/// A count of the changes that can change what a search of the loaded scenes finds: objects made or destroyed,
/// renamed or retagged, moved in the hierarchy, shown or hidden, components added or removed, scenes loaded or
/// unloaded. Searches keep their answers until it moves, so the same search made every frame of steady play walks
/// the scene only once.
/// </summary>
internal static class SceneChanges
{
    private static int _count;

    /// <summary>The count now; an answer found at one count holds as long as the count stays the same.</summary>
    public static int Count => Volatile.Read(ref _count);

    /// <summary>Notes a change (objects are built on worker threads too).</summary>
    public static void Note() => Interlocked.Increment(ref _count);
}
