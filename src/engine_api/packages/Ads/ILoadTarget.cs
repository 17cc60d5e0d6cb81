namespace Buildtown.Engine.Packages.Ads;

/// <summary>An advert waiting for the network's answer to its load.</summary>
internal interface ILoadTarget
{
    /// <summary>The answer arrived on the main thread: filled, or not with the network's message.</summary>
    void Answer(bool filled, string failureMessage);
}
