using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.PathFollow;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.UI;
using Buildtown.Game.Controls;
using Buildtown.Game.Flow;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Prefabs;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Level 7 outside the bedroom: the tree planter waits on the drive with 17 saplings in its rack; a gate on the
/// drive takes it to the start of the tree row along the west side of the house, where 17 spots lead north, one at
/// a time; after the last the player's car takes over on the drive, clear of the gate (which re-places whatever
/// "Player" enters it). A van goes round the block on the road, and the stop/go sign holds it and lets it go.
/// </summary>
internal static class Level7Content
{
    public const int Spots = 17;
    private const float RowX = -20, FirstSpotZ = -14, SpotPitch = 2f;
    private const float StreetSpeed = 8;

    /// <summary>The van's round, relative to the house: the near lane of the road that rings the house's block.</summary>
    private static readonly Vector3[] RoundTheBlock = { new(-33, 0, 33), new(33, 0, 33), new(33, 0, -33), new(-33, 0, -33) };

    /// <summary>Where things are, relative to the house.</summary>
    public static readonly Vector3 Gate = new(4, 1.5f, 17), RowStart = new(RowX, 0.5f, -18);

    public static void Build(LevelManager setUp)
    {
        var root = setUp.Levels[6];
        var planter = setUp.playervehicles[6].Vehicles[0];
        var car = setUp.playervehicles[6].Vehicles[1];
        // Every switch of this level toggles the engine: the first switch to each vehicle starts it.
        foreach (var vehicle in new[] { planter, car }) vehicle.GetComponent<VehicleController>()!.EngineRunning = false;
        QuickSwitchGate(root);
        Planting(root, planter);
        var switcher = setUp.sv[6];
        var parts = switcher.VehiclesParts;
        parts[0] = StopGo(parts[0], switcher, StreetVan(root));
        parts[7].Name = "Garden Guide";
        parts[7].Transform.LocalPosition = Local(root, RowStart + new Vector3(0, 0, 2));
        SlabStage.Mark(parts[7].Transform, "Guide Arrow", Vector3.Zero, true, WorldPalette.Arrow);
    }

    private static Vector3 Local(SceneObject root, Vector3 houseRelative) => WorldLayout.House + houseRelative - root.Transform.Position;

    /// <summary>The gate on the drive: the planter driven into it is put at the start of the tree row.</summary>
    private static void QuickSwitchGate(SceneObject root)
    {
        var gate = new SceneObject("Garden Quick Switch", root.Transform);
        gate.Transform.LocalPosition = Local(root, Gate);
        var volume = gate.AddComponent<BoxCollider>();
        volume.Size = new Vector3(6, 3, 2);
        volume.IsTrigger = true;
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(gate.Transform, "Gate Post", WorldPalette.Wood, new Vector3(0.25f, 3f, 0.25f), new Vector3(side * 3.2f, 0, 0));
        Shapes.Box(gate.Transform, "Gate Sign", WorldPalette.TruckGreen, new Vector3(6.6f, 0.6f, 0.1f), new Vector3(0, 1.6f, 0));
        var quickSwitch = gate.AddComponent<QuickSwitch>();
        quickSwitch.place = new SceneObject("Garden Drop-off", root.Transform);
        quickSwitch.place.Transform.LocalPosition = Local(root, RowStart);
    }

    /// <summary>The saplings in the planter's rack, their planting poses west of the row, and the row's spots; spot "9"
    /// carries a signpost that stays when its spot is gone.</summary>
    private static void Planting(SceneObject root, SceneObject planter)
    {
        var handler = planter.AddComponent<TreePlacementHandler>();
        handler.trees = new SceneObject[Spots];
        handler.treesPick = new SceneObject[Spots];
        handler.trrigers = new SceneObject[Spots];
        var garden = new SceneObject("Tree Row", root.Transform).Transform;
        for (var i = 0; i < Spots; i++)
        {
            var sapling = TreePlanterModel.Sapling(planter.Transform, "Sapling " + (i + 1), 1.1f);
            sapling.Transform.LocalPosition = new Vector3(-0.6f + 0.6f * (i % 3), TreePlanterModel.BedHeight, -2.5f + 0.45f * (i / 3));
            sapling.Transform.LocalScale = new Vector3(0.7f);
            handler.trees[i] = sapling;

            var z = FirstSpotZ + SpotPitch * i;
            var pose = handler.treesPick[i] = new SceneObject("Planting Pose " + (i + 1), garden);
            pose.Transform.LocalPosition = Local(root, new Vector3(RowX - 4, 0, z + 1));
            pose.Transform.LocalEulerAngles = new Vector3(0, 37 * i, 0);
            pose.Transform.LocalScale = new Vector3(1.6f + 0.1f * (i % 3));
            handler.trrigers[i] = Spot(garden, Local(root, new Vector3(RowX, 0, z)), i);
        }
        var hole = new SceneObject("Planting Bed", garden);
        hole.Transform.LocalPosition = Local(root, new Vector3(RowX - 4, 0, FirstSpotZ + SpotPitch * 8));
        Shapes.Box(hole.Transform, "Flower Bed", WorldPalette.Earth, new Vector3(1.6f, 0.06f, SpotPitch * Spots + 2), new Vector3(0, 0.13f, 0));
    }

