using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Particles;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Controls;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Prefabs;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Level 10 beyond its washroom and its slab stages: the yard behind the house where the excavator loads two
/// covered pallets of plants into the loader, the route along the north road to the plaza, the loader's tip
/// buttons and the decorate button, and the level's own roles of its parts list.
/// </summary>
internal static class Level10Content
{
    /// <summary>Where the loader waits, relative to the house: in the yard, facing the road.</summary>
    public static readonly Vector3 LoaderStand = new(-4, 0, 15);

    /// <summary>Where the two loads lie, relative to the house, within the excavator's reach.</summary>
    private static readonly Vector3[] LoadSpots = { new(-6, 0, 27.5f), new(-3.5f, 0, 26.5f) };

    /// <summary>The route's arrows, in world coordinates: out of the yard onto the north road's westbound lane, along
    /// it, and at the plaza's entrance; the plaza's goal ring lies beyond the last.</summary>
    private static readonly Vector3[] Route = { new(-4, 0, 38), new(-70, 0, 38), new(-140, 0, 36) };

    public static void Build(GameManager controller, LevelManager setUp)
    {
        var root = setUp.Levels[9];
        var switcher = setUp.sv[9];
        var loader = setUp.playervehicles[9].Vehicles[0];
        var parts = switcher.VehiclesParts;
        var house = WorldLayout.House;

        HoldLoader(loader);
        var bucketVolume = loader.Transform.Find("Loader Arms/Loader Bucket/" + LoaderModel.BucketVolumeName)!.SceneObject;
        var script = bucketVolume.AddComponent<LoaderScript>();
        script.loaderUpPart = loader.Transform.Find("Loader Arms")!.SceneObject;
        script.loadersecondPart = loader.Transform.Find("Loader Arms/Loader Bucket")!.SceneObject;
        script.particle = Pour(script.loadersecondPart.Transform);
        script.plaza = controller.plaza1!.Transform.Parent!.SceneObject;

        for (var k = 0; k < LoadSpots.Length; k++) Load(root.Transform, k, house + LoadSpots[k]);

        Role(parts[2], "Plaza Crowd", root, Plaza(new Vector3(-16, 0, 8)), false, PlazaModels.Crowd);
        Role(parts[3], "Plaza Goal", root, Plaza(new Vector3(0, 0, 10)), true, t => PlazaModels.GoalRing(t));
        Role(parts[5], "Load Marker", root, house + (LoadSpots[0] + LoadSpots[1]) / 2, true, t => SlabMark(t, WorldPalette.Arrow));
        Role(parts[6], "Yard Cones", root, house + new Vector3(-10, 0, 27), true, Cones);
        Role(parts[7], "Route to the Plaza", root, Route[0], false);
        Role(parts[9], "Yard Barrier", root, house + new Vector3(-4, 0, 26), true, Barrier);
        Role(parts[10], "Over the Loader", root, Vector3.Zero, true, t => SlabMark(t, WorldPalette.Arrow));
        Role(parts[11], "Over the Loader Lit", root, Vector3.Zero, false, t => SlabMark(t, WorldPalette.TruckGreen));
        foreach (var mark in new[] { parts[10], parts[11] })
        {
            mark.Transform.SetParent(loader.Transform, keepWorldPose: false);
            mark.Transform.LocalPosition = new Vector3(0, 3.6f, 4.2f);
        }
        Role(parts[14], "Plaza Cordon", root, Plaza(new Vector3(0, 0, 26)), true, PlazaModels.Cordon);
        Role(parts[16], "Plaza Works Sign", root, Plaza(new Vector3(12, 0, 24)), true, PlazaModels.WorksSign);
        RouteArrows(setUp, parts[7]);
        WorkAreaCamera(controller.cameras[0], house);
        Buttons(root, script, parts);
        PlazaModels.Build(controller);
    }

    /// <summary>The loader waits held in place, its driving controller off, till the loads are in.</summary>
    private static void HoldLoader(SceneObject loader)
    {
        loader.GetComponent<VehicleController>()!.Enabled = false;
        loader.GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezePosition | RigidbodyConstraints.FreezeRotation;
    }

    private static Vector3 Plaza(Vector3 offset) => WorldLayout.Block(WorldLayout.PlazaBlock) + offset;

