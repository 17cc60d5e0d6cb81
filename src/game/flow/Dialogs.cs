namespace Buildtown.Game.Flow;

/// <summary>The pages of one level's mission briefing, in the order the tasks open them.</summary>
public sealed class Dialogs
{
    /// <summary>The pages; the briefing types one page at a time.</summary>
    public string[] DialogsText = Array.Empty<string>();
}
