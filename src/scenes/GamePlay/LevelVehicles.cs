using System.Numerics;
using Buildtown.Engine;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The vehicles of each level in switching order, with their spawn markers. The level set-up recognises the names
/// "BullDozer" and "Moblie Crane New". A vehicle waits at its marker, hidden except on level 1, until a switch hands
/// it to the player.
/// </summary>
internal static class LevelVehicles
{
    private readonly record struct Entry(Func<Transform, SceneObject> Make, Vector3 Spawn, float Yaw);

    /// <summary>Where the interior levels' vehicles stand: the house's drive and yard, relative to the house.</summary>
    private static readonly Vector3 Yard = new(0, 0, 20);

    /// <summary>Per level, level 1 first; spawn positions are relative to the level root (interior: to the yard).</summary>
    private static readonly Entry[][] Table =
    {
        new Entry[] { new(p => Vehicles.MixerTruck(p), Level1Content.MixerStart.At, Level1Content.MixerStart.Yaw), new(p => Vehicles.BullDozer(p), Level1Content.BullDozerStart.At, Level1Content.BullDozerStart.Yaw) },
        new Entry[] { new(p => Vehicles.GarbageTruck(p), new(Level2Content.LaneX, 0, Level2Content.LaneStart - 9), 0), new(p => Vehicles.WheeledExcavator(p), new(-10, 0, -14), 0) },
        // The river site: both vehicles start on the near bank, 3 m up.
        new Entry[] { new(p => Vehicles.PickupTruck(p), new(-16, 3, 12), 90), new(p => Vehicles.MobileCrane(p), new(-15, 3, -6), 90) },
        new Entry[] { new(p => Machines.TowerCrane(p), new(0, 0, 0), 0) },
        new Entry[] { new(p => Machines.TowerCrane(p, mastHeight: 22), new(-6, 0, -6), 45) },
        new Entry[] { new(p => Vehicles.WheeledExcavator(p), Level6Content.ExcavatorStand, 0), new(p => Vehicles.MixerTruck(p), Level6Content.MixerStand, 0) },
        new Entry[] { new(p => Machines.TreePlanter(p), Yard + new Vector3(4, 0, 4), 180), new(p => Vehicles.PickupTruck(p, "Player Car"), Yard + new Vector3(-4, 0, 0), 180) },
        new Entry[] { new(p => Machines.DeliveryTruck(p), Yard + new Vector3(16, 0, 4), 180) },
        new Entry[] { new(p => Vehicles.MobileCrane(p, "Mobile Crane"), Yard + new Vector3(10, 0, 0), 270) },
        new Entry[] { new(p => Vehicles.Loader(p), Level10Content.LoaderStand, 0), new(p => Vehicles.Excavator(p), Yard + new Vector3(-10, 0, 2), 90) },
    };

    /// <summary>Levels whose vehicles stand ready from the start, since no switch (level 2) or only a later one (levels
    /// 1 and 6) hands them over, while their tasks, the story and the cut-scenes find them from the start; level 10
    /// works both where they stand.</summary>
    private static readonly int[] ShownFromStart = { 1, 2, 6, 10 };

    /// <summary>The vehicles of <paramref name="level"/> under its root, hidden unless shown from the start, and their
    /// spawn markers.</summary>
    public static (SceneObject[] Vehicles, SceneObject[] Spawns) Build(SceneObject root, int level)
    {
        var entries = Table[level - 1];
        var interiorOffset = level > WorldLayout.SiteBlocks.Length ? WorldLayout.House - root.Transform.Position : Vector3.Zero;
        var vehicles = new SceneObject[entries.Length];
        var spawns = new SceneObject[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            var marker = new SceneObject("Spawn " + i, root.Transform);
            marker.Transform.LocalPosition = entries[i].Spawn + interiorOffset;
            marker.Transform.LocalEulerAngles = new Vector3(0, entries[i].Yaw, 0);
            spawns[i] = marker;
            vehicles[i] = entries[i].Make(root.Transform);
            vehicles[i].Transform.SetPositionAndRotation(marker.Transform.Position, marker.Transform.Rotation);
            vehicles[i].SetActive(ShownFromStart.Contains(level));
        }
        return (vehicles, spawns);
    }

    /// <summary>Two drop-off markers at the site of <paramref name="level"/>, for the cut-scenes that move vehicles there.</summary>
    public static SceneObject[] CutSceneMarkers(int level)
    {
        var holder = new SceneObject("Cut-scene Spawns " + level);
        holder.Transform.Position = WorldLayout.LevelRoot(level);
        return new[] { Marker(holder, 0, new Vector3(-20, 0, -20)), Marker(holder, 1, new Vector3(20, 0, -20)) };
    }

    private static SceneObject Marker(SceneObject holder, int index, Vector3 at)
    {
        var marker = new SceneObject("Spawn " + index, holder.Transform);
        marker.Transform.LocalPosition = at;
        return marker;
    }
}
