namespace Buildtown.Game.Autoplay;

/// <summary>Waits, holding nothing, until a condition read from the world holds.</summary>
internal sealed class WaitUntilStep(string name, Func<string> waiting, Func<bool> condition) : AutoplayStep(name)
{
    protected internal override string Waiting => waiting();

    protected internal override bool Advance() => condition();
}
