namespace Buildtown.Engine.Rendering;

/// <summary>
/// The enabled components of one kind on active objects, kept up to date by their enable and disable events so
/// that the window can walk them each frame without searching the hierarchy. Order is not kept (removal swaps
/// the last entry in). A component leaves its set when it is disabled and when it is destroyed, since the engine's
/// reset destroys objects without disable events.
/// </summary>
internal sealed class ActiveSet<T> : ActiveSets where T : Component
{
    private readonly List<T> _items = new();
    private readonly Func<T, int> _getSlot;
    private readonly Action<T, int> _setSlot;

    public ActiveSet(Func<T, int> getSlot, Action<T, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    protected override void MakeRoom() => _items.EnsureCapacity(_items.Count + _items.Count / 2);

    public IReadOnlyList<T> Items => _items;

    public void Add(T item)
    {
        if (_getSlot(item) >= 0) return;
        _setSlot(item, _items.Count);
        _items.Add(item);
    }

    public void Remove(T item)
    {
        var slot = _getSlot(item);
        if (slot < 0) return;
        var last = _items[^1];
        _items[slot] = last;
        _setSlot(last, slot);
        _items.RemoveAt(_items.Count - 1);
        _setSlot(item, -1);
    }
}
