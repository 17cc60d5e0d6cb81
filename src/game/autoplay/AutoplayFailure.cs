namespace Buildtown.Game.Autoplay;

/// <summary>Why a run of the scripted player failed: the step it was on and the reason.</summary>
public sealed record AutoplayFailure(string Step, string Reason)
{
    /// <summary>The report of the failure: "step 'NAME': REASON".</summary>
    public string Message => $"step '{Step}': {Reason}";

    /// <inheritdoc />
    public override string ToString() => Message;
}
