using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The crane slab stages of the house levels: at levels 9 and 10 a tower crane in the back yard sets the slabs of a
/// new storey on the room's roof (level 8's slabs ride the lift, see its content). Each level's zones, pieces, poses
/// and stage lists follow its stage steps: level 9 places pieces 0-1, 2-3, and eases piece 4 into place; level 10
/// places pieces 0-10, then piece 11.
/// </summary>
internal static class HouseSlabStages
{
    /// <summary>Height of the rooms' roof, where the new storey goes.</summary>
    private static readonly float Roof = WorldLayout.HouseSize.Y;

    /// <summary>Where the back-yard tower crane stands, from the room's centre.</summary>
    private static readonly Vector3 CraneSpot = new(0, 0, -15.5f);

    private static readonly Vector3 Panel = new(2.4f, 0.3f, 2.4f);
    private static readonly Vector3 Zone = new(3, 2.5f, 3);

    public static void Build(SceneObject root, SwitchVehicle switcher, int level)
    {
        switch (level)
        {
            case 9: Level9(root, switcher); break;
            case 10: Level10(root, switcher); break;
        }
    }

    private static void Level9(SceneObject root, SwitchVehicle switcher)
    {
        var (site, hook) = CraneSite(root, "Level 9 Slab Stages");
        var slabs = Slabs(site, new(-8, 0, -12), new(8, 0, -12), new(0, 0, -21.5f));
        var zones = Zones(site, hook, new(-3, Roof + 1.25f, -2), new(3, Roof + 1.25f, -2), new(0, Roof + 1.25f, 2));
        Pieces(site, zones, 5, i => new Vector3(-4.5f + 2.4f * (i % 4), Roof + 0.15f, i < 4 ? -2.4f : 1.2f));
        zones[0].limit = 2;
        zones[1].limit = 4;
        SlabStage.SetStages(switcher, slabs, zones, site);
        SlabStage.Goals(root);
    }

    private static void Level10(SceneObject root, SwitchVehicle switcher)
    {
        var (site, hook) = CraneSite(root, "Level 10 Slab Stages");
        var slabs = Slabs(site, new(-8, 0, -12), new(8, 0, -12));
        var zones = Zones(site, hook, new(-3, Roof + 1.25f, -1), new(3, Roof + 1.25f, -1));
        Pieces(site, zones, 12, i => new Vector3(-5 + 2 * (i % 6), Roof + 0.15f, i < 6 ? -2.8f : -0.4f));
        // The second stage starts its chain at 11: the first stage's limit covers pieces 7 to 10, which the second
        // stage lets go of but never places.
        zones[0].limit = 11;
        zones[1].limit = 12;
        SlabStage.SetStages(switcher, slabs, zones, site);
        // Level 10's second drop hides place marks 0 to 3.
        switcher.placingAnimation = switcher.placingAnimation.Concat(new[]
        {
            SlabStage.Mark(site, "Storey Mark 3", new Vector3(0, Roof, 4), false, WorldPalette.Arrow),
            SlabStage.Mark(site, "Storey Mark 4", new Vector3(2, Roof, 4), false, WorldPalette.Arrow),
        }).ToArray();
        SlabStage.Goals(root);
    }

    private static Transform Site(SceneObject root, string name) => new SceneObject(name, root.Transform).Transform;

    /// <summary>A site with the back-yard tower crane; returns the crane's hook.</summary>
    private static (Transform Site, AttachOnCollision_QR2 Hook) CraneSite(SceneObject root, string name)
    {
        var site = Site(root, name);
        var crane = Machines.TowerCrane(site, "House Tower Crane", mastHeight: 16);
        crane.Transform.LocalPosition = CraneSpot;
        return (site, site.SceneObject.GetComponentInChildren<AttachOnCollision_QR2>(includeInactive: true)!);
    }

    private static SceneObject[] Slabs(Transform site, params Vector3[] spots) =>
        spots.Select((spot, i) => SlabStage.Slab(site, i, spot, Panel, pickable: i == 0)).ToArray();

    private static BridgeAI[] Zones(Transform site, AttachOnCollision_QR2 hook, params Vector3[] spots) =>
        spots.Select((spot, i) => SlabStage.Zone(site, "Roof Zone " + (i + 1), i + 1, spot, Zone, hook)).ToArray();

    /// <summary><paramref name="count"/> storey panels stacked in the back yard and their poses on the roof, shared
    /// by all the level's zones (the stages count on through one list).</summary>
    private static void Pieces(Transform site, BridgeAI[] zones, int count, Func<int, Vector3> pose)
    {
        var size = new Vector3(2.3f, 0.3f, 2.3f);
        var pieces = new SceneObject[count];
        var poses = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            pieces[i] = Shapes.Box(site, "Storey Panel " + i, WorldPalette.Concrete, size * 0.8f, new Vector3(12, 0.15f + 0.26f * i, -18));
            poses[i] = SlabStage.Pose(site, "Storey Panel Pose " + i, pose(i), Vector3.Zero, size);
        }
        foreach (var zone in zones)
        {
            zone.placing = pieces;
            zone.picks = poses;
        }
    }
}
