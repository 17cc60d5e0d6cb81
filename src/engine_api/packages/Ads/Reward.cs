namespace Buildtown.Engine.Packages.Ads;

/// <summary>What a rewarded video grants when it has run to its end.</summary>
public sealed class Reward : EventArgs
{
    /// <summary>A reward of <paramref name="amount"/> of <paramref name="type"/>.</summary>
    public Reward(string type, double amount)
    {
        Type = type;
        Amount = amount;
    }

    /// <summary>The kind of reward.</summary>
    public string Type { get; }

    /// <summary>How much of it.</summary>
    public double Amount { get; }
}
