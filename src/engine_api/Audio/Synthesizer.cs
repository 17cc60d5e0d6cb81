namespace Buildtown.Engine.Audio;

/// <summary>
/// A small additive synthesizer: a buffer of mono samples that tones, noise and envelopes are mixed into, made
/// into a clip at the end. Noise comes from a fixed seed, so a recipe makes the same clip on every run.
/// </summary>
public sealed class Synthesizer
{
    /// <summary>The sample rate of the clips made here.</summary>
    public const int SampleRate = 22050;

    private readonly float[] _samples;
    private uint _noiseState;

    /// <summary>A silent buffer <paramref name="seconds"/> long, with noise from <paramref name="seed"/>.</summary>
    public Synthesizer(float seconds, uint seed = 0x9E3779B9u)
    {
        _samples = new float[Math.Max(1, (int)(seconds * SampleRate))];
        _noiseState = seed == 0 ? 1u : seed;
    }

    /// <summary>The buffer's length in seconds.</summary>
    public float Length => _samples.Length / (float)SampleRate;

    /// <summary>Adds a tone. <paramref name="frequency"/> gives the pitch at each time (seconds) in Hz,
    /// <paramref name="envelope"/> its loudness at each time, <paramref name="shape"/> the wave over one turn (0..1).</summary>
    public Synthesizer Tone(Func<float, float> frequency, Func<float, float> envelope, Func<float, float> shape,
        float from = 0f, float to = float.MaxValue)
    {
        var phase = 0f;
        var (first, last) = Span(from, to);
        for (var i = first; i < last; i++)
        {
            var t = i / (float)SampleRate;
            phase += frequency(t) / SampleRate;
            phase -= MathF.Floor(phase);
            _samples[i] += shape(phase) * envelope(t);
        }
        return this;
    }

    /// <summary>Adds noise smoothed by a one-pole low-pass filter whose strength (0 none, near 1 dull) follows
    /// <paramref name="smoothing"/>; <paramref name="envelope"/> gives its loudness at each time.</summary>
    public Synthesizer Noise(Func<float, float> envelope, Func<float, float> smoothing, float from = 0f, float to = float.MaxValue)
    {
        var filtered = 0f;
        var (first, last) = Span(from, to);
        for (var i = first; i < last; i++)
        {
            var t = i / (float)SampleRate;
            var k = Math.Clamp(smoothing(t), 0f, 0.999f);
            filtered = filtered * k + NextNoise() * (1f - k);
            _samples[i] += filtered * envelope(t) / MathF.Sqrt(1f - k);
        }
        return this;
    }

    /// <summary>The clip, scaled so that its loudest sample reaches <paramref name="peak"/>, with short fades at both ends.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        var loudest = 0f;
        foreach (var sample in _samples) loudest = MathF.Max(loudest, MathF.Abs(sample));
        var scale = loudest > 0f ? peak / loudest : 0f;
        var fade = Math.Min(_samples.Length / 2, SampleRate / 200);
        var samples = new float[_samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var edge = Math.Min(i, samples.Length - 1 - i);
            var gain = edge < fade ? edge / (float)fade : 1f;
            samples[i] = Math.Clamp(_samples[i] * scale * gain, -1f, 1f);
        }
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>A sine wave.</summary>
    public static float Sine(float phase) => MathF.Sin(phase * MathF.Tau);

    /// <summary>A square wave.</summary>
    public static float Square(float phase) => phase < 0.5f ? 1f : -1f;

    /// <summary>A sawtooth wave.</summary>
    public static float Saw(float phase) => 2f * phase - 1f;

    /// <summary>A triangle wave.</summary>
    public static float Triangle(float phase) => 1f - 4f * MathF.Abs(phase - 0.5f);

    /// <summary>An envelope that rises over <paramref name="attack"/> seconds and then decays by e every <paramref name="decay"/> seconds.</summary>
    public static Func<float, float> Strike(float attack, float decay, float gain = 1f) =>
        t => gain * (t < attack ? t / attack : MathF.Exp(-(t - attack) / decay));

    /// <summary>An envelope that rises over <paramref name="fadeIn"/>, holds, and falls over <paramref name="fadeOut"/> before <paramref name="length"/>.</summary>
    public static Func<float, float> Hold(float length, float fadeIn, float fadeOut, float gain = 1f) =>
        t => gain * Math.Clamp(MathF.Min(t / fadeIn, (length - t) / fadeOut), 0f, 1f);

    private (int First, int Last) Span(float from, float to)
    {
        var first = Math.Clamp((int)(from * SampleRate), 0, _samples.Length);
        var last = to >= Length ? _samples.Length : Math.Clamp((int)(to * SampleRate), first, _samples.Length);
        return (first, last);
    }

    private float NextNoise()
    {
        // xorshift32: cheap, and the same on every machine.
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return _noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}
