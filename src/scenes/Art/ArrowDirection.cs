namespace Buildtown.Scenes.Art;

/// <summary>Where an arrow icon points.</summary>
public enum ArrowDirection
{
    /// <summary>Upwards.</summary>
    Up,
    /// <summary>Downwards.</summary>
    Down,
    /// <summary>To the left.</summary>
    Left,
    /// <summary>To the right.</summary>
    Right,
}
