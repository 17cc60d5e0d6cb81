namespace Buildtown.Engine.Packages.Ads;

/// <summary>A banner advert at a screen position.</summary>
public sealed class BannerView : AdView
{
    /// <summary>A banner for <paramref name="adUnitId"/> of <paramref name="size"/> at <paramref name="position"/>; nothing
    /// loads until <see cref="AdView.LoadAd"/>.</summary>
    public BannerView(string adUnitId, AdSize size, AdPosition position)
        : base(adUnitId, size, position)
    {
    }

    /// <inheritdoc />
    public override AdvertKind Kind => AdvertKind.Banner;
}
