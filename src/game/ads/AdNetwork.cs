namespace Buildtown.Game.Ads;

/// <summary>What an ad sequence slot shows.</summary>
public enum AdNetwork
{
    /// <summary>Nothing: a slot that shows no advert.</summary>
    EMPTY = 0,

    /// <summary>The network's interstitial.</summary>
    ADMOBINTERSTITIAL = 1,

    /// <summary>The house interstitial, with its own ad unit.</summary>
    ADMOBHOUSEINTERSTITIAL = 2,

    /// <summary>The makers' cross-promotion overlay.</summary>
    PLENDOINTERSTITIAL = 3,

    /// <summary>The network's rewarded video.</summary>
    ADMOBREWARDEDVIDEO = 4,
}
