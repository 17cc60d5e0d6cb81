namespace Buildtown.Game.Ads;

/// <summary>Native advert sizes, kept for configuration; the native view has a fixed size.</summary>
public enum NativeSize
{
    /// <summary>Small.</summary>
    Small = 0,

    /// <summary>Medium.</summary>
    Medium = 1,

    /// <summary>Large.</summary>
    Large = 2,
}
