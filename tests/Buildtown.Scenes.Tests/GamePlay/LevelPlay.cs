using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>A fresh run in the real "GamePlay" scene, played from its start.</summary>
internal static class LevelPlay
{
    /// <summary>Starts <paramref name="level"/> and runs <paramref name="seconds"/> of game time (by default until the
    /// opening fade is over).</summary>
    public static (HeadlessHost Host, MenuPlayer Player, GameManager Gm) Start(int level, float seconds = 4.5f)
    {
        var host = FreshRun.Start();
        GameScenes.RegisterAll();
        Preferences.Instance.Level = level;
        host.Start(SceneNames.GamePlay);
        host.RunGameSeconds(seconds);
        return (host, new MenuPlayer(host), SceneObject.FindObjectOfType<GameManager>()!);
    }
}
