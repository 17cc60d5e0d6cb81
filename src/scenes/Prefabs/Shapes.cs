using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Scenes.Prefabs;

/// <summary>Scene objects of the built-in shapes sized and placed in one call; every mesh is a shared one.</summary>
public static class Shapes
{
    /// <summary>A four-sided cone turned by 45 degrees: a hipped roof that fits a square 1 m box.</summary>
    private static readonly Mesh RoofMesh = MeshPrimitives.Cone(MathF.Sqrt(0.5f), 1f, 4);

    /// <summary>A round of 1 m across with a sixth of the built-in sphere's triangles, for the small ones (a head, a
    /// knob, a clod): drawn a few pixels across, they look as round, and the town's walkers carry one each.</summary>
    private static readonly Mesh SmallSphereMesh = MeshPrimitives.Sphere(0.5f, 10, 7);

    /// <summary>The largest radius drawn with the small sphere's mesh.</summary>
    private const float SmallSphereRadius = 0.3f;

    /// <summary>A built-in cylinder's shape in half its slices, for the many that are seen from afar (the wheels of the
    /// town's traffic): a car's four wheels were most of its triangles.</summary>
    private static readonly Mesh CoarseCylinderMesh = MeshPrimitives.Cylinder(0.5f, 2f, 12);

    /// <summary>A box of <paramref name="size"/> centred at <paramref name="at"/> under <paramref name="parent"/>.</summary>
    public static SceneObject Box(Transform parent, string name, Material material, Vector3 size, Vector3 at)
    {
        var box = Primitives.Create(PrimitiveType.Cube, name, material, parent);
        box.Transform.LocalPosition = at;
        box.Transform.LocalScale = size;
        return box;
    }

    /// <summary>A cylinder of <paramref name="radius"/> and <paramref name="length"/> centred at <paramref name="at"/>,
    /// its axis upright and then turned by <paramref name="euler"/> degrees; <paramref name="coarse"/> gives it half the
    /// built-in cylinder's slices.</summary>
    public static SceneObject Cylinder(Transform parent, string name, Material material, float radius, float length,
        Vector3 at, Vector3 euler = default, bool coarse = false)
    {
        var cylinder = Primitives.Create(PrimitiveType.Cylinder, name, material, parent);
        if (coarse) cylinder.GetComponent<MeshRenderer>()!.Mesh = CoarseCylinderMesh;
        cylinder.Transform.LocalPosition = at;
        cylinder.Transform.LocalEulerAngles = euler;
        cylinder.Transform.LocalScale = new Vector3(2 * radius, length / 2, 2 * radius);
        return cylinder;
    }

    /// <summary>A sphere of <paramref name="radius"/> centred at <paramref name="at"/>.</summary>
    public static SceneObject Sphere(Transform parent, string name, Material material, float radius, Vector3 at)
    {
        var sphere = Primitives.Create(PrimitiveType.Sphere, name, material, parent);
        sphere.Transform.LocalPosition = at;
        sphere.Transform.LocalScale = new Vector3(2 * radius);
        if (radius <= SmallSphereRadius) sphere.GetComponent<MeshRenderer>()!.Mesh = SmallSphereMesh;
        return sphere;
    }

    /// <summary>A cone standing on its base at <paramref name="at"/>, <paramref name="radius"/> wide and
    /// <paramref name="height"/> tall, turned by <paramref name="euler"/> degrees.</summary>
    public static SceneObject Cone(Transform parent, string name, Material material, float radius, float height,
        Vector3 at, Vector3 euler = default)
    {
        var cone = Primitives.Create(PrimitiveType.Cone, name, material, parent);
        cone.Transform.LocalPosition = at;
        cone.Transform.LocalEulerAngles = euler;
        cone.Transform.LocalScale = new Vector3(2 * radius, height, 2 * radius);
        return cone;
    }

    /// <summary>A hipped roof over a <paramref name="width"/> by <paramref name="depth"/> house, its eaves at <paramref name="at"/>.</summary>
    public static SceneObject Roof(Transform parent, string name, Material material, float width, float depth, float height, Vector3 at)
    {
        var roof = Primitives.Create(PrimitiveType.Cone, name, material, parent);
        roof.GetComponent<MeshRenderer>()!.Mesh = RoofMesh;
        roof.Transform.LocalPosition = at;
        roof.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        roof.Transform.LocalScale = new Vector3(width * 1.1f, height, depth * 1.1f);
        return roof;
    }

    /// <summary>A solid box: drawn, and blocking with a collider of the same size; static when <paramref name="isStatic"/>.</summary>
    public static SceneObject SolidBox(Transform parent, string name, Material material, Vector3 size, Vector3 at, bool isStatic = true)
    {
        var box = Box(parent, name, material, size, at);
        box.AddComponent<BoxCollider>();
        if (isStatic) MarkStatic(box);
        return box;
    }

    /// <summary>Marks every renderer on <paramref name="root"/> and below it as never moving, for the window to merge.</summary>
    public static SceneObject MarkStatic(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) renderer.IsStatic = true;
        return root;
    }
}
