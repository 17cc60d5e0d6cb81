namespace Buildtown.Desktop.Rendering;

/// <summary>
/// What the window's caches of uploaded copies share: one value per engine object, stamped with the frame it was
/// last used in. Every <c>framesKept</c> frames, the values not used for that long are released and forgotten, so
/// that the copies of objects no longer drawn do not pile up.
/// </summary>
internal sealed class FrameCache<TKey, TValue>(int framesKept, Action<TValue> release) where TKey : class
{
    private sealed class Slot
    {
        public required TValue Value;
        public long LastUsedFrame;
    }

    private readonly Dictionary<TKey, Slot> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> _unused = new();
    private long _frame;

    /// <summary>The number of values held.</summary>
    public int Count => _slots.Count;

    /// <summary>The value held for <paramref name="key"/>, marked as used in this frame.</summary>
    public bool TryGet(TKey key, out TValue value)
    {
        if (_slots.TryGetValue(key, out var slot))
        {
            slot.LastUsedFrame = _frame;
            value = slot.Value;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Holds <paramref name="value"/> for <paramref name="key"/>, used in this frame; a value held before is
    /// the caller's to release.</summary>
    public void Set(TKey key, TValue value) => _slots[key] = new Slot { Value = value, LastUsedFrame = _frame };

    /// <summary>Ends a frame; now and then releases the values that have not been used for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % framesKept != 0) return;
        foreach (var (key, slot) in _slots)
            if (_frame - slot.LastUsedFrame > framesKept) _unused.Add(key);
        foreach (var key in _unused)
        {
            release(_slots[key].Value);
            _slots.Remove(key);
        }
        _unused.Clear();
    }

    /// <summary>Releases and forgets every value.</summary>
    public void Clear()
    {
        foreach (var slot in _slots.Values) release(slot.Value);
        _slots.Clear();
    }
}
