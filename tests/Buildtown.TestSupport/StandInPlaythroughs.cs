using Buildtown.Engine;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Flow;

namespace Buildtown.TestSupport;

/// <summary>Playthroughs that stand in for a level's own in tests of what is played around them.</summary>
public static class StandInPlaythroughs
{
    /// <summary>Wins the level at once (not through the inputs: a recording of it would not replay) and then goes
    /// back to the main menu, as a level's playthrough may.</summary>
    public static Playthrough WinAtOnceAndLeave() => new Playthrough("win at once",
        Moves.WaitUntil("the level is won", () =>
        {
            SceneObject.FindObjectOfType<GameManager>()?.LevelComplete();
            return ShownControls.IsShown(MenuRoute.LevelCompletePanel);
        })).Then(MenuRoute.BackToMainMenu());
}
