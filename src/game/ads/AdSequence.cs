namespace Buildtown.Game.Ads;

/// <summary>One numbered ad sequence of the mediator: slots shown in turn, with two fall-back networks.</summary>
public sealed class AdSequence
{
    /// <summary>The index of the next slot to show.</summary>
    public int count;

    /// <summary>The slots, shown in turn; at least one.</summary>
    public List<AdNetwork> adSequence = new();

    /// <summary>The first fall-back network.</summary>
    public AdNetwork failOver;

    /// <summary>The second fall-back network.</summary>
    public AdNetwork failOver2;

    /// <summary>Whether the first request of this sequence in a run shows nothing.</summary>
    public bool skipFirst = true;

    /// <summary>Whether the sequence has not been asked yet; cleared by the first read of <see cref="IsFirst"/>.</summary>
    public bool isFirst = true;

    /// <summary>The index of the next slot.</summary>
    public int Count
    {
        get => count;
        set => count = value;
    }

    /// <summary>True the first time it is read, false ever after.</summary>
    public bool IsFirst
    {
        get
        {
            var first = isFirst;
            isFirst = false;
            return first;
        }
    }
}
