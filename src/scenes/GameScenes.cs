using Buildtown.Engine;
using Buildtown.Scenes.GamePlay;

namespace Buildtown.Scenes;

/// <summary>Registers every scene of the game and names the one it starts with.</summary>
public static class GameScenes
{
    public static void RegisterAll()
    {
        SceneManager.Register(SplashScreen.Name, SplashScreen.Build);
        SceneManager.Register(MainMenuScene.Name, MainMenuScene.Build);
        SceneManager.Register(LoadingScreen.Name, LoadingScreen.Build);
        GamePlayScene.Register();
        SceneManager.FirstScene = SplashScreen.Name;
    }
}
