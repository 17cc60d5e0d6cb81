using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Flow;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Level 5: the tower crane lifts two cement boxes off the site with its box carrier; the second one completes the
/// level. Behind the crane the finished site rises out of the ground, wall by wall, from 4 s on.
/// </summary>
internal static class Level5Content
{
    /// <summary>Where the two cement boxes stand (local to the level root).</summary>
    public static readonly Vector3[] BoxSpots = { new(6, 0, -2), new(3, 0, 9) };

    // The rising objects' resting heights are counted from a base this far below the ground.
    private const float RiseBase = 222.3725f;

    public static void Build(SceneObject root, SwitchVehicle switcher)
    {
        var t = root.Transform;
        switcher.vehicles[0].SetActive(true);
        var site = new SceneObject("Level 5 Site", t).Transform;
        var indicator = SlabStage.Mark(site, "Pick A Cement Box", BoxSpots[0] + new Vector3(0, 1.4f, 0), true, WorldPalette.Arrow);
        for (var i = 0; i < BoxSpots.Length; i++) CementBox(site, CementPickScript.BoxName + " " + (i + 1), BoxSpots[i], indicator);
        RisingSite(site);
    }

    /// <summary>A cement box: its body (whose first child is its marker) on a volume the carrier picks up.</summary>
    private static void CementBox(Transform site, string name, Vector3 at, SceneObject indicator)
    {
        var box = new SceneObject(name, site);
        box.Transform.LocalPosition = at + new Vector3(0, 0.5f, 0);
        var body = Shapes.Box(box.Transform, "Cement Box Body", WorldPalette.Metal, new Vector3(1.2f, 1, 1.2f), Vector3.Zero);
        SlabStage.Mark(body.Transform, "Box Marker", new Vector3(0, 0.6f, 0), true, WorldPalette.Arrow).Transform.LocalScale = new Vector3(0.6f);
        Shapes.Box(box.Transform, "Cement Heap", WorldPalette.Concrete, new Vector3(1.1f, 0.2f, 1.1f), new Vector3(0, 0.55f, 0));
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(box.Transform, "Lifting Lug", WorldPalette.Steel, new Vector3(0.1f, 0.35f, 0.3f), new Vector3(side * 0.55f, 0.65f, 0));
        box.AddComponent<Rigidbody>().IsKinematic = true;
        var volume = box.AddComponent<BoxCollider>();
        volume.Size = new Vector3(1.2f, 1, 1.2f);
        volume.IsTrigger = true;
        var pick = box.AddComponent<CementPickScript>();
        pick.PickAnimation = indicator;
        pick.pick1 = box;
    }

    /// <summary>The walls, gates, pillars and trees that rise behind the crane, sunk below the ground until then.</summary>
    private static void RisingSite(Transform site)
    {
        var basis = new SceneObject("Rising Site", site);
        basis.Transform.LocalPosition = new Vector3(0, -RiseBase, -20);
        var b = basis.Transform;
        var rising = new List<SceneObject>();
        void Add(string name, Vector3 size, float x)
        {
            var o = new SceneObject(name, b);
            o.Transform.LocalPosition = new Vector3(x, RiseBase - size.Y - 0.2f, 0);
            Shapes.Box(o.Transform, name + " Body", name == "gate" ? WorldPalette.Steel : name == "pillar" ? WorldPalette.Concrete : WorldPalette.Walls[1],
                size, new Vector3(0, size.Y / 2, 0));
            rising.Add(o);
        }
        for (var i = 0; i < 3; i++) Add("wall", new Vector3(5, 3, 0.4f), -18 + 5.5f * i);
        Add("pillar", new Vector3(0.8f, 3.6f, 0.8f), -1.8f);
        Add("gate", new Vector3(3, 2.4f, 0.2f), 0.3f);
        Add("pillar", new Vector3(0.8f, 3.6f, 0.8f), 2.4f);
        for (var i = 0; i < 3; i++) Add("wall", new Vector3(5, 3, 0.4f), 5.5f + 5.5f * i);
        for (var i = 0; i < 4; i++)
        {
            var tree = new SceneObject("tree", b);
            tree.Transform.LocalPosition = new Vector3(-15 + 10 * i, RiseBase - 4, 3);
            Shapes.Cylinder(tree.Transform, "Trunk", WorldPalette.Wood, 0.2f, 2, new Vector3(0, 1, 0));
            Shapes.Sphere(tree.Transform, "Crown", WorldPalette.Leaves, 1.3f, new Vector3(0, 2.8f, 0));
            rising.Add(tree);
        }
        basis.AddComponent<wallhandler>().obj = rising.ToArray();
    }
}
