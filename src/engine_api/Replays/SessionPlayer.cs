using Buildtown.Engine.UI;

namespace Buildtown.Engine.Replays;

/// <summary>Plays a <see cref="Recording"/>'s frames back: the frame times to the host, the pointer's changes and the
/// screen's size as each frame starts, and the named axes and keys as an input source.</summary>
internal sealed class SessionPlayer(Recording recording) : IInputSource
{
    private static readonly RecordedFrame NoInput = new();
    private int _next;
    private RecordedFrame _frame = NoInput;

    /// <summary>Whether the last recorded frame has been taken.</summary>
    public bool IsOver => _next >= recording.Frames.Count;

    /// <summary>Takes the next recorded frame; past the end, the game gets <paramref name="live"/> and no input.</summary>
    public float BeginFrame(float live)
    {
        if (IsOver)
        {
            _frame = NoInput;
            return live;
        }
        _frame = recording.Frames[_next++];
        return _frame.DeltaTime;
    }

    public void FrameStarted()
    {
        if (_frame == NoInput) return;
        Screen.SetSize(_frame.ScreenWidth, _frame.ScreenHeight);
        foreach (var name in _frame.TrackedKeys) Input.TrackKey(name);
        foreach (var change in _frame.Pointer)
        {
            switch (change.Kind)
            {
                case PointerChangeKind.Move: Pointer.MoveTo(change.Position); break;
                case PointerChangeKind.Press: Pointer.Press(change.Position); break;
                case PointerChangeKind.Release:
                    Pointer.MoveTo(change.Position);
                    Pointer.Release();
                    break;
            }
        }
        if (_frame.WheelNotches != 0) Pointer.Scroll(_frame.WheelNotches);
    }

    public float GetAxis(string name) => _frame.Axes.TryGetValue(name, out var value) ? value : 0f;

    public bool IsHeld(string name) => _frame.Keys.Contains(name);
}
