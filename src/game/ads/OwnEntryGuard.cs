namespace Buildtown.Game.Ads;

/// <summary>
/// Paces the fetches that follow a pick of this app's own entry. The first of a row runs at once (a feed that lists
/// this app among others is the common case); each further one in a row waits twice as long as the one before,
/// from <see cref="FirstBackOffSeconds"/> up to <see cref="LongestBackOffSeconds"/>. A row ends after as many
/// refetches as the feed has games, and at most <see cref="MaximumInRow"/>, and then waits for the next ordinary
/// fetch; one component makes at most <see cref="MaximumInRun"/> such refetches in its life.
/// </summary>
public sealed class OwnEntryGuard
{
    /// <summary>The wait before the second refetch of a row, in seconds of real time.</summary>
    public const float FirstBackOffSeconds = 1f;

    /// <summary>The longest wait between refetches, in seconds of real time.</summary>
    public const float LongestBackOffSeconds = 60f;

    /// <summary>The most refetches in a row, whatever the feed's game count says.</summary>
    public const int MaximumInRow = 8;

    /// <summary>The most refetches after own entries in a component's life.</summary>
    public const int MaximumInRun = 32;

    private int _inRow;
    private int _inRun;

    /// <summary>Whether a fetch may start, and after how many seconds: an ordinary one always and at once (and the row
    /// starts over), one after an own entry while the row and the run allow it.</summary>
    public bool MayFetch(bool afterOwnEntry, int games, out float delaySeconds)
    {
        delaySeconds = 0f;
        if (!afterOwnEntry)
        {
            _inRow = 0;
            return true;
        }
        if (_inRow >= Math.Min(games, MaximumInRow) || _inRun >= MaximumInRun)
        {
            _inRow = 0;
            return false;
        }
        if (_inRow > 0) delaySeconds = Math.Min(FirstBackOffSeconds * MathF.Pow(2f, _inRow - 1), LongestBackOffSeconds);
        _inRow++;
        _inRun++;
        return true;
    }

    /// <summary>Another app's game was picked: the row is broken.</summary>
    public void Reset() => _inRow = 0;
}
