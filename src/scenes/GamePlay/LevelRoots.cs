using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The ten level roots of "GamePlay", all inactive until the level set-up shows the one being played. Each root
/// carries its vehicle switcher, its vehicles, their spawn markers and the auxiliary objects its tasks address by
/// index. The machines and tasks themselves are built by their own prefabs and take over these objects' places.
/// </summary>
internal static class LevelRoots
{
    /// <summary>Auxiliary objects per level; the highest index any level's tasks read is 17.</summary>
    public const int PartCount = 18;

    /// <summary>Spawn marker groups: the ten levels, and two for the developer's test levels.</summary>
    public const int SpawnGroupCount = 12;

    /// <summary>Groups of guide arrows; the tasks read groups 2 and 3.</summary>
    public const int ArrowGroupCount = 4;

    /// <summary>The vehicles of each level in switching order. "BullDozer" and "Moblie Crane New" are the names the
    /// level set-up recognises.</summary>
    private static readonly string[][] VehicleNames =
    {
        new[] { "BullDozer", "Excavator", "Mixer Truck" },
        new[] { "Excavator", "Garbage Truck" },
        new[] { "Pickup Truck", "Moblie Crane New" },
        new[] { "Tower Crane" },
        new[] { "Tower Crane" },
        new[] { "Excavator", "Mixer Truck" },
        new[] { "Pickup Truck", "Tree Planter" },
        new[] { "Lift", "Mobile Crane" },
        new[] { "Mobile Crane" },
        new[] { "Excavator", "Loader" },
    };

    /// <summary>Names of the auxiliary objects whose use is known from the level flow; other entries are stage
    /// objects that the tasks of their level fill in.</summary>
    private static readonly Dictionary<(int Level, int Entry), string> PartNames = new()
    {
        [(1, 0)] = "Dollhouse Site",
        [(1, 1)] = "Excavator Site",
        [(1, 2)] = "Flyover Camera",
        [(1, 8)] = "Opening Blockade",
        [(1, 9)] = "Opening Props",
        [(1, 13)] = "Story Excavator",
        [(1, 14)] = "Story Camera",
        [(1, 15)] = "Dollhouse Table",
        [(3, 3)] = "Crane Guide Arrow",
        [(4, 1)] = "Tower Crane Top",
        [(4, 6)] = "Tower Crane Hook View",
        [(5, 0)] = "Tower Crane Base",
        [(5, 1)] = "Tower Crane Parts",
        [(6, 0)] = "Road Site",
        [(6, 1)] = "Finished Road",
        [(6, 3)] = "Mixer Chute",
        [(7, 0)] = "Bedroom",
        [(8, 0)] = "Kitchen",
        [(9, 0)] = "Drawing Room",
        [(10, 0)] = "Washroom",
        [(10, 2)] = "Plaza Loader",
        [(10, 3)] = "Plaza Crowd",
        [(10, 4)] = "Plaza Fence",
    };

    /// <summary>Builds the roots and fills the level set-up's tables.</summary>
    public static void Build(LevelManager setUp, SwitchControl switchControl)
    {
        var levelCount = VehicleNames.Length;
        setUp.Levels = new SceneObject[levelCount];
        setUp.sv = new SwitchVehicle[levelCount];
        setUp.playervehicles = new playerVehicles[levelCount];
        setUp.playerSpawns = new Spawns[SpawnGroupCount];
        for (var level = 1; level <= levelCount; level++)
        {
            var root = new SceneObject("Level " + level);
            root.Transform.Position = new Vector3(0, 0, 600 * (level - 1));
            var switcher = root.AddComponent<SwitchVehicle>();
            switcher.switchControlls = switchControl;
            switcher.vehicles = Vehicles(root, VehicleNames[level - 1]);
            switcher.VehiclesParts = Parts(root, level);
            setUp.Levels[level - 1] = root;
            setUp.sv[level - 1] = switcher;
            setUp.playervehicles[level - 1] = new playerVehicles { Vehicles = switcher.vehicles };
            setUp.playerSpawns[level - 1] = new Spawns { VehiclesSpawns = SpawnMarkers(root, switcher.vehicles.Length) };
            root.SetActive(false);
        }
        var spare = new SceneObject("Test Level Spawns");
        for (var group = levelCount; group < SpawnGroupCount; group++)
            setUp.playerSpawns[group] = new Spawns { VehiclesSpawns = SpawnMarkers(spare, 2) };

        var arrows = new SceneObject("Guide Arrows");
        setUp.arrowLocationSpawn = new arrowSpawn[ArrowGroupCount];
        setUp.arrowM = new arrowMaterial[ArrowGroupCount];
        for (var group = 0; group < ArrowGroupCount; group++)
        {
            var poses = new SceneObject[3];
            var shown = new SceneObject[3];
            for (var i = 0; i < poses.Length; i++)
            {
                poses[i] = new SceneObject($"Arrow Pose {group}.{i}", arrows.Transform);
                poses[i].Transform.LocalPosition = new Vector3(8 * i, 0, 20 * group);
                shown[i] = new SceneObject($"Guide Arrow {group}.{i}", arrows.Transform);
            }
            setUp.arrowLocationSpawn[group] = new arrowSpawn { arrows = poses };
            setUp.arrowM[group] = new arrowMaterial { arrows = shown };
        }
    }

    private static SceneObject[] Vehicles(SceneObject root, string[] names)
    {
        var vehicles = new SceneObject[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            vehicles[i] = new SceneObject(names[i], root.Transform) { Tag = "Player" };
            // A vehicle waits out of sight until a switch places it at its spawn marker.
            vehicles[i].SetActive(false);
        }
        return vehicles;
    }

    private static SceneObject[] SpawnMarkers(SceneObject parent, int count)
    {
        var markers = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            markers[i] = new SceneObject("Spawn " + i, parent.Transform);
            markers[i].Transform.LocalPosition = new Vector3(12 * i, 0.5f, 0);
        }
        return markers;
    }

    private static SceneObject[] Parts(SceneObject root, int level)
    {
        var parts = new SceneObject[PartCount];
        for (var i = 0; i < PartCount; i++)
            parts[i] = new SceneObject(PartNames.TryGetValue((level, i), out var name) ? name : $"Stage Part {i}", root.Transform);
        return parts;
    }
}
