using Buildtown.Game.Flow;

namespace Buildtown.Game.Autoplay;

/// <summary>The ways through the menus by pointer: from the splash or the main menu to a level, and from a level
/// back to the main menu.</summary>
public static class MenuRoute
{
    private const int LastCityLevel = 6;

    /// <summary>From the splash or the main menu to <paramref name="level"/>: play, the city or the house, and the
    /// level's button once its lock has opened. Ends as the level starts loading.</summary>
    public static Playthrough ToLevel(int level) => new($"to level {level} through the menus",
        Moves.WaitForScene(SceneNames.MainMenu),
        Moves.Press("Play"),
        Moves.Press(level <= LastCityLevel ? "exteriorbtn" : "interiorbtn"),
        Moves.Press("Level " + level));

    /// <summary>From a level's pause or result panel back to the main menu.</summary>
    public static Playthrough BackToMainMenu() => new("back to the main menu",
        Moves.Press("Main Menu").AsWayBack(),
        Moves.WaitForScene(SceneNames.MainMenu).AsWayBack());

    /// <summary>From the level just won on to level <paramref name="next"/>: by the result panel's next button, unless
    /// the level went on by itself (a house room's next). Ends as that level has started.</summary>
    public static AutoplayStep OnToLevel(int next) => new OnToLevelStep(next).Within(Moves.SceneTimeLimit);

    /// <summary>The won level's result panel.</summary>
    public const string LevelCompletePanel = "pnLevelComplete";

    /// <summary>The result panel's next button (the only control of that name).</summary>
    public const string NextButton = "Next";
}
