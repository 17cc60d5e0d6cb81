namespace Buildtown.Engine.Packages.Ads;

/// <summary>
/// A full-screen advert for one showing: loaded, shown once, and closed by the player with its close button.
/// After it has been shown it is no longer loaded; load it again (or make a new one) for the next showing.
/// </summary>
public sealed class InterstitialAd : ITestAdvert, ILoadTarget
{
    private bool _loaded;
    private bool _showing;
    private bool _destroyed;

    /// <summary>An interstitial for <paramref name="adUnitId"/>; nothing loads until <see cref="LoadAd"/>.</summary>
    public InterstitialAd(string adUnitId) =>
        AdUnitId = adUnitId ?? throw new ArgumentNullException(nameof(adUnitId));

    /// <summary>Raised when an advert has loaded.</summary>
    public event EventHandler<EventArgs>? OnAdLoaded;

    /// <summary>Raised when a load was not filled, with the network's message.</summary>
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>Raised when the advert has come onto the screen.</summary>
    public event EventHandler<EventArgs>? OnAdOpening;

    /// <summary>Raised when the player has closed it.</summary>
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>Raised when the pressed advert takes the player out of the app.</summary>
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <inheritdoc />
    public AdvertKind Kind => AdvertKind.Interstitial;

    /// <inheritdoc />
    public string AdUnitId { get; }

    /// <inheritdoc />
    public string Caption => TestAdNetwork.TestAdvertCaption;

    /// <inheritdoc />
    public AdPosition Position => AdPosition.Center;

    /// <inheritdoc />
    public AdSize? Size => null;

    /// <inheritdoc />
    public bool IsFullScreen => true;

    /// <inheritdoc />
    public float SecondsLeft => 0;

    /// <summary>Whether it is on the screen.</summary>
    public bool IsShowing => _showing;

    /// <summary>Asks the network for an advert.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!_destroyed) TestAdNetwork.ScheduleLoad(this);
    }

    /// <summary>Whether an advert has loaded and waits to be shown.</summary>
    public bool IsLoaded() => _loaded && !_destroyed;

    /// <summary>Shows the loaded advert over the whole screen; does nothing when none has loaded.</summary>
    public void Show()
    {
        if (!IsLoaded() || _showing) return;
        _loaded = false;
        _showing = true;
        TestAdNetwork.SetShown(this, true);
        TestAdNetwork.Post(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
    }

    /// <inheritdoc />
    public void Close()
    {
        if (!_showing) return;
        _showing = false;
        TestAdNetwork.SetShown(this, false);
        TestAdNetwork.Post(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    /// <inheritdoc />
    public void Click()
    {
        if (_showing) TestAdNetwork.Post(() => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty));
    }

    /// <summary>Takes it off the screen without events and drops answers still on their way.</summary>
    public void Destroy()
    {
        _destroyed = true;
        _showing = false;
        TestAdNetwork.SetShown(this, false);
    }

    void ILoadTarget.Answer(bool filled, string failureMessage)
    {
        if (_destroyed) return;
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
