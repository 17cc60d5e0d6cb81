namespace Buildtown.Engine.UI;

/// <summary>How an image control lays its sprite into its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the whole rectangle.</summary>
    Simple,
    /// <summary>Nine parts: the sprite's border keeps its size and the middle stretches (panels, buttons).</summary>
    Sliced,
    /// <summary>Only a part of the rectangle shows, set by the fill method and fill amount (progress bars, rings, doors).</summary>
    Filled,
}
