using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Level 3: the mobile crane stands on the near bank, worked from the start. It swings two deck slabs into the
/// bridge's two spans; each drop flies that span's deck tiles into place, the first span from the near bank to the
/// middle pier, the second on to the far bank.
/// </summary>
internal static class Level3Content
{
    /// <summary>Deck tiles per span: the first zone's chain stops at this count, the second goes on from it.</summary>
    public const int TilesPerSpan = 45;

    private const float Deck = LevelSites.BankHeight;
    private static readonly Vector3 CraneSpot = new(-11, Deck, -12);
    private static readonly Vector3[] SlabSpots = { new(-19, Deck, -6), new(-19, Deck, -20) };
    private static readonly Vector3[] ZoneSpots = { new(-3.5f, Deck + 1, -5), new(3.5f, Deck + 1, -5) };

    public static void Build(SceneObject root, SwitchVehicle switcher)
    {
        var t = root.Transform;
        var site = new SceneObject("Level 3 Bridge Works", t).Transform;
        var parts = switcher.VehiclesParts;
        var crane = Crane(parts[3], site);
        var slabs = new[]
        {
            SlabStage.Slab(site, 0, SlabSpots[0], new Vector3(3, 0.35f, 2.4f), pickable: true),
            SlabStage.Slab(site, 1, SlabSpots[1], new Vector3(3, 0.35f, 2.4f), pickable: false),
        };
        var zones = new[]
        {
            SlabStage.Zone(site, "Near Span Zone", 1, ZoneSpots[0], new Vector3(5, 2, 4), crane),
            SlabStage.Zone(site, "Far Span Zone", 2, ZoneSpots[1], new Vector3(5, 2, 4), crane),
        };
        SlabStage.SetStages(switcher, slabs, zones, site);
        var (placing, poses) = DeckTiles(site);
        zones[0].placing = zones[1].placing = placing;
        zones[0].picks = zones[1].picks = poses;
        zones[0].limit = TilesPerSpan;
        zones[1].limit = 2 * TilesPerSpan;
        Place(parts[0], "Far Span", new Vector3(3.5f, Deck, -5));
        Place(parts[1], "Near Span", new Vector3(-3.5f, Deck, -5));
        Place(parts[4], "Bridge", new Vector3(0, Deck, -5));
        SlabStage.Goals(root);
    }

    private static void Place(SceneObject part, string name, Vector3 at)
    {
        part.Name = name;
        part.Transform.LocalPosition = at;
    }

    /// <summary>The mobile crane on <paramref name="holder"/> (the level's part 3), with its hook on a rope from the
    /// boom's tip; returns the hook's attach volume.</summary>
    private static AttachOnCollision_QR2 Crane(SceneObject holder, Transform site)
    {
        holder.Name = "Level 3 Mobile Crane";
        holder.Transform.LocalPosition = CraneSpot;
        holder.SetActive(true);
        VehicleBody.Wheels(holder, 2.3f, 6.4f, 0.55f, 4);
        var parts = MobileCraneModel.Build(holder);
        var crane = holder.AddComponent<MobileCrane>();
        crane.body = parts.Turret;
        crane.lBow = parts.Boom;
        crane.arm2 = parts.Section2;
        crane.arm3 = parts.Section3;
        crane.minBody = -179.6f;
        crane.maxBody = 179.6f;
        crane.minLBow = 2;
        crane.maxLBow = 75;
        crane.maxArmEx = MobileCraneModel.Retracted;
        crane.minArmEx = MobileCraneModel.Extended;
        crane.bodycontroll = "MobileCraneTurn";
        crane.LBowRotation = "MobileCraneBoom";
        crane.ropecontroll = "MobileCraneRope";
        crane.ArmEx = "MobileCraneTelescope";
        crane.RopeExtensionSpeed = 4;
        // Hauling in runs at the difference of the two speeds, so the shortening speed stays below the paying out.
        crane.RopeShortenSpeed = 1;
        var hook = HookBlock.Build(site);
        hook.Transform.Position = parts.Tip.Transform.Position - new Vector3(0, TowerCraneModel.RopeBase, 0);
        crane.Rope = TowerCraneModel.RopeOn(parts.Tip, hook.Transform, 26);
        return hook.GetComponentInChildren<AttachOnCollision_QR2>()!;
    }

    /// <summary>The deck tiles of both spans, stacked on the near bank, and their poses in the deck.</summary>
    private static (SceneObject[] Tiles, SceneObject[] Poses) DeckTiles(Transform site)
    {
        var tiles = new SceneObject[2 * TilesPerSpan];
        var poses = new SceneObject[2 * TilesPerSpan];
        var size = new Vector3(7f / 9, 0.3f, 0.8f);
        for (var i = 0; i < tiles.Length; i++)
        {
            var span = i / TilesPerSpan;
            var k = i % TilesPerSpan;
            var at = new Vector3(-7 + 7 * span + (k % 9 + 0.5f) * size.X, Deck + 0.15f, -7 + (k / 9 + 0.5f) * size.Z);
            poses[i] = SlabStage.Pose(site, "Deck Tile Pose " + i, at, Vector3.Zero, size);
            tiles[i] = Shapes.Box(site, "Deck Tile " + i, WorldPalette.Concrete, size * 0.6f,
                new Vector3(-23 + 2.2f * (i % 3), Deck + 0.12f + 0.2f * (i / 3 % 15), -10 + 2 * (i / 45)));
        }
        return (tiles, poses);
    }
}
