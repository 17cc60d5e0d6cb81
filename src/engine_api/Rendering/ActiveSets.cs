namespace Buildtown.Engine.Rendering;

/// <summary>
/// Every <see cref="ActiveSet{T}"/>, so that they can all make room ahead: a scene shows more of its components in
/// play than as it opens (traffic coming and going, bricks flying in), and a set that grew past its room in a frame of
/// play would copy itself into a new array then; it grows as the scene opens instead, to half as many again.
/// </summary>
internal abstract class ActiveSets
{
    private static readonly List<ActiveSets> All = new();

    protected ActiveSets()
    {
        lock (All) All.Add(this);
    }

    /// <summary>Gives every set room for half as many entries again as it holds (the scene that has just opened).</summary>
    public static void MakeRoomInAll()
    {
        lock (All)
            foreach (var set in All) set.MakeRoom();
    }

    protected abstract void MakeRoom();
}
