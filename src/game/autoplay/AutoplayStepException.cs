namespace Buildtown.Game.Autoplay;

/// <summary>Thrown by a step that cannot go on: the run fails at that step with the message as the reason.</summary>
public sealed class AutoplayStepException(string reason) : Exception(reason);
