using Buildtown.Engine.Controls;
using Buildtown.Engine.Replays;

namespace Buildtown.Engine;

/// <summary>
/// Named axes and named keys, read by components by name. Each frame, as it starts, every source is sampled:
/// an axis is the value of largest magnitude among the sources, a key is held while any source holds it, and
/// down or up for the one frame in which that changed. <see cref="Bindings"/> is the binding table in effect,
/// which the host loads once and the devices and help screens read.
/// </summary>
public static class Input
{
    private static readonly List<IInputSource> Sources = new();
    private static readonly Dictionary<string, KeyState> Keys = new(StringComparer.Ordinal);
    private static readonly List<string> TrackedKeys = new();
    private static readonly HashSet<string> PressedSinceSample = new(StringComparer.Ordinal);
    private static BindingTable _bindings = new();

    static Input() => Sources.Add(Virtual);

    private struct KeyState
    {
        public bool Held;
        public bool Down;
        public bool Up;
        public bool HeldByDevices;
        public bool DownByDevices;
        public bool UpByDevices;
        public int CheckedFrame;
    }

    /// <summary>Samples the sources as each frame starts; installed by the composition root.</summary>
    internal static IEngineSystem System { get; } = new InputSystem();

    /// <summary>
    /// The binding table in effect: which keys and pad controls drive which named axes and keys. The host sets it
    /// once, from the game's defaults and the player's own file, before it adds its devices; every bound key name
    /// is measured from then on. Empty after a reset.
    /// </summary>
    public static BindingTable Bindings
    {
        get => _bindings;
        set
        {
            _bindings = value;
            value.TrackKeyNames();
        }
    }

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
        var byDevices = 0f;
        foreach (var source in Sources)
        {
            var value = source.GetAxis(name);
            if (MathF.Abs(value) > MathF.Abs(best)) best = value;
            if (!OnScreenControls.IsSource(source) && MathF.Abs(value) > MathF.Abs(byDevices)) byDevices = value;
        }
        Sessions.NoteAxis(name, byDevices);
        return Math.Clamp(best, -1f, 1f);
    }

    /// <summary>Whether the named key is held this frame.</summary>
    public static bool GetKey(string name) => State(name).Held;

    /// <summary>Whether the named key went down this frame.</summary>
    public static bool GetKeyDown(string name) => State(name).Down;

    /// <summary>Whether the named key went up this frame.</summary>
    public static bool GetKeyUp(string name) => State(name).Up;

    /// <summary>Whether the named key went down this frame on a device (keyboard, pad, the virtual device), leaving
    /// out what on-screen controls hold: what a shortcut of an on-screen button answers to.</summary>
    internal static bool GetKeyDownOnDevices(string name) => State(name).DownByDevices;

    /// <summary>Whether the named key went up this frame on the devices (see <see cref="GetKeyDownOnDevices"/>).</summary>
    internal static bool GetKeyUpOnDevices(string name) => State(name).UpByDevices;

    /// <summary>Whether any source holds the named key, and whether a device does (an on-screen control aside).</summary>
    private static (bool Any, bool ByDevices) Holders(string name)
    {
        var any = false;
        foreach (var source in Sources)
        {
            if (!source.IsHeld(name)) continue;
            any = true;
            if (!OnScreenControls.IsSource(source)) return (true, true);
        }
        return (any, false);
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
        Sessions.NoteTracked(name);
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
            var (held, byDevices) = Holders(name);
            state = new KeyState { Held = held, HeldByDevices = byDevices, CheckedFrame = Time.FrameCount };
            state.Down = state.Held;
            state.DownByDevices = state.HeldByDevices;
            if (byDevices) Sessions.NoteKey(name);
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
                var pressed = PressedSinceSample.Contains(name);
                var (any, byDevices) = Holders(name);
                var held = any || pressed;
                state.Down = held && !state.Held;
                state.Up = !held && state.Held;
                state.Held = held;
                var heldByDevices = byDevices || pressed;
                state.DownByDevices = heldByDevices && !state.HeldByDevices;
                state.UpByDevices = !heldByDevices && state.HeldByDevices;
                state.HeldByDevices = heldByDevices;
                if (heldByDevices) Sessions.NoteKey(name);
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
            _bindings = new BindingTable();
        }
    }
}
