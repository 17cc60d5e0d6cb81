namespace Buildtown.Engine;

/// <summary>
/// Named axes and named keys, read by components by name. Each frame, as it starts, every source is sampled:
/// an axis is the value of largest magnitude among the sources, a key is held while any source holds it, and
/// down or up for the one frame in which that changed.
/// </summary>
public static class Input
{
    private static readonly List<IInputSource> Sources = new();
    private static readonly Dictionary<string, KeyState> Keys = new(StringComparer.Ordinal);
    private static readonly List<string> TrackedKeys = new();
    private static readonly HashSet<string> PressedSinceSample = new(StringComparer.Ordinal);

    static Input() => Sources.Add(Virtual);

    private struct KeyState
    {
        public bool Held;
        public bool Down;
        public bool Up;
        public int CheckedFrame;
    }

    /// <summary>Samples the sources as each frame starts; installed by the composition root.</summary>
    internal static IEngineSystem System { get; } = new InputSystem();

    /// <summary>The virtual device of tests and the autoplay; always a source.</summary>
    public static VirtualInput Virtual { get; } = new();

    /// <summary>Adds a device; adding it again does nothing.</summary>
    public static void AddSource(IInputSource source)
    {
        if (!Sources.Contains(source)) Sources.Add(source);
    }

    /// <summary>Removes a device added earlier.</summary>
    public static void RemoveSource(IInputSource source)
    {
        if (source != Virtual) Sources.Remove(source);
    }

    /// <summary>The named axis, from -1 to 1.</summary>
    public static float GetAxis(string name)
    {
        var best = 0f;
        foreach (var source in Sources)
        {
            var value = source.GetAxis(name);
            if (MathF.Abs(value) > MathF.Abs(best)) best = value;
        }
        return Math.Clamp(best, -1f, 1f);
    }

    /// <summary>Whether the named key is held this frame.</summary>
    public static bool GetKey(string name) => State(name).Held;

    /// <summary>Whether the named key went down this frame.</summary>
    public static bool GetKeyDown(string name) => State(name).Down;

    /// <summary>Whether the named key went up this frame.</summary>
    public static bool GetKeyUp(string name) => State(name).Up;

    private static bool AnyHolds(string name)
    {
        foreach (var source in Sources)
            if (source.IsHeld(name)) return true;
        return false;
    }

    /// <summary>
    /// Measures the edges of the named key from now on, before any component reads it. Devices track the keys they
    /// bind and the virtual device the keys it presses, so a press is seen as a press even in the first frame in
    /// which a component asks; a key read without being tracked counts as pressed in the frame of its first read.
    /// </summary>
    public static void TrackKey(string name)
    {
        if (Keys.ContainsKey(name)) return;
        Keys[name] = new KeyState { CheckedFrame = Time.FrameCount };
        TrackedKeys.Add(name);
    }

    /// <summary>Notes that a source pressed the named key: it reads as held at the next sample even if the source
    /// lets it go before then, so a press and release between two frames is still one frame down.</summary>
    internal static void NotePress(string name)
    {
        TrackKey(name);
        PressedSinceSample.Add(name);
    }

    private static KeyState State(string name)
    {
        if (!Keys.TryGetValue(name, out var state))
        {
            state = new KeyState { Held = AnyHolds(name), CheckedFrame = Time.FrameCount };
            state.Down = state.Held;
            Keys[name] = state;
            TrackedKeys.Add(name);
        }
        return state;
    }

    private sealed class InputSystem : IEngineSystem
    {
        public void FrameStarted()
        {
            Virtual.AdvanceTaps();
            foreach (var name in TrackedKeys)
            {
                var state = Keys[name];
                var held = AnyHolds(name) || PressedSinceSample.Contains(name);
                state.Down = held && !state.Held;
                state.Up = !held && state.Held;
                state.Held = held;
                state.CheckedFrame = Time.FrameCount;
                Keys[name] = state;
            }
            PressedSinceSample.Clear();
        }

        public void Reset()
        {
            Virtual.ReleaseAll();
            Keys.Clear();
            TrackedKeys.Clear();
            PressedSinceSample.Clear();
            Sources.RemoveAll(s => s != Virtual);
        }
    }
}
