namespace Buildtown.Engine.Packages.Ads;

/// <summary>
/// A view that holds an advert at a screen position: shown as soon as an advert has loaded, until hidden.
/// A load that fills replaces the advert; one that fails leaves the view as it was.
/// </summary>
public abstract class AdView : ITestAdvert, ILoadTarget
{
    private bool _hidden;
    private bool _destroyed;

    private protected AdView(string adUnitId, AdSize size, AdPosition position)
    {
        AdUnitId = adUnitId ?? throw new ArgumentNullException(nameof(adUnitId));
        Size = size ?? throw new ArgumentNullException(nameof(size));
        Position = position;
    }

    /// <summary>Raised when an advert has loaded.</summary>
    public event EventHandler<EventArgs>? OnAdLoaded;

    /// <summary>Raised when a load was not filled, with the network's message.</summary>
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>Raised when the player has pressed the advert and it opens.</summary>
    public event EventHandler<EventArgs>? OnAdOpening;

    /// <summary>Raised when the opened advert closes again.</summary>
    public event EventHandler<EventArgs>? OnAdClosed;

    /// <summary>Raised when the pressed advert takes the player out of the app.</summary>
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <inheritdoc />
    public abstract AdvertKind Kind { get; }

    /// <inheritdoc />
    public string AdUnitId { get; }

    /// <inheritdoc />
    public string Caption => TestAdNetwork.TestAdvertCaption;

    /// <inheritdoc />
    public AdPosition Position { get; }

    /// <summary>The size of the view in dp.</summary>
    public AdSize Size { get; }

    AdSize? ITestAdvert.Size => Size;

    /// <inheritdoc />
    public bool IsFullScreen => false;

    /// <inheritdoc />
    public float SecondsLeft => 0;

    /// <summary>Whether an advert has loaded into the view.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Whether the view is on the screen: loaded, not hidden, not destroyed.</summary>
    public bool IsVisible => IsLoaded && !_hidden && !_destroyed;

    /// <summary>Asks the network for an advert; the answer comes as <see cref="OnAdLoaded"/> or <see cref="OnAdFailedToLoad"/>.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!_destroyed) TestAdNetwork.ScheduleLoad(this);
    }

    /// <summary>Puts the view on the screen (once an advert has loaded).</summary>
    public void Show()
    {
        _hidden = false;
        Refresh();
    }

    /// <summary>Takes the view off the screen; it keeps its advert.</summary>
    public void Hide()
    {
        _hidden = true;
        Refresh();
    }

    /// <summary>Removes the view for good; answers still on their way are dropped.</summary>
    public void Destroy()
    {
        _destroyed = true;
        Refresh();
    }

    /// <inheritdoc />
    public void Click()
    {
        if (!IsVisible) return;
        TestAdNetwork.Post(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
        TestAdNetwork.Post(() => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty));
        TestAdNetwork.Post(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    }

    /// <inheritdoc />
    public void Close()
    {
    }

    void ILoadTarget.Answer(bool filled, string failureMessage)
    {
        if (_destroyed) return;
        if (filled)
        {
            IsLoaded = true;
            Refresh();
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        }
        else
        {
            OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(failureMessage));
        }
    }

    private void Refresh() => TestAdNetwork.SetShown(this, IsVisible);
}
