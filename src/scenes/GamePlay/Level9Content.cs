using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Level 9 outside the drawing room: behind the house a garden room goes up. The tower crane sets three slabs: the
/// first raises two of its walls, the second the other two, the third eases its roof into place. The level's own
/// camera looks over the drawing room and the building site.
/// </summary>
internal static class Level9Content
{
    /// <summary>Where things are, relative to the house.</summary>
    public static readonly Vector3 CraneAt = new(8, 0, -20), GardenRoom = new(-6, 0, -16);
    public static readonly Vector3[] SlabSpots = { new(16, 0, -13), new(18, 0, -19), new(15, 0, -25) };
    public static readonly Vector3[] ZoneSpots = { new(-10, 1.25f, -14), new(-2, 1.25f, -14), new(-6, 1.25f, -19.5f) };

    /// <summary>Builds the level's stages; returns its fixed camera.</summary>
    public static SceneObject Build(LevelManager setUp)
    {
        var root = setUp.Levels[8];
        var switcher = setUp.sv[8];
        var crane = switcher.vehicles[0];
        crane.SetActive(true);
        var hook = root.GetComponentInChildren<AttachOnCollision_QR2>(includeInactive: true)!;
        var site = new SceneObject("Garden Room Site", root.Transform);
        site.Transform.LocalPosition = WorldLayout.House - root.Transform.Position;
        var t = site.Transform;
        Shapes.Box(t, "Garden Room Base", WorldPalette.Concrete, new Vector3(9, 0.3f, 8), GardenRoom + new Vector3(0, 0.15f, 0));

        var slabs = new SceneObject[3];
        for (var i = 0; i < 3; i++) slabs[i] = SlabStage.Slab(t, i, SlabSpots[i], new Vector3(2.4f, 0.4f, 2.4f), i == 0);
        var zones = new BridgeAI[3];
        for (var i = 0; i < 3; i++) zones[i] = SlabStage.Zone(t, "Garden Room Zone " + (i + 1), i + 1, ZoneSpots[i], new Vector3(3, 2.5f, 3), hook);
        SlabStage.SetStages(switcher, slabs, zones, t);
        Pieces(t, zones);
        SlabStage.Goals(root);
        return Camera(switcher.VehiclesParts[0], root);
    }

    /// <summary>The garden room's pieces stacked by its base: four walls and the roof, and their places.</summary>
    private static void Pieces(Transform site, BridgeAI[] zones)
    {
        var placing = new SceneObject[5];
        var poses = new SceneObject[5];
        (Vector3 Size, Vector3 At, Material Material)[] pieces =
        {
            (new(8.6f, 2.6f, 0.25f), new(0, 1.6f, -3.8f), WorldPalette.Walls[1]),
            (new(0.25f, 2.6f, 7.4f), new(-4.2f, 1.6f, 0), WorldPalette.Walls[1]),
            (new(0.25f, 2.6f, 7.4f), new(4.2f, 1.6f, 0), WorldPalette.Walls[1]),
            (new(8.6f, 2.6f, 0.25f), new(0, 1.6f, 3.8f), WorldPalette.Glass),
            (new(9.2f, 0.3f, 8.2f), new(0, 3.05f, 0), WorldPalette.Roof),
        };
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = new SceneObject("Garden Room Piece " + i, site);
            piece.Transform.LocalPosition = GardenRoom + new Vector3(10.5f, 0.2f + 0.35f * i, -0.5f * i);
            piece.Transform.LocalEulerAngles = i switch { 0 or 3 => new Vector3(90, 0, 0), 1 or 2 => new Vector3(0, 0, 90), _ => Vector3.Zero };
            Shapes.Box(piece.Transform, "Panel", pieces[i].Material, pieces[i].Size, Vector3.Zero);
            placing[i] = piece;
            poses[i] = SlabStage.Pose(site, "Garden Room Pose " + i, GardenRoom + pieces[i].At, Vector3.Zero, Vector3.One);
        }
        foreach (var zone in zones)
        {
            zone.placing = placing;
            zone.picks = poses;
        }
        zones[0].limit = 2;
        zones[1].limit = 4;
    }

    /// <summary>The level's camera: high over the west corner of the back yard, on the drawing room and the site.</summary>
    private static SceneObject Camera(SceneObject part, SceneObject root)
    {
        part.Name = "Drawing Room Camera";
        part.Transform.LocalPosition = WorldLayout.House + new Vector3(-19, 12, -30) - root.Transform.Position;
        part.Transform.LookAt(WorldLayout.House + new Vector3(-1, 0, -11));
        part.AddComponent<Buildtown.Engine.Rendering.Camera>().Depth = CameraRigs.RoomDepth;
        return part;
    }
}
