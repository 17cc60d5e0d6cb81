namespace Buildtown.Game.Autoplay;

/// <summary>Waits until the game writes a log line containing a text, counting lines from the beginning of the step before.</summary>
internal sealed class WaitForLogStep(string text) : AutoplayStep($"wait for the log line '{text}'")
{
    protected internal override string Waiting => $"no line containing '{text}' was written";

    protected internal override bool Advance() => LoggedSincePreviousStepBegan(text);
}
