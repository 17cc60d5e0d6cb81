using System.Numerics;
using Buildtown.Engine.Physics;
using Buildtown.Engine.UI;

namespace Buildtown.Engine.Packages.Cameras;

/// <summary>
/// The free-look orbit camera rig: it circles <see cref="target"/> at <see cref="distance"/>, turned by
/// <see cref="currentLookAngle"/> about the vertical and tilted down by <see cref="currentTilt"/> (degrees), and
/// moves its own transform there after every other late event. While it is enabled on an active object (the view),
/// a free drag of the pointer (<see cref="Pointer.FreeDragDelta"/>) turns it through <see cref="Orbit"/>, and each
/// notch of the wheel brings it a tenth nearer or farther, between the guard's closest distance (at least a metre)
/// and <see cref="FarthestDistance"/>; the tilt stays within [-<see cref="minTilt"/>, <see cref="maxTilt"/>]. Its
/// wall-clip guard pulls the camera in front of anything solid between the target and itself, but never nearer
/// than <see cref="closestDistance"/>.
/// </summary>
public sealed class FreeLookCamera : Component
{
    /// <summary>The farthest the wheel takes the camera from its target, metres.</summary>
    public const float FarthestDistance = 150f;

    private const float SharePerNotch = 0.1f;
    private const float NearestWheelDistance = 1f;

    /// <summary>The object orbited.</summary>
    public Transform? target;

    /// <summary>The orbit's radius, metres; the guard's closest distance wins when it is the larger.</summary>
    public float distance = 10f;

    /// <summary>The largest downward tilt, degrees.</summary>
    public float maxTilt = 75f;

    /// <summary>The largest upward tilt, degrees (applied as a negative tilt).</summary>
    public float minTilt = 45f;

    /// <summary>The current tilt, degrees: positive looks down on the target.</summary>
    public float currentTilt;

    /// <summary>The current look angle about the vertical, degrees (0 looks along +Z).</summary>
    public float currentLookAngle;

    /// <summary>Degrees turned per unit of pointer drag.</summary>
    public float turnSpeed = 0.2f;

    /// <summary>The wall-clip guard's closest distance to the target, metres.</summary>
    public float closestDistance = 0.5f;

    /// <summary>The gap kept in front of a wall, metres.</summary>
    public float wallMargin = 0.1f;

    /// <summary>Layers that block the view.</summary>
    public int blockingLayers = PhysicsWorld.DefaultRaycastLayers;

    /// <summary>Turns the rig by a pointer drag: sideways turns the look angle, upwards and downwards the tilt.</summary>
    public void Orbit(float dragX, float dragY)
    {
        currentLookAngle = Rotation.Wrap360(currentLookAngle + dragX * turnSpeed);
        currentTilt -= dragY * turnSpeed;
    }

    /// <summary>Brings the camera nearer (positive <paramref name="notches"/>) or farther by a tenth a notch, from
    /// where it is: the guard's closest distance wins over a shorter <see cref="distance"/>, so the wheel starts
    /// from the larger of the two.</summary>
    public void Zoom(float notches)
    {
        var nearest = MathF.Max(closestDistance, NearestWheelDistance);
        var from = MathF.Max(distance, nearest);
        distance = Math.Clamp(from * (1f - SharePerNotch * notches), nearest, MathF.Max(nearest, FarthestDistance));
    }

    /// <summary>Turns and zooms by the pointer's free drag and the wheel, then places the camera around the target.</summary>
    protected override void LateUpdate()
    {
        var drag = Pointer.FreeDragDelta;
        if (drag != Vector2.Zero) Orbit(drag.X, drag.Y);
        if (Pointer.WheelNotches != 0f) Zoom(Pointer.WheelNotches);
        if (!target.IsAlive()) return;
        currentTilt = Math.Clamp(currentTilt, -minTilt, maxTilt);
        var rotation = Rotation.Euler(currentTilt, currentLookAngle, 0f);
        var centre = target!.Position;
        var wanted = centre - Vector3.Transform(Vector3.UnitZ, rotation) * distance;
        Transform.Position = WallClip.InFrontOfWalls(centre, wanted, closestDistance, wallMargin, blockingLayers, target);
        Transform.Rotation = rotation;
    }
}
