namespace Buildtown.Engine.Packages.Ads;

/// <summary>The kinds of advert the test network shows.</summary>
public enum AdvertKind
{
    /// <summary>A banner view at a screen position.</summary>
    Banner,

    /// <summary>A native-express view at a screen position.</summary>
    NativeExpress,

    /// <summary>A full-screen interstitial with a close button.</summary>
    Interstitial,

    /// <summary>A full-screen rewarded video that counts down before it grants its reward.</summary>
    RewardedVideo,
}
