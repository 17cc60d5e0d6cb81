using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;

namespace Buildtown.Scenes.Prefabs;

/// <summary>
/// The crane hook: a steel block with its sheave and a curved hook under it, carrying the attach volume that takes
/// slabs ("PlacingBody") and the carrier volume ("BoxPick") that cement boxes hang from.
/// </summary>
public static class HookBlock
{
    /// <summary>The name of the hook's attach volume.</summary>
    public const string AttachVolumeName = "Hook Attach Volume";

    /// <summary>How far below the hook's origin a load hangs.</summary>
    public const float LoadDrop = 1.5f;

    /// <summary>A hook under <paramref name="parent"/>; its origin is where the rope ends.</summary>
    public static SceneObject Build(Transform parent, string name = "Hook")
    {
        var hook = new SceneObject(name, parent);
        var t = hook.Transform;
        Shapes.Box(t, "Hook Block", WorldPalette.Steel, new Vector3(0.5f, 0.8f, 0.7f), new Vector3(0, -0.4f, 0));
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(t, "Cheek Plate", WorldPalette.MachineYellow, new Vector3(0.06f, 0.7f, 0.8f), new Vector3(side * 0.28f, -0.4f, 0));
        Shapes.Cylinder(t, "Sheave", WorldPalette.Metal, 0.3f, 0.3f, new Vector3(0, -0.15f, 0), new Vector3(0, 0, 90));
        Shapes.Cylinder(t, "Hook Shank", WorldPalette.Metal, 0.07f, 0.35f, new Vector3(0, -0.95f, 0));
        Shapes.Cylinder(t, "Hook Bow", WorldPalette.Metal, 0.07f, 0.45f, new Vector3(0.12f, -1.2f, 0), new Vector3(0, 0, 60));
        Shapes.Cone(t, "Hook Tip", WorldPalette.Metal, 0.08f, 0.2f, new Vector3(0.3f, -1.15f, 0));

        var attach = new SceneObject(AttachVolumeName, t);
        attach.Transform.LocalPosition = new Vector3(0, -LoadDrop, 0);
        Volume(attach, new Vector3(1.4f, 1.2f, 1.4f));
        attach.AddComponent<AttachOnCollision_QR2>();

        var carrier = new SceneObject("Box Carrier", t) { Tag = CementPickScript.CarrierTag };
        carrier.Transform.LocalPosition = new Vector3(0, -LoadDrop, 0);
        Volume(carrier, new Vector3(1f, 1f, 1f));
        return hook;
    }

    private static void Volume(SceneObject o, Vector3 size)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
    }
}
