using Buildtown.Engine;

namespace Buildtown.Game.Autoplay;

/// <summary>Taps a named key on the virtual device: down in this frame, up in the next.</summary>
internal sealed class TapKeyStep(string key) : AutoplayStep($"tap '{key}'")
{
    private int _frames;

    protected internal override string Waiting => $"'{key}' is still down";

    protected internal override void Begin()
    {
        _frames = 0;
        Input.Virtual.Tap(key);
    }

    // Done in the frame after the tap: the key has gone down and up again by then.
    protected internal override bool Advance() => ++_frames > 1;
}
