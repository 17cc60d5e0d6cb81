using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;

namespace Buildtown.Game.City;

/// <summary>
/// Drives its object straight along its own forward axis at <see cref="speed"/> (negative: backwards along it) and
/// removes it after <see cref="life"/> seconds. While something solid stands within <see cref="lookAhead"/> metres
/// in the way it drives, it waits, so that traffic never runs into a vehicle, a person or a site.
/// </summary>
public sealed class TrafficMover : Component
{
    /// <summary>Metres per second along the forward axis.</summary>
    public float speed = -5;
    /// <summary>Seconds until the mover is removed.</summary>
    public float life = 45;
    /// <summary>How far ahead it looks for something in its way, metres.</summary>
    public float lookAhead = 7;
    /// <summary>Height above its origin at which it looks ahead, metres.</summary>
    public float eyeHeight = 0.8f;
    /// <summary>Half the width of the lane it keeps clear, metres: it looks along both its sides too.</summary>
    public float halfWidth = 0.8f;

    /// <summary>Whether it stood waiting in the last frame.</summary>
    public bool Waiting { get; private set; }

    protected override void Start() => SceneObject.Destroy(SceneObject, life);

    protected override void Update()
    {
        Waiting = IsBlocked();
        if (!Waiting) Transform.Translate(new Vector3(0, 0, speed * Time.DeltaTime));
    }

    private bool IsBlocked()
    {
        var heading = Transform.Forward * MathF.Sign(speed);
        if (heading == Vector3.Zero) return false;
        var eye = Transform.Position + Vector3.UnitY * eyeHeight;
        var side = Transform.Right * halfWidth;
        return Blocks(eye, heading) || Blocks(eye + side, heading) || Blocks(eye - side, heading);
    }

    private bool Blocks(Vector3 from, Vector3 heading) =>
        PhysicsWorld.Raycast(from, heading, out _, lookAhead, PhysicsWorld.DefaultRaycastLayers, Transform);
}
