using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The pieces every slab level is made of: the slabs the hook takes ("place1" to "place3"), the drop zones with
/// their pick volumes, the marks that show which slab to take and where to bring it, and the mission goals that end
/// the level once every zone has reported.
/// </summary>
internal static class SlabStage
{
    /// <summary>A precast slab named "place{stage+1}" resting at <paramref name="at"/>; only <paramref name="pickable"/>
    /// ones are tagged for the hook from the start.</summary>
    public static SceneObject Slab(Transform parent, int stage, Vector3 at, Vector3 size, bool pickable)
    {
        var slab = new SceneObject("place" + (stage + 1), parent) { Tag = pickable ? AttachOnCollision_QR2.LoadTag : "Untagged" };
        slab.Transform.LocalPosition = at;
        var t = slab.Transform;
        Shapes.Box(t, "Slab Panel", WorldPalette.Concrete, size, new Vector3(0, size.Y / 2, 0));
        Shapes.Box(t, "Slab Edge", WorldPalette.Metal, new Vector3(size.X + 0.04f, 0.06f, size.Z + 0.04f), new Vector3(0, size.Y, 0));
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Shapes.Cylinder(t, "Lifting Eye", WorldPalette.Steel, 0.06f, 0.25f, new Vector3(x * size.X * 0.35f, size.Y + 0.12f, z * size.Z * 0.35f));
        var box = slab.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        // Slabs rest where the site puts them; the hook carries them.
        slab.AddComponent<Rigidbody>().IsKinematic = true;
        return slab;
    }

    /// <summary>A drop zone of stage <paramref name="pickCount"/>: a trigger volume <paramref name="size"/> big centred at
    /// <paramref name="at"/>. It is the stage's pick volume: unless <paramref name="armed"/>, it takes a slab only once
    /// the hook has taken it, or the stage before has opened it.</summary>
    public static BridgeAI Zone(Transform parent, string name, int pickCount, Vector3 at, Vector3 size, AttachOnCollision_QR2 hook,
        bool armed = false)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        var volume = o.AddComponent<BoxCollider>();
        volume.Size = size;
        volume.IsTrigger = true;
        volume.Enabled = armed;
        var zone = o.AddComponent<BridgeAI>();
        zone.pickCount = pickCount;
        zone.AC = hook;
        zone.clipConnected = Game.Sounds.SoundClips.AttachClunk;
        zone.clipDisconnected = Game.Sounds.SoundClips.AttachClunk;
        zone.Parking = o;
        return zone;
    }

    /// <summary>A guide mark: a turning arrow over <paramref name="at"/>, shown or hidden by the stages.</summary>
    public static SceneObject Mark(Transform parent, string name, Vector3 at, bool shown, Buildtown.Engine.Rendering.Material material)
    {
        var mark = new SceneObject(name, parent);
        mark.Transform.LocalPosition = at;
        Shapes.Cone(mark.Transform, "Arrow Head", material, 0.6f, 1.2f, new Vector3(0, 1.2f, 0), new Vector3(180, 0, 0));
        Shapes.Cylinder(mark.Transform, "Arrow Shaft", material, 0.2f, 1.2f, new Vector3(0, 2f, 0));
        mark.SetActive(shown);
        return mark;
    }

    /// <summary>Gives the level's switcher its stage lists: slabs, place marks (on each slab), pick marks (over each
    /// zone) and pick volumes (the zones).</summary>
    public static void SetStages(SwitchVehicle switcher, SceneObject[] slabs, BridgeAI[] zones, Transform site)
    {
        var count = slabs.Length;
        switcher.placingWalls = slabs;
        switcher.placingAnimation = new SceneObject[count];
        switcher.PickAnimation = new SceneObject[count];
        switcher.picks = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            switcher.placingAnimation[i] = Mark(site, "Take Slab " + (i + 1), slabs[i].Transform.LocalPosition + new Vector3(0, 1, 0), i == 0, WorldPalette.Arrow);
            switcher.PickAnimation[i] = Mark(site, "Set Slab " + (i + 1), zones[Math.Min(i, zones.Length - 1)].Transform.LocalPosition + new Vector3(0, 1.5f, 0), false, WorldPalette.TruckGreen);
            switcher.picks[i] = zones[Math.Min(i, zones.Length - 1)].SceneObject;
        }
    }

    /// <summary>The level's mission goals, which end it once every drop zone has reported.</summary>
    public static void Goals(SceneObject root) => new SceneObject("Mission Goals", root.Transform).AddComponent<MissionAI>();

    /// <summary>An empty pose marker: where a piece ends up.</summary>
    public static SceneObject Pose(Transform parent, string name, Vector3 at, Vector3 euler, Vector3 scale)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = euler;
        o.Transform.LocalScale = scale;
        return o;
    }
}
