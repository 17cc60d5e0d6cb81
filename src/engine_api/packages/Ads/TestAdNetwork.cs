namespace Buildtown.Engine.Packages.Ads;

/// <summary>
/// The local test ad network that stands in for a phone ad network. Every load is answered after
/// <see cref="Storage.AppSettings.AdLatencySeconds"/> of real time and filled with
/// <see cref="Storage.AppSettings.AdFillProbability"/> (never while <see cref="Storage.AppSettings.NoAds"/> is set),
/// drawn from a seeded generator so that a run repeats. Every event is delivered on the main thread during the
/// engine's per-frame update. <see cref="Shown"/> is what the window draws. Call from the main thread.
/// </summary>
public static class TestAdNetwork
{
    /// <summary>The caption of every advert this network shows.</summary>
    public const string TestAdvertCaption = "Test advert";

    /// <summary>Answers loads and delivers events once per frame; installed by the composition root.</summary>
    internal static TestAdNetworkSystem System { get; } = new();

    /// <summary>The app identifier given to <see cref="MobileAds.Initialize"/>, or null before.</summary>
    public static string? AppId { get; internal set; }

    /// <summary>The adverts on the screen, in the order they appeared.</summary>
    public static IReadOnlyList<ITestAdvert> Shown => System.Shown;

    /// <summary>Restarts the fill decisions from <paramref name="seed"/> (0 after every engine reset).</summary>
    public static void Seed(int seed) => System.Seed(seed);

    internal static void ScheduleLoad(ILoadTarget target) => System.ScheduleLoad(target);

    internal static void Post(Action deliver) => System.Post(deliver);

    internal static void SetShown(ITestAdvert advert, bool shown) => System.SetShown(advert, shown);

    internal static void StartCountdown(RewardBasedVideoAd video) => System.StartCountdown(video);
}
