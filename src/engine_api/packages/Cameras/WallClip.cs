using System.Numerics;
using Buildtown.Engine.Physics;

namespace Buildtown.Engine.Packages.Cameras;

/// <summary>Keeps a camera in front of whatever solid lies between what it looks at and where it would be.</summary>
public static class WallClip
{
    /// <summary>
    /// The camera place on the line from <paramref name="target"/> to <paramref name="wanted"/>: the wanted place
    /// itself, or <paramref name="margin"/> in front of the first solid collider on the way (ignoring everything on
    /// <paramref name="ignoredRoot"/> and below it), never nearer to the target than <paramref name="closestDistance"/>
    /// (which wins over the wanted distance when it is the larger).
    /// </summary>
    public static Vector3 InFrontOfWalls(Vector3 target, Vector3 wanted, float closestDistance, float margin, int layers,
        Transform? ignoredRoot)
    {
        var offset = wanted - target;
        var length = offset.Length();
        if (length < 1e-5f) return wanted;
        var direction = offset / length;
        var reach = length;
        if (PhysicsWorld.Raycast(target, direction, out var hit, length, layers, ignoredRoot))
            reach = MathF.Max(0f, hit.Distance - margin);
        return target + direction * MathF.Max(reach, closestDistance);
    }
}
