using Buildtown.Game.Flow;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// The playthrough of each level, by level number. A level's playthrough plays the level from its first frame
/// until it is won and then goes back to the main menu (<see cref="MenuRoute.BackToMainMenu"/>), so that a run
/// through the menus can go on to the next level; every level's run fails as soon as the level is lost.
/// </summary>
public sealed class PlaythroughRegistry(IReadOnlyDictionary<int, Func<Playthrough>> levels)
{
    /// <summary>The panel that a lost level shows.</summary>
    public const string LevelFailedPanel = "pngameover";

    /// <summary>The game's playthroughs: the levels whose content is built; each level's playthrough is added here
    /// with it.</summary>
    public static PlaythroughRegistry Game { get; } = new(new Dictionary<int, Func<Playthrough>>
    {
        [1] = () => Level1Playthrough.Build(detour: false, pressFill: true),
        [2] = () => Level2Playthrough.Build(park: false),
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
            .FailWhen("the level was lost", static () => ShownControls.IsShown(LevelFailedPanel));
    }

    /// <summary>The run from the splash through the main menu and the level selection to each of levels 1 to
    /// <paramref name="lastLevel"/> in turn.</summary>
    public Playthrough ThroughTheMenus(int lastLevel)
    {
        var run = new Playthrough(lastLevel == 1 ? "level 1 through the menus" : $"levels 1 to {lastLevel} through the menus");
        for (var level = 1; level <= lastLevel; level++) run.Then(MenuRoute.ToLevel(level)).Then(Level(level));
        return run;
    }
}
