namespace Buildtown.Engine.Replays;

/// <summary>A file that cannot be played back: not a recording, one of another format version, or a damaged one;
/// the message says which, naming the file.</summary>
public sealed class RecordingFileException(string message, Exception? inner = null) : Exception(message, inner);
