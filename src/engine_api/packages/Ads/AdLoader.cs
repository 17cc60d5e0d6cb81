namespace Buildtown.Engine.Packages.Ads;

/// <summary>Loads custom native template adverts for one ad unit and the templates registered with its
/// <see cref="Builder"/>. A filled load brings an advert of the first registered template.</summary>
public sealed class AdLoader : ILoadTarget
{
    private readonly List<string> _templateIds;

    private AdLoader(string adUnitId, List<string> templateIds)
    {
        AdUnitId = adUnitId;
        _templateIds = templateIds;
    }

    /// <summary>Raised when a template advert has arrived.</summary>
    public event EventHandler<CustomNativeEventArgs>? OnCustomNativeTemplateAdLoaded;

    /// <summary>Raised when a load was not filled, with the network's message.</summary>
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;

    /// <summary>The ad unit the loader asks for.</summary>
    public string AdUnitId { get; }

    /// <summary>The registered template identifiers.</summary>
    public IReadOnlyList<string> TemplateIds => _templateIds;

    /// <summary>Asks the network for a template advert.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        TestAdNetwork.ScheduleLoad(this);
    }

    void ILoadTarget.Answer(bool filled, string failureMessage)
    {
        if (filled && _templateIds.Count > 0)
            OnCustomNativeTemplateAdLoaded?.Invoke(this, new CustomNativeEventArgs(new CustomNativeTemplateAd(_templateIds[0])));
        else
            OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(filled ? "No template registered" : failureMessage));
    }

    /// <summary>Makes a loader.</summary>
    public sealed class Builder
    {
        private readonly string _adUnitId;
        private readonly List<string> _templateIds = new();

        /// <summary>A loader for <paramref name="adUnitId"/>.</summary>
        public Builder(string adUnitId) => _adUnitId = adUnitId ?? throw new ArgumentNullException(nameof(adUnitId));

        /// <summary>Registers the custom template <paramref name="templateId"/>.</summary>
        public Builder ForCustomNativeAd(string templateId)
        {
            _templateIds.Add(templateId ?? throw new ArgumentNullException(nameof(templateId)));
            return this;
        }

        /// <summary>The loader.</summary>
        public AdLoader Build() => new(_adUnitId, new List<string>(_templateIds));
    }
}
