namespace Buildtown.Engine.Packages.Ads;

/// <summary>A native-express advert of a custom size at a screen position.</summary>
public sealed class NativeExpressAdView : AdView
{
    /// <summary>A native view for <paramref name="adUnitId"/> of <paramref name="size"/> at <paramref name="position"/>;
    /// nothing loads until <see cref="AdView.LoadAd"/>.</summary>
    public NativeExpressAdView(string adUnitId, AdSize size, AdPosition position)
        : base(adUnitId, size, position)
    {
    }

    /// <inheritdoc />
    public override AdvertKind Kind => AdvertKind.NativeExpress;
}
