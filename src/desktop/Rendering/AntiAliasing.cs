namespace Buildtown.Desktop.Rendering;

/// <summary>How edges are smoothed: <see cref="Auto"/> chooses by the graphics card (see <see cref="LookChoice"/>).</summary>
internal enum AntiAliasing
{
    Auto,
    /// <summary>Four samples per pixel, smooth but costly where pixels are shaded in software.</summary>
    Msaa,
    /// <summary>One cheap post-process pass over the 3D view that blurs along the edges it finds.</summary>
    Fxaa,
    Off,
}
