/*
 * Builds the jack as two nested groups, with the housing, wheel and tiller directly under the
 * root, and everything that rises under a "Lifter" child. Both objects are returned, so a caller
 * can raise the load by moving the lifter's local position alone; its rest height is 0.05, not
 * zero.
 */
using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Scenes.Prefabs;

/// <summary>A hand pallet jack: two long forks on small rollers, the pump housing with its steering wheel, and a
/// tiller handle; the lifter (forks with a pallet of blocks) rises on the pump.</summary>
public static class PalletJackModel
{
    public static (SceneObject Jack, SceneObject Lifter) Build(Transform parent, string name = "Pallet Jack")
    {
        var jack = new SceneObject(name, parent);
        var t = jack.Transform;
        Shapes.Box(t, "Pump Housing", WorldPalette.CabRed, new Vector3(0.5f, 0.35f, 0.3f), new Vector3(0, 0.3f, -0.7f));
        Shapes.Cylinder(t, "Steer Wheel", WorldPalette.Tyre, 0.1f, 0.12f, new Vector3(0, 0.1f, -0.75f), new Vector3(0, 0, 90));
        // Leaning back 20 degrees puts the tiller's upper end near y = 0.95 + 0.55 * cos 20 =
        // 1.47, z = -1.14, where the grip is placed; change angle or length and the grip must move
        // too.
        var tiller = Shapes.Cylinder(t, "Tiller", WorldPalette.Steel, 0.025f, 1.1f, new Vector3(0, 0.95f, -0.95f));
        tiller.Transform.LocalEulerAngles = new Vector3(-20, 0, 0);
        Shapes.Box(t, "Handle Grip", WorldPalette.Tyre, new Vector3(0.35f, 0.05f, 0.05f), new Vector3(0, 1.48f, -1.15f));
        var lifter = new SceneObject("Lifter", t);
        lifter.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        var l = lifter.Transform;
        foreach (var x in new[] { -0.25f, 0.25f })
        {
            Shapes.Box(l, "Fork", WorldPalette.CabRed, new Vector3(0.16f, 0.07f, 1.15f), new Vector3(x, 0.04f, 0));
            Shapes.Cylinder(l, "Roller", WorldPalette.Tyre, 0.04f, 0.1f, new Vector3(x, 0, 0.5f), new Vector3(0, 0, 90));
        }
        Shapes.Box(l, "Pallet", WorldPalette.Wood, new Vector3(0.9f, 0.12f, 1.1f), new Vector3(0, 0.15f, 0));
        // Blocks fill a two by two grid, i % 2 choosing x and i < 2 choosing z; their undersides,
        // 0.31 - 0.1, meet the pallet's top at 0.21.
        for (var i = 0; i < 4; i++)
            Shapes.Box(l, "Block", WorldPalette.Concrete, new Vector3(0.4f, 0.2f, 0.25f), new Vector3(i % 2 == 0 ? -0.2f : 0.2f, 0.31f, i < 2 ? -0.25f : 0.25f));
        return (jack, lifter);
    }
}
