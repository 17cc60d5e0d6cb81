using Buildtown.Engine.UI;

namespace Buildtown.Engine.Replays;

/// <summary>Writes down each frame's inputs from outside into a <see cref="Recording"/>.</summary>
internal sealed class SessionRecorder(Recording recording)
{
    private readonly List<string> _trackedSinceCapture = new();
    private RecordedFrame? _frame;

    public Recording Recording { get; } = recording;

    public void BeginFrame(float deltaTime)
    {
        _frame = new RecordedFrame { DeltaTime = deltaTime };
        Recording.Frames.Add(_frame);
    }

    /// <summary>Takes what the pointer will hand the screen controls in this frame, the screen's size and the keys
    /// tracked since the last frame started.</summary>
    public void FrameStarted()
    {
        var frame = _frame!;
        frame.ScreenWidth = Screen.Width;
        frame.ScreenHeight = Screen.Height;
        frame.WheelNotches = Pointer.PendingNotches;
        foreach (var change in Pointer.PendingChanges) frame.Pointer.Add(change);
        frame.TrackedKeys.AddRange(_trackedSinceCapture);
        _trackedSinceCapture.Clear();
    }

    public void NoteAxis(string name, float value)
    {
        if (value != 0 && _frame != null) _frame.Axes[name] = value;
    }

    public void NoteKey(string name) => _frame?.Keys.Add(name);

    public void NoteTracked(string name) => _trackedSinceCapture.Add(name);
}
