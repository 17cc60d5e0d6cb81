using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// The playthrough of each level, by level number. A level's playthrough plays the level from its first frame
/// until it is won; it may go back to the main menu after that (<see cref="MenuRoute.BackToMainMenu"/>), which a
/// run through the whole game leaves out, going on by the result panel's next button instead. Every level's run
/// fails as soon as the level is lost.
/// </summary>
public sealed class PlaythroughRegistry(IReadOnlyDictionary<int, Func<Playthrough>> levels)
{
    /// <summary>The panel that a lost level shows.</summary>
    public const string LevelFailedPanel = "pngameover";

    /// <summary>The last level of the game.</summary>
    public const int LastLevel = 10;

    /// <summary>The game's playthroughs: the levels whose content is built; each level's playthrough is added here
    /// with it.</summary>
    public static PlaythroughRegistry Game { get; } = new(new Dictionary<int, Func<Playthrough>>
    {
        [1] = () => Level1Playthrough.Build(detour: false, pressFill: true),
        [2] = () => Level2Playthrough.Build(park: true),
        [3] = SlabLevelPlaythroughs.Level3,
        [4] = SlabLevelPlaythroughs.Level4,
        [5] = SlabLevelPlaythroughs.Level5,
        [6] = () => Level6Playthrough.Build(touchBothPiles: false),
        [7] = HousePlaythroughs.Level7,
        [8] = HousePlaythroughs.Level8,
        [9] = HousePlaythroughs.Level9,
        [10] = Level10Playthrough.Build,
    });

    /// <summary>The first of <paramref name="wanted"/> that has no playthrough, or null when all have one.</summary>
    public int? FirstWithout(IEnumerable<int> wanted)
    {
        foreach (var level in wanted)
            if (!levels.ContainsKey(level)) return level;
        return null;
    }

    /// <summary>The run of <paramref name="level"/> once it is loading: its playthrough from the level's first frame.</summary>
    public Playthrough Level(int level)
    {
        if (!levels.TryGetValue(level, out var build)) throw new ArgumentException($"no playthrough for level {level}", nameof(level));
        return new Playthrough($"level {level}", Moves.WaitForScene(SceneNames.GamePlay))
            .Then(build())
            // The level's own state, read every frame: cheaper than looking for the lost level's panel by name.
            .FailWhen("the level was lost", static () => SceneObject.FindObjectOfType<GameManager>() is { isOver: true });
    }

    /// <summary>
    /// The whole game: from the splash through the main menu and the level selection to level 1, then each level
    /// played until won and the next one reached by the result panel's next button (or the house room's own way
    /// on), up to the last level's panel.
    /// </summary>
    public Playthrough ThroughTheGame()
    {
        var run = new Playthrough($"levels 1 to {LastLevel} through the menus and the next buttons").Then(MenuRoute.ToLevel(1));
        for (var level = 1; level <= LastLevel; level++)
        {
            run.Then(Level(level).WithoutTheWayBack());
            if (level < LastLevel) run.Then(MenuRoute.OnToLevel(level + 1));
        }
        return run.Then(Moves.WaitUntil($"level {LastLevel}'s result panel is shown", static () => ShownControls.IsShown(MenuRoute.LevelCompletePanel)));
    }
}
