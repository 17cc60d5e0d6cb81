using Buildtown.Scenes.Art;
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The ten level roots of "GamePlay", all inactive until the level set-up shows the one being played. Each root
/// carries its vehicle switcher, its vehicles at their spawn markers, the auxiliary objects its tasks address by
/// index, its stage lists, its site and its overview camera; the level set-up's tables point into them.
/// </summary>
internal static class LevelRoots
{
    /// <summary>Auxiliary objects per level; the highest index any level's tasks read is 17.</summary>
    public const int PartCount = 18;

    /// <summary>Spawn marker groups: the ten levels, and two more that the cut-scenes place vehicles at.</summary>
    public const int SpawnGroupCount = 12;

    /// <summary>Entries of each stage list (placing and picking indicators, walls, pick volumes).</summary>
    public const int StageCount = 4;

    public const int LevelCount = 10;

    /// <summary>Builds the roots and fills the level set-up's tables.</summary>
    public static void Build(LevelManager setUp, SwitchControl switchControl)
    {
        setUp.Levels = new SceneObject[LevelCount];
        setUp.sv = new SwitchVehicle[LevelCount];
        setUp.playervehicles = new playerVehicles[LevelCount];
        setUp.playerSpawns = new Spawns[SpawnGroupCount];
        var stopGo = new[] { Icons.Go, Icons.Stop };
        for (var level = 1; level <= LevelCount; level++)
        {
            var root = new SceneObject("Level " + level);
            root.Transform.Position = WorldLayout.LevelRoot(level);
            var (vehicles, spawns) = LevelVehicles.Build(root, level);
            var switcher = root.AddComponent<SwitchVehicle>();
            switcher.switchControlls = switchControl;
            switcher.vehicles = vehicles;
            switcher.VehiclesParts = LevelParts.Build(root, level);
            switcher.placingAnimation = Stage(root, "Place Indicator", level);
            switcher.PickAnimation = Stage(root, "Pick Indicator", level);
            switcher.placingWalls = Stage(root, "Wall Panel", level);
            switcher.picks = Stage(root, "Pick Volume", level);
            switcher.spirite = stopGo;
            LevelSites.Build(root, level);
            if (level == 3) Level3Content.Build(root, switcher);
            if (level == 4) Level4Content.Build(root, switcher);
            if (level == 5) Level5Content.Build(root, switcher);
            if (level >= 9) HouseSlabStages.Build(root, switcher, level);
            setUp.Levels[level - 1] = root;
            setUp.sv[level - 1] = switcher;
            setUp.playervehicles[level - 1] = new playerVehicles { Vehicles = vehicles };
            setUp.playerSpawns[level - 1] = new Spawns { VehiclesSpawns = spawns };
            root.SetActive(false);
        }
        // The two extra groups are the cut-scenes' drop-off points at the level-1 and level-2 sites.
        for (var group = LevelCount; group < SpawnGroupCount; group++)
            setUp.playerSpawns[group] = new Spawns { VehiclesSpawns = LevelVehicles.CutSceneMarkers(group - LevelCount + 1) };
        GuideArrows.Build(setUp);
    }

    /// <summary>A stage list: named, hidden objects in a row along the site's far edge, where the tasks use them.</summary>
    private static SceneObject[] Stage(SceneObject root, string name, int level)
    {
        var stage = new SceneObject[StageCount];
        for (var i = 0; i < StageCount; i++)
        {
            stage[i] = new SceneObject($"{name} {i}", root.Transform);
            stage[i].Transform.LocalPosition = level <= 6 ? new Vector3(-12 + 8 * i, 0, -18) : new Vector3(-3 + 2 * i, 0, 0);
            stage[i].SetActive(false);
        }
        return stage;
    }
}
