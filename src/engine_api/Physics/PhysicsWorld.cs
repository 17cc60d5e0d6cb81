using System.Numerics;

namespace Buildtown.Engine.Physics;

/// <summary>
/// The physics world's settings and queries: gravity, which layers collide, and ray casts. The world steps once per
/// physics step of 0.02 s, after the per-physics-step events, and then reports trigger and collision events.
/// </summary>
public static class PhysicsWorld
{
    /// <summary>The layers that ray casts test by default: all but layer 2 ("Ignore Raycast").</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>The acceleration of gravity, (0, -9.81, 0) by default.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsSystem.Instance.Gravity;
        set => PhysicsSystem.Instance.Gravity = value;
    }

    /// <summary>Whether the world steps on several threads: faster with many bodies, but no longer the same
    /// run for the same inputs. Off by default.</summary>
    public static bool MultiThreaded
    {
        get => PhysicsSystem.Instance.MultiThreaded;
        set => PhysicsSystem.Instance.MultiThreaded = value;
    }

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other and
    /// ignore each other's triggers (or collide again with <paramref name="ignore"/> false).</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => PhysicsSystem.Instance.Layers.Set(a, b, ignore);

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> ignore each other.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b) => !PhysicsSystem.Instance.Layers.Collides(a, b);

    /// <summary>
    /// Casts a ray and finds the nearest solid collider it meets on the layers of <paramref name="layerMask"/>,
    /// within <paramref name="maxDistance"/>. Trigger volumes, and colliders that contain the origin, are not hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        PhysicsSystem.Instance.Raycast(origin, direction, maxDistance, layerMask, null, out hit);

    /// <summary>As <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int)"/>, passing through every collider on
    /// <paramref name="ignoredRoot"/> and below it (a camera looking past the vehicle it follows).</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        Transform? ignoredRoot) =>
        PhysicsSystem.Instance.Raycast(origin, direction, maxDistance, layerMask, ignoredRoot, out hit);
}
