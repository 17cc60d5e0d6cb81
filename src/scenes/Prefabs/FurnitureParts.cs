using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>The small pieces furniture is made of, and the materials of a style (-1 is the plain default).</summary>
internal static class FurnitureParts
{
    public static Material Wood(int style) => style < 0 ? RoomPalette.Plain : RoomPalette.Woods[style];
    public static Material Fabric(int style) => style < 0 ? RoomPalette.Plain : RoomPalette.Fabrics[style];
    public static Material Linen(int style) => style < 0 ? RoomPalette.Linens[0] : RoomPalette.Linens[style];
    public static Material Metal(int style) => style < 0 ? WorldPalette.Steel : RoomPalette.Metals[style];
    public static Material Enamel(int style) => style < 0 ? RoomPalette.Plain : RoomPalette.Enamels[style];

    /// <summary>A holder for one piece at <paramref name="at"/>, turned <paramref name="yaw"/> degrees, under <paramref name="parent"/>.</summary>
    public static SceneObject Holder(Transform parent, string name, Vector3 at, float yaw)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return o;
    }

    /// <summary>Four legs of <paramref name="height"/> under the corners of a <paramref name="width"/> by <paramref name="depth"/> top;
    /// round legs for style 1, square otherwise.</summary>
    public static void Legs(Transform t, Material material, float width, float depth, float height, int style, float thickness = 0.06f)
    {
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var at = new Vector3(x * (width / 2 - thickness), height / 2, z * (depth / 2 - thickness));
            if (style == 1) Shapes.Cylinder(t, "Leg", material, thickness * 0.7f, height, at);
            else Shapes.Box(t, "Leg", material, new Vector3(thickness, height, thickness), at);
        }
    }

    /// <summary>A knob or handle on a front, at <paramref name="at"/>.</summary>
    public static void Handle(Transform t, Material material, Vector3 at, bool bar)
    {
        if (bar) Shapes.Box(t, "Handle", material, new Vector3(0.03f, 0.22f, 0.03f), at);
        else Shapes.Sphere(t, "Knob", material, 0.03f, at);
    }
}
