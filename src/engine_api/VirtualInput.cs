namespace Buildtown.Engine;

/// <summary>The input device of tests and the autoplay: holds axes at values and keys down until released.</summary>
public sealed class VirtualInput : IInputSource
{
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _taps = new(StringComparer.Ordinal);
    // The tapped names of a frame, copied so the taps can change while they are counted down, into a kept list.
    private readonly List<string> _tapped = new();

    /// <summary>Holds the named axis at <paramref name="value"/> (clamped to -1..1) until changed or released.</summary>
    public void HoldAxis(string name, float value) => _axes[name] = Math.Clamp(value, -1f, 1f);

    /// <summary>Lets the named axis go back to 0.</summary>
    public void ReleaseAxis(string name) => _axes.Remove(name);

    /// <summary>Holds the named key down until <see cref="Release"/>; released before the next frame, it is down for that frame.</summary>
    public void Press(string name)
    {
        Input.NotePress(name);
        _keys.Add(name);
    }

    /// <summary>Lets the named key go.</summary>
    public void Release(string name) => _keys.Remove(name);

    /// <summary>Presses the named key for one frame: down at the next frame, up at the one after.</summary>
    public void Tap(string name)
    {
        Input.TrackKey(name);
        _taps[name] = 2;
    }

    /// <summary>Releases every axis and key.</summary>
    public void ReleaseAll()
    {
        _axes.Clear();
        _keys.Clear();
        _taps.Clear();
    }

    /// <inheritdoc />
    public float GetAxis(string name) => _axes.TryGetValue(name, out var value) ? value : 0f;

    /// <inheritdoc />
    public bool IsHeld(string name) => _keys.Contains(name) || (_taps.TryGetValue(name, out var frames) && frames == 1);

    /// <summary>Counts a tap down by one frame; called by <see cref="Input"/> as each frame starts.</summary>
    internal void AdvanceTaps()
    {
        if (_taps.Count == 0) return;
        _tapped.AddRange(_taps.Keys);
        foreach (var name in _tapped)
        {
            var left = _taps[name] - 1;
            if (left < 0) _taps.Remove(name);
            else _taps[name] = left;
        }
        _tapped.Clear();
    }
}
