using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;

namespace Buildtown.Desktop.Flow;

/// <summary>
/// Lets the scripted player play the level given on the command line: it joins every "GamePlay" that starts, and
/// the run counts as finished once that level's complete panel is up.
/// </summary>
internal sealed class AutoplayRun
{
    private AutoplayRun() { }

    /// <summary>Whether the scripted player can play <paramref name="level"/>.</summary>
    public static bool Plays(int? level) => level is { } l && LevelScripts.For(l) != null;

    /// <summary>Puts the scripted player into each "GamePlay" as it starts.</summary>
    public static AutoplayRun Attach()
    {
        SceneManager.Activated += scene =>
        {
            if (scene.Name == SceneNames.GamePlay) new SceneObject("Scripted Player").AddComponent<LevelScriptRunner>();
        };
        return new AutoplayRun();
    }

    /// <summary>The level has been won.</summary>
    public bool Finished => SceneManager.ActiveName == SceneNames.GamePlay &&
        SceneObject.FindObjectOfType<GameManager>()?.pnLevelComplete is { ActiveSelf: true };
}
