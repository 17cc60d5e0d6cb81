namespace Buildtown.Engine.Packages.Ads;

/// <summary>A custom native template advert has arrived.</summary>
public sealed class CustomNativeEventArgs : EventArgs
{
    internal CustomNativeEventArgs(CustomNativeTemplateAd nativeAd) => NativeAd = nativeAd;

    /// <summary>The advert that arrived.</summary>
    public CustomNativeTemplateAd NativeAd { get; }
}
