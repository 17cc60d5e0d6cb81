namespace Buildtown.Engine.Audio;

/// <summary>A sound in memory: mono samples from -1 to 1 at <see cref="SampleRate"/> samples per second.</summary>
public sealed class AudioClip
{
    /// <summary>A clip named <paramref name="name"/> of <paramref name="samples"/>.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>The samples, -1 to 1.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>The length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <inheritdoc />
    public override string ToString() => Name;
}
