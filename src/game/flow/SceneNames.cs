namespace Buildtown.Game.Flow;

/// <summary>The names of the game's scenes: their builders are registered under them and every load asks for them.</summary>
public static class SceneNames
{
    /// <summary>The title screen the game starts with.</summary>
    public const string Splash = "Splash";

    /// <summary>The main menu with the level selection.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>The loading screen that builds the level to play.</summary>
    public const string LoadingScene = "LoadingScene";

    /// <summary>The scene of the levels.</summary>
    public const string GamePlay = "GamePlay";
}
