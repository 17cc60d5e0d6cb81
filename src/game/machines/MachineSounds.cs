using Buildtown.Engine;
using Buildtown.Engine.Audio;

namespace Buildtown.Game.Machines;

/// <summary>The machines' sounds: one source per clip on the machine's own object, started when a joint moves and
/// never cut off while it plays.</summary>
public static class MachineSounds
{
    /// <summary>Adds a sound source for <paramref name="clip"/> to <paramref name="owner"/>.</summary>
    public static AudioSource AddSource(SceneObject owner, AudioClip? clip)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>Starts <paramref name="source"/> unless it is already playing.</summary>
    public static void PlayUnlessPlaying(this AudioSource? source)
    {
        if (source is { IsPlaying: false }) source.Play();
    }
}
