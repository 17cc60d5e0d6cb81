namespace Buildtown.Engine.Packages.Ads;

/// <summary>
/// The local test ad network that stands in for a phone ad network. Every load is answered after a latency
/// with a seeded fill decision (<see cref="Settings"/>), and every event is delivered on the main thread during
/// the engine's per-frame update. <see cref="Shown"/> is what the window draws. Call from the main thread.
/// </summary>
public static class TestAdNetwork
{
    /// <summary>The caption of every advert this network shows.</summary>
    public const string TestAdvertCaption = "Test advert";

    private static readonly TestAdNetworkSystem System = new();

    static TestAdNetwork() => EngineLoop.AddSystem(System);

    /// <summary>How loads are answered. Set with <see cref="Configure"/>.</summary>
    public static AdNetworkSettings Settings => System.Settings;

    /// <summary>The app identifier given to <see cref="MobileAds.Initialize"/>, or null before.</summary>
    public static string? AppId { get; internal set; }

    /// <summary>The adverts on the screen, in the order they appeared.</summary>
    public static IReadOnlyList<ITestAdvert> Shown => System.Shown;

    /// <summary>Replaces the settings and restarts the fill decisions from their seed. Loads already asked for keep
    /// their answer time.</summary>
    public static void Configure(AdNetworkSettings settings) => System.Configure(settings);

    /// <summary>Switches adverts off (no load is filled) or back on, keeping the other settings.</summary>
    public static void SetNeverFill(bool neverFill) => System.Configure(Settings with { NeverFill = neverFill }, reseed: false);

    internal static void ScheduleLoad(ILoadTarget target) => System.ScheduleLoad(target);

    internal static void Post(Action deliver) => System.Post(deliver);

    internal static void SetShown(ITestAdvert advert, bool shown) => System.SetShown(advert, shown);

    internal static void StartCountdown(RewardBasedVideoAd video) => System.StartCountdown(video);
}
