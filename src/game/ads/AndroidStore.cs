namespace Buildtown.Game.Ads;

/// <summary>The store a build is made for; it picks the store links and the ad units.</summary>
public enum AndroidStore
{
    /// <summary>Google's store.</summary>
    Google = 0,

    /// <summary>Amazon's store.</summary>
    Amazon = 1,
}
