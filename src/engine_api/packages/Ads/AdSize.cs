namespace Buildtown.Engine.Packages.Ads;

/// <summary>The size of a banner or native view in density-independent pixels (dp).</summary>
public sealed class AdSize
{
    /// <summary>A size of <paramref name="width"/> by <paramref name="height"/> dp.</summary>
    public AdSize(int width, int height)
        : this(width, height, isSmartBanner: false)
    {
    }

    private AdSize(int width, int height, bool isSmartBanner)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an advert needs a positive size");
        Width = width;
        Height = height;
        IsSmartBanner = isSmartBanner;
    }

    /// <summary>The standard banner, 320 × 50.</summary>
    public static AdSize Banner { get; } = new(320, 50);

    /// <summary>The medium rectangle, 300 × 250.</summary>
    public static AdSize MediumRectangle { get; } = new(300, 250);

    /// <summary>The full-size banner of the advertising bureau, 468 × 60.</summary>
    public static AdSize IABBanner { get; } = new(468, 60);

    /// <summary>The leaderboard, 728 × 90.</summary>
    public static AdSize Leaderboard { get; } = new(728, 90);

    /// <summary>A banner as wide as the screen and 50 dp high.</summary>
    public static AdSize SmartBanner { get; } = new(320, 50, isSmartBanner: true);

    /// <summary>The width in dp (for a smart banner, the least width; it stretches to the screen's width).</summary>
    public int Width { get; }

    /// <summary>The height in dp.</summary>
    public int Height { get; }

    /// <summary>Whether the view stretches across the whole width of the screen.</summary>
    public bool IsSmartBanner { get; }

    /// <inheritdoc />
    public override string ToString() => IsSmartBanner ? "SmartBanner" : $"{Width}x{Height}";
}
