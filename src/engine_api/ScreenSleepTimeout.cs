namespace Buildtown.Engine;

/// <summary>Whether the screen may go dark while the game runs; the values are the platform's own.</summary>
public enum ScreenSleepTimeout
{
    /// <summary>Keep the screen on for as long as the game runs.</summary>
    NeverSleep = -1,

    /// <summary>Follow the system's setting.</summary>
    SystemSetting = -2,
}
