using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Level 4: the tower crane in the middle of the site sets three slabs. The first calls a stream of 304 bricks into
/// the long wall, the second 179 into the side wall, the third lays the roof beams one by one over both.
/// </summary>
internal static class Level4Content
{
    /// <summary>Bricks in the long wall and in the side wall.</summary>
    public const int LongWallBricks = 304, SideWallBricks = 179;
    /// <summary>Roof beams of the third stage.</summary>
    public const int RoofBeams = 6;

    private static readonly Vector3 Brick = new(0.5f, 0.25f, 0.25f);
    private static readonly Vector3 BrickStack = new(-4, 0.4f, 14);

    /// <summary>Where the slabs lie (local to the level root).</summary>
    public static readonly Vector3[] SlabSpots = { new(-10, 0, -6), new(-14, 0, 2), new(-9, 0, 9) };
    /// <summary>The centres of the three drop zones.</summary>
    public static readonly Vector3[] ZoneSpots = { new(8, 1.25f, 2), new(14, 1.25f, 7.5f), new(14, 1.25f, -6.5f) };

    public static void Build(SceneObject root, SwitchVehicle switcher)
    {
        var t = root.Transform;
        var crane = switcher.vehicles[0];
        crane.SetActive(true);
        var hook = root.GetComponentInChildren<AttachOnCollision_QR2>(includeInactive: true)!;
        var site = new SceneObject("Level 4 Build", t).Transform;
        Shapes.Box(site, "Foundation", WorldPalette.Concrete, new Vector3(10, 0.3f, 10), new Vector3(14, 0.15f, 0));

        var slabs = new SceneObject[3];
        for (var i = 0; i < 3; i++) slabs[i] = SlabStage.Slab(site, i, SlabSpots[i], new Vector3(2.4f, 0.4f, 2.4f), i == 0);
        var zones = new[]
        {
            SlabStage.Zone(site, "Long Wall Zone", 1, ZoneSpots[0], new Vector3(3, 2.5f, 3), hook),
            SlabStage.Zone(site, "Side Wall Zone", 2, ZoneSpots[1], new Vector3(3, 2.5f, 3), hook),
            SlabStage.Zone(site, "Roof Zone", 3, ZoneSpots[2], new Vector3(3, 2.5f, 3), hook),
        };
        SlabStage.SetStages(switcher, slabs, zones, site);

        var template = BrickTemplate(site);
        zones[0].Template = template;
        zones[0].picks = Wall(site, "Long Wall Brick", new Vector3(9.25f, 0.3f, -4), Vector3.UnitZ, 16, LongWallBricks);
        zones[1].Template = template;
        zones[1].picks = Wall(site, "Side Wall Brick", new Vector3(9.75f, 0.3f, 4.25f), Vector3.UnitX, 16, SideWallBricks);
        Roof(site, zones[2]);
        for (var i = 0; i < 6; i++)
            Shapes.Box(site, "Brick Stack", WorldPalette.Brick, new Vector3(1.2f, 0.8f, 1.2f), BrickStack + new Vector3(1.4f * i, 0, 0));

        var parts = switcher.VehiclesParts;
        // The brick copies start in the pallet's space at a fixed offset: the pallet sits so that they start on the stack.
        Name(parts[0], "Brick Pallet", BrickStack + new Vector3(0, 0.8f, 0) - BridgeStart);
        Name(parts[2], "Side Wall Brick Spawn", BrickStack + new Vector3(7, 1, 0));
        Name(parts[3], "Roof Assembly", new Vector3(14, 0, 0));
        Name(parts[4], "Wall Under Construction", new Vector3(12, 2, 0));
        SlabStage.Goals(root);
    }

    private static Vector3 BridgeStart => Game.Tasks.BridgeAI.BrickStart;

    private static void Name(SceneObject part, string name, Vector3 at)
    {
        part.Name = name;
        part.Transform.LocalPosition = at;
    }

    /// <summary>The brick that the flights copy, stored hidden so that each copy shows when its flight starts.</summary>
    private static SceneObject BrickTemplate(Transform site)
    {
        var brick = Shapes.Box(site, "Brick", WorldPalette.Brick, Brick, Vector3.Zero);
        brick.SetActive(false);
        return brick;
    }

    /// <summary>Target poses of <paramref name="count"/> bricks laid in stretcher bond from <paramref name="start"/>
    /// along <paramref name="along"/>, <paramref name="perRow"/> to a row.</summary>
    private static SceneObject[] Wall(Transform site, string name, Vector3 start, Vector3 along, int perRow, int count)
    {
        var holder = new SceneObject(name + "s", site).Transform;
        var poses = new SceneObject[count];
        var yaw = along == Vector3.UnitZ ? 90 : 0;
        for (var i = 0; i < count; i++)
        {
            var row = i / perRow;
            var offset = (i % perRow + (row % 2 == 0 ? 0.25f : 0.75f)) * Brick.X;
            poses[i] = SlabStage.Pose(holder, name + " " + i, start + along * offset + new Vector3(0, row * Brick.Y + Brick.Y / 2, 0),
                new Vector3(0, yaw, 0), Brick);
        }
        return poses;
    }

    /// <summary>The roof beams: stacked beside the foundation, each laid over the walls in turn.</summary>
    private static void Roof(Transform site, Game.Tasks.BridgeAI zone)
    {
        var height = 0.3f + LongWallBricks / 16 * Brick.Y;
        zone.placing = new SceneObject[RoofBeams];
        zone.picks = new SceneObject[RoofBeams];
        var size = new Vector3(9, 0.3f, 1.2f);
        for (var i = 0; i < RoofBeams; i++)
        {
            zone.placing[i] = Shapes.Box(site, "Roof Beam " + i, WorldPalette.Wood, size, new Vector3(20, 0.2f + 0.32f * i, -8));
            zone.picks[i] = SlabStage.Pose(site, "Roof Beam Pose " + i, new Vector3(13.75f, height + 0.15f, -3.4f + 1.35f * i), Vector3.Zero, size);
        }
        zone.limit = RoofBeams;
    }
}
