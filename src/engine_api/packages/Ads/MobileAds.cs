namespace Buildtown.Engine.Packages.Ads;

/// <summary>The ad network's start-up.</summary>
public static class MobileAds
{
    /// <summary>Initialises the network for the app <paramref name="appId"/>. Adverts load without it too.</summary>
    public static void Initialize(string appId)
    {
        ArgumentNullException.ThrowIfNull(appId);
        TestAdNetwork.AppId = appId;
    }
}
