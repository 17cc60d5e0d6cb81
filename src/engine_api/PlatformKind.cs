namespace Buildtown.Engine;

/// <summary>The kind of platform the game runs on; the desktop is <see cref="Other"/>.</summary>
public enum PlatformKind
{
    /// <summary>An Android phone.</summary>
    Android,

    /// <summary>An iPhone.</summary>
    IPhone,

    /// <summary>Anything else, the desktop included.</summary>
    Other,
}
