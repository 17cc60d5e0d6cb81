using Buildtown.Engine;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Plays the scripted player's run as each frame starts, before the pointer's changes are handed to the screen
/// controls and before the inputs are sampled, so that what a step presses or holds counts in the same frame.
/// </summary>
internal sealed class AutoplayStepper : IEngineSystem
{
    /// <summary>The run being played, or the last one.</summary>
    public ScriptedPlayer? Run { get; set; }

    public void FrameStarted() => Run?.PlayFrame(Time.UnscaledDeltaTime);

    public void Reset()
    {
        Run?.Abandon();
        Run = null;
    }
}
