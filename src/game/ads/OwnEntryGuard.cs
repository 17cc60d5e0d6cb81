namespace Buildtown.Game.Ads;

/// <summary>
/// Counts the fetches in a row that picked this app's own entry. Each such fetch starts the next at once; when
/// every game the counter reaches is this app, the chain stops after as many refetches as the feed has games and
/// waits for the next ordinary fetch.
/// </summary>
public sealed class OwnEntryGuard
{
    private int _inRow;

    /// <summary>Whether a fetch may start: an ordinary one always (and the count starts over), one after an own entry
    /// while fewer than <paramref name="games"/> such refetches came in a row.</summary>
    public bool MayFetch(bool afterOwnEntry, int games)
    {
        if (!afterOwnEntry || ++_inRow > games)
        {
            var mayFetch = !afterOwnEntry;
            _inRow = 0;
            return mayFetch;
        }
        return true;
    }

    /// <summary>Another app's game was picked: the row is broken.</summary>
    public void Reset() => _inRow = 0;
}
