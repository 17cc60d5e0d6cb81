namespace Buildtown.Engine.Packages.Ads;

/// <summary>
/// An advert of the test network that is on the screen, as the window draws it: every one is drawn plainly
/// marked with <see cref="Caption"/>. Views sit at <see cref="Position"/> with <see cref="Size"/>; interstitials
/// and rewarded videos cover the screen and carry a close button.
/// </summary>
public interface ITestAdvert
{
    /// <summary>What kind of advert this is.</summary>
    AdvertKind Kind { get; }

    /// <summary>The ad unit it was loaded for.</summary>
    string AdUnitId { get; }

    /// <summary>The label the window draws on it.</summary>
    string Caption { get; }

    /// <summary>Where a view sits; <see cref="AdPosition.Center"/> for full-screen adverts.</summary>
    AdPosition Position { get; }

    /// <summary>The size of a view in dp; null for full-screen adverts.</summary>
    AdSize? Size { get; }

    /// <summary>Whether it covers the whole screen.</summary>
    bool IsFullScreen { get; }

    /// <summary>The real seconds left before a rewarded video grants its reward; 0 for every other advert.</summary>
    float SecondsLeft { get; }

    /// <summary>The player pressed the advert: it reports that it opens and leaves the application.</summary>
    void Click();

    /// <summary>The player pressed the close button of a full-screen advert; views ignore it.</summary>
    void Close();
}
