using Buildtown.Game.Flow;

namespace Buildtown.Desktop.Flow;

/// <summary>
/// Starts a level from the command line as the level selection does: the level becomes the saved level to play
/// and the loading screen builds it. Only levels up to the saved unlocked level may be started, any with the
/// development build.
/// </summary>
internal static class LevelStart
{
    /// <summary>Makes <paramref name="level"/> the level to play; the reason when it may not be started, else null.</summary>
    public static string? Choose(int level, bool development)
    {
        var preferences = Preferences.Instance;
        var unlocked = preferences.LevelUnlock;
        if (!development && level > unlocked)
            return $"level {level} is still locked (levels 1 to {unlocked} are unlocked); --dev starts any level";
        preferences.Level = level;
        return null;
    }
}
