using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Scenes.GamePlay;

namespace Buildtown.Scenes;

/// <summary>Registers every scene of the game and names the one it starts with.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(SceneNames.Splash, SplashScreen.Build);
        SceneManager.Register(SceneNames.MainMenu, MainMenuScene.Build);
        SceneManager.Register(SceneNames.LoadingScene, LoadingScreen.Build);
        GamePlayScene.Register();
        TaskYards.BlastingYard.Register();
        TaskYards.PaintingSite.Register();
        SceneManager.FirstScene = SceneNames.Splash;
    }
}
