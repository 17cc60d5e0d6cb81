namespace Buildtown.Game.Ads;

/// <summary>The banner sizes the mediator can ask for; each is the ad network's standard size of the same name.</summary>
public enum BannerSize
{
    /// <summary>320 × 50.</summary>
    Banner = 0,

    /// <summary>300 × 250.</summary>
    MediumRectangle = 1,

    /// <summary>468 × 60.</summary>
    IABBanner = 2,

    /// <summary>728 × 90.</summary>
    Leaderboard = 3,

    /// <summary>As wide as the screen.</summary>
    SmartBanner = 4,
}
