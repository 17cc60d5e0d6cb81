/*
 * Keeps the pending loads, queued events, on-screen list and running countdown behind
 * TestAdNetwork. Adverts add to this state as they are used, and Update works through it. A load's
 * answer goes straight to its target, while posted events wait in the queue for the end of Update.
 * None of it is locked, so calls belong on the main thread.
 */
namespace Buildtown.Engine.Packages.Ads;

/// <summary>The test network's turn in each frame: answers due loads, delivers queued events and runs the
/// rewarded video's countdown, all in real time.</summary>
internal sealed class TestAdNetworkSystem : IEngineSystem
{
    private const string NoFillMessage = "No fill";
    private const string AdvertsOffMessage = "No fill: adverts are switched off";

    private readonly List<(ILoadTarget Target, double AnswerAt)> _pendingLoads = new();
    private readonly Queue<Action> _events = new();
    private readonly List<ITestAdvert> _shown = new();
    private Random _fill = new(0);
    private RewardBasedVideoAd? _countingDown;

    public IReadOnlyList<ITestAdvert> Shown => _shown;

    public void Seed(int seed) => _fill = new Random(seed);

    /// <summary>
    /// A negative latency counts as zero.
    /// </summary>
    public void ScheduleLoad(ILoadTarget target) =>
        _pendingLoads.Add((target, Time.RealTime + Math.Max(0.0, Platform.Settings.AdLatencySeconds)));

    public void Post(Action deliver) => _events.Enqueue(deliver);

    /// <summary>
    /// Repeating a call changes nothing: an advert already shown keeps its place in the order.
    /// </summary>
    public void SetShown(ITestAdvert advert, bool shown)
    {
        var index = _shown.IndexOf(advert);
        if (shown && index < 0) _shown.Add(advert);
        else if (!shown && index >= 0) _shown.RemoveAt(index);
    }

    public void StartCountdown(RewardBasedVideoAd video) => _countingDown = video;

    public void Update()
    {
        AnswerDueLoads();
        // Ticking before the queue is counted lets a reward posted here go out in this same frame.
        if (_countingDown != null && !_countingDown.Tick(Time.UnscaledDeltaTime)) _countingDown = null;
        // Only the events queued so far: handlers that queue more see them delivered next frame.
        for (var count = _events.Count; count > 0; count--) Deliver(_events.Dequeue());
    }

    public void Reset()
    {
        _pendingLoads.Clear();
        _events.Clear();
        _shown.Clear();
        _countingDown = null;
        Seed(0);
        TestAdNetwork.AppId = null;
        RewardBasedVideoAd.ResetShared();
    }

    private void AnswerDueLoads()
    {
        // The index moves only past loads not yet due, because RemoveAt shifts the next one into
        // place.
        for (var i = 0; i < _pendingLoads.Count;)
        {
            var (target, answerAt) = _pendingLoads[i];
            if (answerAt > Time.RealTime + 1e-9)
            {
                i++;
                continue;
            }
            _pendingLoads.RemoveAt(i);
            // Settings are read when the answer falls due. NextDouble is below 1, so probability 1
            // always fills and 0 never does.
            if (Platform.Settings.NoAds) Deliver(() => target.Answer(false, AdvertsOffMessage));
            else if (_fill.NextDouble() < Platform.Settings.AdFillProbability) Deliver(() => target.Answer(true, ""));
            else Deliver(() => target.Answer(false, NoFillMessage));
        }
    }

    // A throwing handler is logged and must not stop the other adverts' events.
    private static void Deliver(Action deliver)
    {
        try
        {
            deliver();
        }
        catch (Exception e)
        {
            Log.Exception(e, "an ad network event handler");
        }
    }
}
