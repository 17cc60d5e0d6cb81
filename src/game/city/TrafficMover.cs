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

    // The lane is watched along its middle and both its sides, one of the three lines every other frame in turn: a
    // round of the three takes a tenth of a second, a metre of travel at cruising speed against six metres of clear
    // look-ahead, so a car still stops in time, at a sixth of the ray casts. Each line's last finding is kept until
    // its turn comes round again. Cars take the odd or the even frames by their place among their creator's cars,
    // so that the casts spread over the frames.
    private const int SightLines = 3, FramesPerLook = 2;
    private int _blockedLines;
    private int _nextLine;
    private int _frame;

    /// <summary>Whether it stood waiting in the last frame.</summary>
    public bool Waiting { get; private set; }

    // A car taken from the spares starts again with the state of its last life.
    protected override void Start()
    {
        _blockedLines = 0;
        _nextLine = 0;
        Waiting = false;
        _frame = Transform.SiblingIndex % FramesPerLook;
        SceneObject.Destroy(SceneObject, life);
    }

    protected override void Update()
    {
        if (_frame == 0) Look();
        _frame = (_frame + 1) % FramesPerLook;
        Waiting = _blockedLines != 0;
        if (!Waiting) Transform.Translate(new Vector3(0, 0, speed * Time.DeltaTime));
    }

    private void Look()
    {
        var line = _nextLine;
        _nextLine = (line + 1) % SightLines;
        var heading = Transform.Forward * MathF.Sign(speed);
        var from = Transform.Position + Vector3.UnitY * eyeHeight + Transform.Right * (halfWidth * (line - 1));
        var blocked = heading != Vector3.Zero &&
                      PhysicsWorld.Raycast(from, heading, out _, lookAhead, PhysicsWorld.DefaultRaycastLayers, Transform);
        _blockedLines = blocked ? _blockedLines | (1 << line) : _blockedLines & ~(1 << line);
    }
}
