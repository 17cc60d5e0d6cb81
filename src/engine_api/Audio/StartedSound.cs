namespace Buildtown.Engine.Audio;

/// <summary>One start of a sound, as the headless backend records it.</summary>
/// <param name="ObjectName">The name of the object whose source played.</param>
/// <param name="ClipName">The name of the clip.</param>
/// <param name="Loop">Whether it was started looping.</param>
/// <param name="Frame">The frame in which it started.</param>
public readonly record struct StartedSound(string ObjectName, string ClipName, bool Loop, int Frame);
