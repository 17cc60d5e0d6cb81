namespace Buildtown.Engine.Packages.Ads;

/// <summary>A request for an advert, made with <see cref="Builder"/>. The test network takes no options.</summary>
public sealed class AdRequest
{
    private AdRequest()
    {
    }

    /// <summary>Makes requests.</summary>
    public sealed class Builder
    {
        /// <summary>A request with the options given so far (none).</summary>
        public AdRequest Build() => new();
    }
}
