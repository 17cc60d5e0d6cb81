namespace Buildtown.Engine.Packages.Ads;

/// <summary>
/// The one rewarded-video object of the app, shared by everything that asks for rewarded videos. A shown video
/// counts down <see cref="VideoSeconds"/> of real time; when it has run to its end the reward is granted, and the
/// player closes it. Closing it earlier grants nothing.
/// </summary>
public sealed class RewardBasedVideoAd : ITestAdvert, ILoadTarget
{
    /// <summary>How long a test video runs, in real seconds.</summary>
    public const float VideoSeconds = 5f;

    /// <summary>What a test video grants.</summary>
    public static readonly Reward TestReward = new("coins", 10);

    private bool _loaded;
    private bool _showing;

    private RewardBasedVideoAd()
    {
    }

    /// <summary>The shared object.</summary>
    public static RewardBasedVideoAd Instance { get; private set; } = new();

    /// <summary>Raised when a video has loaded.</summary>
    public event EventHandler<EventArgs>? OnAdLoaded;

    /// <summary>Raised when a load was not filled, with the network's message.</summary>
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>Raised when the video has come onto the screen.</summary>
    public event EventHandler<EventArgs>? OnAdOpening;

    /// <summary>Raised when the video has started playing.</summary>
    public event EventHandler<EventArgs>? OnAdStarted;

    /// <summary>Raised when the video has run to its end: the player earned the reward.</summary>
    public event EventHandler<Reward>? OnAdRewarded;

    /// <summary>Raised when the player has closed the video.</summary>
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>Raised when the pressed video takes the player out of the app.</summary>
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <inheritdoc />
    public AdvertKind Kind => AdvertKind.RewardedVideo;

    /// <inheritdoc />
    public string AdUnitId { get; private set; } = "";

    /// <inheritdoc />
    public string Caption => TestAdNetwork.TestAdvertCaption;

    /// <inheritdoc />
    public AdPosition Position => AdPosition.Center;

    /// <inheritdoc />
    public AdSize? Size => null;

    /// <inheritdoc />
    public bool IsFullScreen => true;

    /// <inheritdoc />
    public float SecondsLeft { get; private set; }

    /// <summary>Whether a video is on the screen.</summary>
    public bool IsShowing => _showing;

    /// <summary>Asks the network for a video for <paramref name="adUnitId"/>.</summary>
    public void LoadAd(AdRequest request, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(request);
        AdUnitId = adUnitId ?? throw new ArgumentNullException(nameof(adUnitId));
        TestAdNetwork.ScheduleLoad(this);
    }

    /// <summary>Whether a video has loaded and waits to be shown.</summary>
    public bool IsLoaded() => _loaded;

    /// <summary>Shows the loaded video and starts its countdown; does nothing when none has loaded or one shows.</summary>
    public void Show()
    {
        if (!_loaded || _showing) return;
        _loaded = false;
        _showing = true;
        SecondsLeft = VideoSeconds;
        TestAdNetwork.SetShown(this, true);
        TestAdNetwork.StartCountdown(this);
        TestAdNetwork.Post(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
        TestAdNetwork.Post(() => OnAdStarted?.Invoke(this, EventArgs.Empty));
    }

    /// <inheritdoc />
    public void Close()
    {
        if (!_showing) return;
        _showing = false;
        SecondsLeft = 0;
        TestAdNetwork.SetShown(this, false);
        TestAdNetwork.Post(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    /// <inheritdoc />
    public void Click()
    {
        if (_showing) TestAdNetwork.Post(() => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>Runs the countdown by <paramref name="realSeconds"/>; false once it has ended (or the video closed).</summary>
    internal bool Tick(float realSeconds)
    {
        if (!_showing) return false;
        SecondsLeft = Math.Max(0f, SecondsLeft - realSeconds);
        if (SecondsLeft > 0) return true;
        TestAdNetwork.Post(() => OnAdRewarded?.Invoke(this, TestReward));
        return false;
    }

    /// <summary>A fresh shared object for a fresh run: no video, no handlers.</summary>
    internal static void ResetShared() => Instance = new RewardBasedVideoAd();

    void ILoadTarget.Answer(bool filled, string failureMessage)
    {
        if (filled)
        {
            _loaded = true;
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        }
        else
        {
            OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(failureMessage));
        }
    }
}
