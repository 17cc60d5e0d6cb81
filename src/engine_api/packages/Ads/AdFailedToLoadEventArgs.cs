namespace Buildtown.Engine.Packages.Ads;

/// <summary>Why an advert failed to load.</summary>
public sealed class AdFailedToLoadEventArgs : EventArgs
{
    /// <summary>A failure with the network's <paramref name="message"/>.</summary>
    public AdFailedToLoadEventArgs(string message) => Message = message;

    /// <summary>The network's message.</summary>
    public string Message { get; }
}
