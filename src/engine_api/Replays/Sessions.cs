using Buildtown.Engine.Packages.Ads;

namespace Buildtown.Engine.Replays;

/// <summary>
/// Recording a session and playing one back. While recording, every input from outside the game is written down
/// frame by frame (<see cref="RecordedFrame"/>); while playing back, those inputs take the place of the devices and
/// the host's frame times, so the game runs the recorded run again and ends in the same state. Either way a frame
/// first waits for a scene built in the background, as the headless host does, so that a load takes the same
/// frames in the window too. One session at a time; a fresh run ends it.
/// </summary>
public static class Sessions
{
    private static readonly TimeSpan BackgroundBuildLimit = TimeSpan.FromSeconds(60);
    private static SessionRecorder? _recorder;
    private static SessionPlayer? _player;
    private static ulong _scenesLeft;

    /// <summary>Writes down the pointer's changes and the screen's size as each frame starts, before the pointer's
    /// changes go to the screen controls, or hands the recorded ones over; installed by the composition root.</summary>
    internal static IEngineSystem System { get; } = new SessionSystem();

    /// <summary>
    /// The state hash of the session so far: the pose hash (<see cref="PoseHash"/>) of the loaded scenes as each was
    /// left for another, and of those loaded now, combined in order. A session that ends in the main menu is so told
    /// apart by the levels it went through.
    /// </summary>
    public static ulong StateHash => PoseHash.Combine(_scenesLeft, PoseHash.OfLoadedScenes());

    /// <summary>Whether a session is being recorded.</summary>
    public static bool IsRecording => _recorder != null;

    /// <summary>Whether a session is being played back.</summary>
    public static bool IsReplaying => _player != null;

    /// <summary>Whether the recording played back has run out of frames (the frame just run was its last).</summary>
    public static bool ReplayIsOver => _player?.IsOver ?? false;

    /// <summary>
    /// Starts recording into <paramref name="recording"/> from the next frame on: its seed (set by the caller, with
    /// its settings and profile) starts the random numbers and the test ad network, and the frames are appended.
    /// </summary>
    public static void Record(Recording recording)
    {
        RequireNoSession();
        SeedWith(recording.Seed);
        _scenesLeft = 0;
        _recorder = new SessionRecorder(recording);
    }

    /// <summary>Ends the recording: the recording with every frame recorded and the state hash of now.</summary>
    public static Recording EndRecording()
    {
        var recorder = _recorder ?? throw new InvalidOperationException("no session is being recorded");
        _recorder = null;
        recorder.Recording.FinalStateHash = StateHash;
        return recorder.Recording;
    }

    /// <summary>Plays <paramref name="recording"/> back from the next frame on. The caller restores its profile and
    /// settings first; the devices it would add are left out, since the recording's inputs take their place.</summary>
    public static void Replay(Recording recording)
    {
        RequireNoSession();
        SeedWith(recording.Seed);
        _scenesLeft = 0;
        _player = new SessionPlayer(recording);
        Input.AddSource(_player);
    }

    /// <summary>The real time the frame about to run takes: <paramref name="live"/>, written down while recording,
    /// or the recorded one while playing back.</summary>
    internal static float TakeDeltaTime(float live)
    {
        if (_recorder == null && _player == null) return live;
        if (!SceneManager.WaitForBackgroundBuild(BackgroundBuildLimit))
            Log.Warning("a scene built in the background took over a minute; the frame goes on without it");
        _recorder?.BeginFrame(live);
        return _player?.BeginFrame(live) ?? live;
    }

    /// <summary>Takes the poses of the loaded scenes into the state hash as they are left for another (while a
    /// session is recorded or played back).</summary>
    internal static void NoteScenesLeft()
    {
        if (_recorder != null || _player != null) _scenesLeft = PoseHash.Combine(_scenesLeft, PoseHash.OfLoadedScenes());
    }

    /// <summary>Notes the value the devices gave a named axis in this frame (recording only).</summary>
    internal static void NoteAxis(string name, float value) => _recorder?.NoteAxis(name, value);

    /// <summary>Notes that the devices held a named key in this frame (recording only).</summary>
    internal static void NoteKey(string name) => _recorder?.NoteKey(name);

    /// <summary>Notes that a named key began to be tracked (recording only).</summary>
    internal static void NoteTracked(string name) => _recorder?.NoteTracked(name);

    private static void RequireNoSession()
    {
        if (_recorder != null || _player != null) throw new InvalidOperationException("a session is already being recorded or played back");
    }

    private static void SeedWith(int seed)
    {
        RandomNumbers.Seed(seed);
        TestAdNetwork.Seed(seed);
    }

    private sealed class SessionSystem : IEngineSystem
    {
        public void FrameStarted()
        {
            _recorder?.FrameStarted();
            _player?.FrameStarted();
        }

        public void Reset()
        {
            _recorder = null;
            _player = null;
            _scenesLeft = 0;
        }
    }
}
