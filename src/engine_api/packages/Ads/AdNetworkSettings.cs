namespace Buildtown.Engine.Packages.Ads;

/// <summary>How the test network answers requests. Loads complete after <see cref="LoadLatencySeconds"/> of real
/// time and fill with <see cref="FillProbability"/>, drawn from a generator seeded with <see cref="Seed"/>.</summary>
public sealed record AdNetworkSettings
{
    /// <summary>Real seconds from a load request to its answer.</summary>
    public float LoadLatencySeconds { get; init; } = 1f;

    /// <summary>The chance, 0 to 1, that a load is filled.</summary>
    public double FillProbability { get; init; } = 1.0;

    /// <summary>The seed of the fill decisions, so that a run repeats.</summary>
    public int Seed { get; init; }

    /// <summary>Whether adverts are switched off: no load is ever filled.</summary>
    public bool NeverFill { get; init; }
}
