using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Autoplay;

/// <summary>Plays the saved level's script from its start, if that level has one.</summary>
public sealed class LevelScriptRunner : Component
{
    /// <summary>Which of the level's ways to its end to take.</summary>
    public int variant;

    protected override void Start()
    {
        var script = LevelScripts.For(Preferences.Instance.Level, variant);
        if (script != null) StartSequence(script);
    }
}