    /// <summary>A pallet of potted shrubs for the plaza under a tarpaulin that the bucket's touch pulls off.</summary>
    private static void Load(Transform root, int k, Vector3 at)
    {
        var load = new SceneObject("Plant Pallet " + (k + 1), root) { Tag = LoaderScript.LoadTag };
        load.Transform.Position = at + new Vector3(0, 0.45f, 0);
        var tarp = new SceneObject("Tarpaulin", load.Transform);
        Shapes.Box(tarp.Transform, "Tarp", WorldPalette.CabBlue, new Vector3(0.95f, 0.75f, 0.95f), new Vector3(0, 0.05f, 0));
        Shapes.Box(load.Transform, "Pallet", WorldPalette.Wood, new Vector3(0.9f, 0.12f, 0.9f), new Vector3(0, -0.36f, 0));
        for (var i = 0; i < 4; i++)
        {
            var pot = new Vector3(i % 2 == 0 ? -0.22f : 0.22f, -0.14f, i < 2 ? -0.22f : 0.22f);
            Shapes.Cylinder(load.Transform, "Pot", WorldPalette.Brick, 0.16f, 0.32f, pot);
            Shapes.Sphere(load.Transform, "Shrub", WorldPalette.Leaves, 0.2f, pot + new Vector3(0, 0.28f, 0));
        }
        var box = load.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.9f, 0.85f, 0.9f);
        load.AddComponent<Rigidbody>().Mass = 300;
        load.AddComponent<BucketCarry>().slot = k == 0 ? -0.6f : 0.6f;
    }

    /// <summary>Gives placeholder <paramref name="part"/> of the parts list its level-10 role.</summary>
    private static void Role(SceneObject part, string name, SceneObject root, Vector3 world, bool shown, Action<Transform>? body = null)
    {
        part.Name = name;
        part.Transform.SetParent(root.Transform);
        part.Transform.Position = world;
        body?.Invoke(part.Transform);
        part.SetActive(shown);
    }

    private static void SlabMark(Transform t, Material material)
    {
        Shapes.Cone(t, "Arrow Head", material, 0.6f, 1.2f, Vector3.Zero, new Vector3(180, 0, 0));
        Shapes.Cylinder(t, "Arrow Shaft", material, 0.2f, 1.2f, new Vector3(0, 0.8f, 0));
    }

    private static void Cones(Transform t)
    {
        for (var i = 0; i < 4; i++) Shapes.Cone(t, "Traffic Cone", WorldPalette.CraneOrange, 0.3f, 0.8f, new Vector3(1.5f * i, 0, 0));
    }

    private static void Barrier(Transform t)
    {
        for (var i = 0; i < 3; i++)
            Shapes.Box(t, "Barrier", i % 2 == 0 ? WorldPalette.CabRed : WorldPalette.CarWhite, new Vector3(2, 0.8f, 0.3f), new Vector3(-2 + 2 * i, 0.6f, 0));
    }

    /// <summary>The dust of the bucket's tip, shown by the tip.</summary>
    private static SceneObject Pour(Transform bucket)
    {
        var pour = new SceneObject("Tip Dust", bucket);
        pour.Transform.LocalPosition = new Vector3(-1.3f, -0.4f, 0);
        var dust = pour.AddComponent<ParticleEmitter>();
        dust.color = new Vector4(0.75f, 0.62f, 0.42f, 1);
        dust.rate = 40;
        dust.speed = 2;
        dust.spread = 40;
        dust.lifetime = 1.2f;
        dust.size = 0.25f;
        pour.SetActive(false);
        return pour;
    }

    /// <summary>Arrow group 3 guides the loader along <see cref="Route"/>; its arrows show with the route part.</summary>
    private static void RouteArrows(LevelManager setUp, SceneObject route)
    {
        var poses = setUp.arrowLocationSpawn[3].arrows;
        var arrows = setUp.arrowM[3].arrows;
        for (var k = 0; k < arrows.Length; k++)
        {
            var at = Route[k];
            var next = k + 1 < Route.Length ? Route[k + 1] : Plaza(Vector3.Zero);
            poses[k].Transform.Position = at + new Vector3(0, 3, 0);
            poses[k].Transform.Rotation = Engine.Rotation.LookRotation(next - at);
            arrows[k].Transform.SetParent(route.Transform);
            // The arrows point along the route rather than at a camera.
            SceneObject.Destroy(arrows[k].GetComponent<Engine.Packages.Cameras.LookAtTarget>());
            arrows[k].SetActive(true);
        }
    }

    /// <summary>The level's first fixed camera watches the work area instead of the washroom.</summary>
    private static void WorkAreaCamera(SceneObject camera, Vector3 house)
    {
        camera.Transform.Position = house + new Vector3(-22, 13, 10);
        camera.Transform.LookAt(house + new Vector3(-6, 1, 22));
    }

    /// <summary>The loader's tip and lower buttons (part 13, shown with the loader) and the decorate button (part 15).</summary>
    private static void Buttons(SceneObject root, LoaderScript script, SceneObject[] parts)
    {
        var canvas = new SceneObject("Loader Canvas", root.Transform);
        canvas.AddComponent<Engine.UI.Canvas>();
        var bucket = parts[13];
        bucket.Name = "Loader Bucket Buttons";
        bucket.Transform.SetParent(canvas.Transform);
        Ui.Stretch(bucket);
        Ui.IconButton(bucket.Transform, "Tip Bucket", Icons.Arrow(ArrowDirection.Up), "TIP", Anchors.BottomRight, new Vector2(-170, 560), 110,
            Palette.Warm, script.LoaderUp).WithKey(InputNames.LoaderUp);
        Ui.IconButton(bucket.Transform, "Lower Bucket", Icons.Arrow(ArrowDirection.Down), "LOWER", Anchors.BottomRight, new Vector2(-310, 560), 110,
            Palette.Steel, script.LoaderDown).WithKey(InputNames.LoaderDown);
        bucket.SetActive(false);
        var decorate = parts[15];
        decorate.Name = "Decorate Holder";
        decorate.Transform.SetParent(canvas.Transform);
        Ui.Stretch(decorate);
        Ui.IconButton(decorate.Transform, "Decorate", Icons.Tick, "DECORATE", Anchors.Bottom, new Vector2(0, 200), 150, Palette.Go, script.Decorate).WithKey(InputNames.Decorate);
        decorate.SetActive(false);
    }
}