    private static SceneObject Spot(Transform garden, Vector3 at, int index)
    {
        var spot = new SceneObject((index + 1).ToString(), garden) { Tag = TreePlacementHandler.SpotTag };
        spot.Transform.LocalPosition = at;
        if (spot.Name == TreePlacementHandler.SignpostSpot) Signpost(spot.Transform);
        var volume = spot.AddComponent<BoxCollider>();
        volume.Size = new Vector3(3, 2, 1);
        volume.Center = new Vector3(0, 1, 0);
        volume.IsTrigger = true;
        Shapes.Cylinder(spot.Transform, "Spot Ring", WorldPalette.Arrow, 1.1f, 0.04f, new Vector3(0, 0.14f, 0));
        Shapes.Cylinder(spot.Transform, "Spot Centre", WorldPalette.Grass, 0.9f, 0.05f, new Vector3(0, 0.15f, 0));
        Shapes.Cone(spot.Transform, "Spot Flag", WorldPalette.CabRed, 0.2f, 0.5f, new Vector3(-1.5f, 1.2f, 0), new Vector3(0, 0, 90));
        Shapes.Cylinder(spot.Transform, "Spot Stake", WorldPalette.Wood, 0.03f, 1.4f, new Vector3(-1.5f, 0.7f, 0));
        spot.SetActive(index == 0);
        return spot;
    }

    /// <summary>The garden's signpost, the first child of its spot.</summary>
    private static void Signpost(Transform spot)
    {
        var sign = new SceneObject("Garden Signpost", spot);
        sign.Transform.LocalPosition = new Vector3(-3, 0, 0);
        Shapes.Cylinder(sign.Transform, "Post", WorldPalette.Wood, 0.06f, 1.8f, new Vector3(0, 0.9f, 0));
        Shapes.Box(sign.Transform, "Board", WorldPalette.TruckGreen, new Vector3(1.1f, 0.45f, 0.06f), new Vector3(0, 1.6f, 0));
        Shapes.Box(sign.Transform, "Arrow Board", WorldPalette.CarWhite, new Vector3(0.7f, 0.2f, 0.07f), new Vector3(0.2f, 1.25f, 0));
    }

    /// <summary>The van that goes round the house's block on the road while the garden is planted.</summary>
    private static SceneObject StreetVan(SceneObject root)
    {
        var van = TrafficModels.Body(root.Transform, "Street Van", TrafficModels.Shape.Van, WorldPalette.TruckGreen);
        var route = van.AddComponent<PathFollower>();
        route.Waypoints = RoundTheBlock.Select(corner => WorldLayout.House + corner).ToArray();
        route.Loop = true;
        route.Speed = StreetSpeed;
        route.LookAhead = 2;
        return van;
    }

    /// <summary>The stop/go sign at the top of the screen, shown by the level's start: a press, or its key, holds the
    /// street's traffic and the next lets it go, its picture showing which. Returns the sign, the level's part 0.</summary>
    private static SceneObject StopGo(SceneObject canvas, SwitchVehicle switcher, SceneObject traffic)
    {
        canvas.AddComponent<Canvas>().SortingOrder = 0;
        var sign = Ui.Image(canvas.Transform, "Stop Go", Anchors.TopRight, new Vector2(-296, -72), new Vector2(72, 72), Icons.Go);
        sign.SceneObject.AddComponent<Button>().WithKey(InputNames.StopGo).OnClick.Add(() => switcher.stopon(traffic));
        sign.SceneObject.SetActive(false);
        return sign.SceneObject;
    }
}
