/*
 * Builds the ground, boxes and dynamic bodies that physics tests stand their scenes on; a caller
 * makes a box first and then adds a body to it.
 */
using System.Numerics;
using Buildtown.Engine.Physics;

namespace Buildtown.Engine.Tests.Physics;

/// <summary>Small worlds for the physics tests: a ground slab, boxes, and a component that writes down its physics events.</summary>
internal static class PhysicsFixtures
{
    /// <summary>
    /// The slab is 1 thick and centred at -0.5, which puts its top at y = 0: a unit box rests on it
    /// with its centre at 0.5.
    /// </summary>
    public static SceneObject Ground(float size = 100f)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, 1, size);
        return ground;
    }

    /// <summary>
    /// Without a size the box is a unit cube.
    /// </summary>
    public static SceneObject Box(string name, Vector3 position, Vector3? size = null, bool trigger = false)
    {
        var box = new SceneObject(name);
        box.Transform.Position = position;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size ?? Vector3.One;
        collider.IsTrigger = trigger;
        return box;
    }

    public static Rigidbody Dynamic(SceneObject o, float mass = 1f)
    {
        var body = o.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }
}
