using Buildtown.Engine.Audio;
using static Buildtown.Engine.Audio.Synthesizer;

namespace Buildtown.Game.Sounds;

/// <summary>
/// The sounds of construction machines and of the screens, made by code. Each clip is made once, on first use,
/// and shared; the names are the clips' names.
/// </summary>
public static class SoundClips
{
    private static readonly Lazy<AudioClip> EngineHumClip = new(MakeEngineHum);
    private static readonly Lazy<AudioClip> HydraulicWhineClip = new(MakeHydraulicWhine);
    private static readonly Lazy<AudioClip> SlewingClip = new(MakeSlewing);
    private static readonly Lazy<AudioClip> TrolleyClip = new(MakeTrolley);
    private static readonly Lazy<AudioClip> RopeWinchClip = new(MakeRopeWinch);
    private static readonly Lazy<AudioClip> ButtonClickClip = new(MakeButtonClick);
    private static readonly Lazy<AudioClip> AttachClunkClip = new(MakeAttachClunk);
    private static readonly Lazy<AudioClip> PlacingThudClip = new(MakePlacingThud);
    private static readonly Lazy<AudioClip> WinFanfareClip = new(MakeWinFanfare);
    private static readonly Lazy<AudioClip> BlastClip = new(MakeBlast);
    private static readonly Lazy<AudioClip> PourClip = new(MakePour);
    private static readonly Lazy<AudioClip> LockRattleClip = new(MakeLockRattle);

    /// <summary>A diesel engine idling, one second that loops without a seam in its rhythm.</summary>
    public static AudioClip EngineHum => EngineHumClip.Value;

    /// <summary>The whine of a hydraulic ram moving a joint.</summary>
    public static AudioClip HydraulicWhine => HydraulicWhineClip.Value;

    /// <summary>The geared rumble of a turning turret or jib.</summary>
    public static AudioClip Slewing => SlewingClip.Value;

    /// <summary>A trolley rolling along a jib.</summary>
    public static AudioClip Trolley => TrolleyClip.Value;

    /// <summary>A rope winch with its ratchet.</summary>
    public static AudioClip RopeWinch => RopeWinchClip.Value;

    /// <summary>The click of a screen button.</summary>
    public static AudioClip ButtonClick => ButtonClickClip.Value;

    /// <summary>The metallic clunk of a load taken on the hook.</summary>
    public static AudioClip AttachClunk => AttachClunkClip.Value;

    /// <summary>The heavy thud of a piece set down in place.</summary>
    public static AudioClip PlacingThud => PlacingThudClip.Value;

    /// <summary>A short rising fanfare for a won level.</summary>
    public static AudioClip WinFanfare => WinFanfareClip.Value;

    /// <summary>An explosion.</summary>
    public static AudioClip Blast => BlastClip.Value;

    /// <summary>Sand, gravel or concrete pouring.</summary>
    public static AudioClip Pour => PourClip.Value;

    /// <summary>A padlock rattled on its shackle: a locked level pressed.</summary>
    public static AudioClip LockRattle => LockRattleClip.Value;

    /// <summary>Every clip, in the order listed above.</summary>
    public static IReadOnlyList<AudioClip> All =>
    [
        EngineHum, HydraulicWhine, Slewing, Trolley, RopeWinch, ButtonClick, AttachClunk, PlacingThud, WinFanfare, Blast, Pour,
        LockRattle,
    ];

    private static AudioClip MakeEngineHum()
    {
        // 55 Hz and its harmonics, beaten by 25 firing pulses a second (a whole number per second, so it loops).
        var firing = new Func<float, float>(t => 0.6f + 0.4f * MathF.Pow(0.5f + 0.5f * Sine(t * 25f % 1f), 3f));
        return new Synthesizer(1f)
            .Tone(_ => 55f, firing, Saw)
            .Tone(_ => 110f, t => 0.4f * firing(t), Square)
            .Noise(t => 0.25f * firing(t), _ => 0.9f)
            .ToClip("engine hum", 0.6f);
    }

    private static AudioClip MakeHydraulicWhine()
    {
        const float length = 0.8f;
        return new Synthesizer(length)
            .Tone(t => 620f + 90f * t, Hold(length, 0.05f, 0.15f, 0.6f), Sine)
            .Tone(t => 1240f + 180f * t, Hold(length, 0.05f, 0.15f, 0.15f), Triangle)
            .Noise(Hold(length, 0.05f, 0.15f, 0.3f), _ => 0.6f)
            .ToClip("hydraulic whine", 0.6f);
    }

    private static AudioClip MakeSlewing()
    {
        const float length = 0.8f;
        var teeth = new Func<float, float>(t => Hold(length, 0.05f, 0.2f)(t) * (0.7f + 0.3f * Square(t * 14f % 1f)));
        return new Synthesizer(length)
            .Tone(_ => 95f, teeth, Square)
            .Tone(_ => 190f, t => 0.3f * teeth(t), Saw)
            .Noise(t => 0.3f * teeth(t), _ => 0.95f)
            .ToClip("slewing", 0.6f);
    }

