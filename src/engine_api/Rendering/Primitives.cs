namespace Buildtown.Engine.Rendering;

/// <summary>Scene objects that show one of the built-in shapes.</summary>
public static class Primitives
{
    /// <summary>A new object named <paramref name="name"/> with a renderer of the shared <paramref name="type"/> mesh and
    /// <paramref name="material"/>; under <paramref name="parent"/> when given.</summary>
    public static SceneObject Create(PrimitiveType type, string name, Material material, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshPrimitives.Get(type);
        renderer.SharedMaterial = material;
        return o;
    }
}
