using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Flow;

namespace Buildtown.Game.City;

/// <summary>
/// Moves its object round a <see cref="WayPoints"/> path, turning smoothly towards the point ahead; the path is a
/// loop. On level 1 a volume tagged "Destination" stops it for good.
/// </summary>
public sealed class FollowWayPoints : Component
{
    /// <summary>The path to follow.</summary>
    public WayPoints? pathToFollow;
    /// <summary>The index of the point being approached.</summary>
    public int currentWayPointID;
    /// <summary>Units per second.</summary>
    public float speed;
    /// <summary>Turning rate factor per second.</summary>
    public float rotationSpeed = 5;
    /// <summary>The distance at which a point counts as reached.</summary>
    public float reachDistance = 1;

    private const float NoDirection = 1e-6f;

    protected override void Update()
    {
        var points = pathToFollow?.paht_objs;
        if (points == null || points.Count == 0) return;
        if (currentWayPointID >= points.Count) currentWayPointID = 0;
        var target = points[currentWayPointID].Transform.Position;
        var position = Transform.Position;
        var distance = Vector3.Distance(position, target);
        position = MoveTowards(position, target, speed * Time.DeltaTime);
        var look = target - position;
        // At the point itself there is no direction to look in: the mover keeps its heading.
        if (look.LengthSquared() > NoDirection)
            Transform.SetPositionAndRotation(position, Quaternion.Normalize(Quaternion.Slerp(Transform.Rotation, Rotation.LookRotation(look),
                Math.Clamp(rotationSpeed * Time.DeltaTime, 0, 1))));
        else
            Transform.Position = position;
        if (distance <= reachDistance && ++currentWayPointID >= points.Count) currentWayPointID = 0;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Destination" && Preferences.Instance.Level == 1) speed = 0;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= maxStep || length == 0 ? to : from + gap / length * maxStep;
    }
}
