using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Buildtown.Engine.Physics;

internal sealed partial class PhysicsSystem
{
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private JVector _sweepDirection;
    private JVector _sweepStart;
    private int _queryMask;
    private Transform? _queryIgnoredRoot;
    private Collider? _sweepingCollider;

    /// <summary>Clears what the last query left behind, as at a fresh run.</summary>
    private void ForgetQueries()
    {
        _queryMask = 0;
        _queryIgnoredRoot = null;
        _sweepDirection = default;
        _sweepStart = default;
        _sweepingCollider = null;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, Transform? ignoredRoot, out RaycastHit hit)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-9f || !(maxDistance > 0)) return false;
        var unit = (direction / length).ToJitter();
        _queryMask = layerMask;
        _queryIgnoredRoot = ignoredRoot;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(origin.ToJitter(), unit, _rayPre, _rayPost, out proxy, out normal, out lambda)
            : _world.DynamicTree.RayCast(origin.ToJitter(), unit, maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        _queryIgnoredRoot = null;
        if (!found || proxy is not ColliderShape shape) return false;
        hit = new RaycastHit(shape.Collider, origin + unit.ToNumerics() * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>
    /// Sweeps an upright capsule (the straight part 2 × <paramref name="halfLength"/> long) from <paramref name="center"/>
    /// along <paramref name="direction"/> (unit length) for at most <paramref name="distance"/>, against the solid colliders
    /// that <paramref name="mover"/> may meet. Returns the travel to the first contact, the surface normal and the point of contact.
    /// </summary>
    public bool SweepCapsule(Vector3 center, float radius, float halfLength, Vector3 direction, float distance, Collider mover,
        out float travel, out Vector3 surfaceNormal, out Vector3 contact, out Collider? hitCollider)
    {
        travel = distance;
        contact = Vector3.Zero;
        surfaceNormal = Vector3.Zero;
        hitCollider = null;
        var orientation = JQuaternion.Identity;
        var position = center.ToJitter();
        var sweep = direction.ToJitter();
        _sweepingCollider = mover;
        _sweepDirection = sweep;
        _sweepStart = position;
        var found = _world.DynamicTree.SweepCastCapsule(radius, halfLength, in orientation, in position, in sweep, distance,
            _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda);
        _sweepingCollider = null;
        if (!found || proxy is not ColliderShape shape) return false;
        travel = lambda;
        // Jitter's sweep normal points from the moving shape into the one it meets.
        surfaceNormal = normal.LengthSquared() > 1e-12f ? -Vector3.Normalize(normal.ToNumerics()) : -direction;
        contact = pointB.ToNumerics();
        hitCollider = shape.Collider;
        return true;
    }

    private bool AcceptsRay(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape
        && (_queryMask & (1 << shape.Collider.SceneObject.Layer)) != 0
        && (_queryIgnoredRoot == null || !shape.Collider.Transform.IsChildOf(_queryIgnoredRoot));

    /// <summary>A shape already touched at the start blocks only a move towards the touching point, so that a
    /// character walks along the ground it stands on and away from the wall it leans on.</summary>
    private bool AcceptsSweepHit(DynamicTree.SweepCastResult result)
    {
        if (result.Lambda > 0) return true;
        var towardsContact = (result.PointA + result.PointB) * 0.5f - _sweepStart;
        var length = towardsContact.Length();
        return length > 1e-6f && JVector.Dot(towardsContact, _sweepDirection) / length > 0.2f;
    }

    private bool AcceptsSweep(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape shape
        && shape.Collider != _sweepingCollider
        && Layers.Collides(shape.Collider.SceneObject.Layer, _sweepingCollider!.SceneObject.Layer);
}