    private static AudioClip MakeTrolley()
    {
        const float length = 0.6f;
        return new Synthesizer(length)
            .Noise(Hold(length, 0.05f, 0.15f, 0.8f), _ => 0.97f)
            .Tone(_ => 210f, t => Hold(length, 0.05f, 0.15f, 0.4f)(t) * MathF.Pow(0.5f + 0.5f * Sine(t * 9f % 1f), 6f), Triangle)
            .ToClip("trolley", 0.6f);
    }

    private static AudioClip MakeRopeWinch()
    {
        const float length = 0.8f;
        return new Synthesizer(length)
            .Tone(_ => 170f, Hold(length, 0.05f, 0.2f, 0.5f), Saw)
            .Noise(t => Hold(length, 0.02f, 0.2f)(t) * MathF.Exp(-(t * 20f % 1f) * 12f), _ => 0.3f)
            .ToClip("rope winch", 0.6f);
    }

    private static AudioClip MakeButtonClick() =>
        new Synthesizer(0.06f)
            .Tone(_ => 2000f, Strike(0.001f, 0.012f), Sine)
            .Noise(Strike(0.0005f, 0.004f, 0.6f), _ => 0.2f)
            .ToClip("button click", 0.5f);

    private static AudioClip MakeAttachClunk()
    {
        var clunk = new Synthesizer(0.3f);
        foreach (var (frequency, decay) in new[] { (310f, 0.09f), (760f, 0.05f), (1230f, 0.03f) })
            clunk.Tone(_ => frequency, Strike(0.002f, decay), Sine);
        return clunk.Noise(Strike(0.001f, 0.02f, 0.8f), _ => 0.7f).ToClip("attach clunk", 0.8f);
    }

    private static AudioClip MakePlacingThud() =>
        new Synthesizer(0.4f)
            .Tone(t => 75f - 35f * MathF.Min(1f, t / 0.3f), Strike(0.004f, 0.1f), Sine)
            .Noise(Strike(0.002f, 0.05f, 0.7f), _ => 0.95f)
            .ToClip("placing thud", 0.9f);

    private static AudioClip MakeWinFanfare()
    {
        // C major rising: C5, E5, G5, then a held C6 over the chord.
        var fanfare = new Synthesizer(1.8f);
        var notes = new[] { (523.25f, 0f), (659.25f, 0.18f), (783.99f, 0.36f), (1046.5f, 0.54f) };
        foreach (var (frequency, start) in notes)
        {
            var hold = start < 0.5f ? 0.2f : 1.2f;
            fanfare.Tone(_ => frequency, t => Hold(start + hold, start + 0.01f, 0.08f)(t) * (t >= start ? 1f : 0f),
                p => 0.6f * Square(p) + 0.4f * Triangle(p), start);
        }
        foreach (var frequency in new[] { 523.25f, 659.25f, 783.99f })
            fanfare.Tone(_ => frequency, t => Hold(1.8f, 0.6f, 0.6f, 0.35f)(t) * (t >= 0.54f ? 1f : 0f), Triangle, 0.54f);
        return fanfare.ToClip("win fanfare", 0.7f);
    }

    private static AudioClip MakeBlast() =>
        new Synthesizer(1.6f)
            .Noise(Strike(0.005f, 0.35f), t => 0.3f + 0.65f * MathF.Min(1f, t / 0.8f))
            .Tone(t => 48f - 18f * MathF.Min(1f, t), Strike(0.01f, 0.5f, 0.8f), Sine)
            .ToClip("blast", 0.95f);

    private static AudioClip MakePour()
    {
        const float length = 1.5f;
        return new Synthesizer(length)
            .Noise(t => Hold(length, 0.15f, 0.4f)(t) * (0.7f + 0.3f * Sine(t * 7.3f % 1f)), _ => 0.85f)
            .Noise(t => Hold(length, 0.15f, 0.4f, 0.5f)(t) * MathF.Pow(0.5f + 0.5f * Sine(t * 31f % 1f), 8f), _ => 0.4f)
            .ToClip("pour", 0.6f);
    }

    private static AudioClip MakeLockRattle()
    {
        // Two quick knocks of a steel shackle in its body, the second a little softer.
        var rattle = new Synthesizer(0.3f);
        foreach (var (start, gain) in new[] { (0f, 1f), (0.11f, 0.7f) })
        {
            var knock = Strike(0.001f, 0.035f, gain);
            rattle.Tone(_ => 1850f, t => t >= start ? knock(t - start) : 0f, Square, start);
            rattle.Tone(_ => 2930f, t => t >= start ? 0.5f * knock(t - start) : 0f, Sine, start);
        }
        return rattle.ToClip("lock rattle", 0.45f);
    }
}
