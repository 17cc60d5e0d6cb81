using System.Globalization;
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Drives the vehicle in use to a point on the ground and stops there, with the vehicle's own driving axes and
/// brake key: it steers toward the point from where the vehicle stands and faces, keeps a speed from which it can
/// brake in the distance left (slower in tight turns), brakes before the point and is done once the vehicle
/// stands within the arrival distance of it.
/// </summary>
internal sealed class DriveStep : AutoplayStep
{
    private const float StandingSpeed = 0.3f;
    // Braking plans with part of the vehicle's full deceleration, for wheels that lose the ground on bumps.
    private const float BrakingShare = 0.5f;
    private const float TightTurnSpeed = 2.5f;

    private readonly Func<Vector3> _point;
    private readonly float _arrival;
    private readonly float _cruise;
    private Vector3 _target;
    private VehicleController? _vehicle;
    // Where the drive stands, for a time-out's words, which are put together only when asked for.
    private bool _driving;
    private string _vehicleName = "";
    private float _distance;
    private float _speed;

    public DriveStep(string name, Func<Vector3> point, float arrival, float cruise) : base(name)
    {
        if (!(arrival > 0)) throw new ArgumentOutOfRangeException(nameof(arrival), "the arrival distance is above 0 metres");
        if (!(cruise > 0)) throw new ArgumentOutOfRangeException(nameof(cruise), "the cruising speed is above 0");
        _point = point;
        _arrival = arrival;
        _cruise = cruise;
    }

    protected internal override string Waiting => _driving
        ? $"'{_vehicleName}' is {Format(_distance)} m from {FormatPoint(_target)} at {Format(_speed)} m/s"
        : "the drive has not begun";

    protected internal override void Begin()
    {
        _vehicle = VehicleInUse.Find() ?? throw new AutoplayStepException("no vehicle is in use: no shown chase camera follows one");
        _target = _point();
        _driving = false;
    }

    protected internal override bool Advance()
    {
        var vehicle = _vehicle!;
        if (vehicle.IsDestroyed || !vehicle.SceneObject.ActiveInHierarchy)
            throw new AutoplayStepException($"'{vehicle.SceneObject.Name}' is gone from the scene");
        var transform = vehicle.Transform;
        var toTarget = Flat(_target - transform.Position);
        var distance = toTarget.Length();
        var speed = vehicle.Speed;
        (_driving, _vehicleName, _distance, _speed) = (true, vehicle.SceneObject.Name, distance, speed);

        if (distance <= _arrival)
        {
            Hold(vehicle, throttle: 0, steering: 0, brake: true);
            return MathF.Abs(speed) < StandingSpeed;
        }

        var forward = Flat(transform.Forward);
        var right = Flat(transform.Right);
        if (forward == Vector3.Zero || right == Vector3.Zero)
        {
            // Standing on its nose or tail: let it right itself.
            Hold(vehicle, throttle: 0, steering: 0, brake: false);
            return false;
        }
        forward = Vector3.Normalize(forward);
        right = Vector3.Normalize(right);
        var heading = MathF.Atan2(Vector3.Dot(toTarget, right), Vector3.Dot(toTarget, forward));
        var steering = Steering(vehicle, toTarget, right, heading, distance);

        var brakingRoom = MathF.Max(0, distance - _arrival / 2);
        var wanted = MathF.Min(_cruise, MathF.Sqrt(2 * vehicle.brakeDeceleration * BrakingShare * brakingRoom));
        var turning = MathF.Abs(heading) / MathF.PI;
        wanted = MathF.Min(wanted, MathF.Max(TightTurnSpeed, _cruise * (1 - turning)));
        if (speed < wanted) Hold(vehicle, throttle: 1, steering, brake: false);
        else if (speed > wanted + 1) Hold(vehicle, throttle: 0, steering, brake: true);
        else Hold(vehicle, throttle: 0, steering, brake: false);
        return false;
    }

    protected internal override void End()
    {
        if (_vehicle == null) return;
        Input.Virtual.ReleaseAxis(_vehicle.throttleAxis);
        Input.Virtual.ReleaseAxis(_vehicle.steeringAxis);
        Input.Virtual.Release(_vehicle.brakeKey);
        _vehicle = null;
    }

    /// <summary>
    /// The steering toward a point <paramref name="heading"/> radians off the nose: the wheels turned as far as the
    /// heading is off (full lock from the lock angle on), so that the vehicle soon faces the point, and at least as
    /// far as the arc from the vehicle's nose through the point needs, so that a near point is not passed by; for a
    /// point behind, full lock toward its side. A point inside the circle the vehicle drives at full lock cannot be
    /// reached on any arc: the vehicle drives straight on until the circle has passed it.
    /// </summary>
    private static float Steering(VehicleController vehicle, Vector3 toTarget, Vector3 right, float heading, float distance)
    {
        var lockAngle = vehicle.maxSteeringAngle * MathF.PI / 180f;
        if (lockAngle <= 0) return 0;
        var radius = vehicle.wheelBase / MathF.Tan(lockAngle);
        var centre = right * (radius * MathF.Sign(heading));
        if (Vector3.Distance(centre, toTarget) < radius) return 0;
        if (MathF.Abs(heading) >= MathF.PI / 2) return MathF.Sign(heading);
        var arc = MathF.Atan(vehicle.wheelBase * 2 * MathF.Sin(heading) / distance) / lockAngle;
        return Math.Clamp(MathF.Sign(heading) * MathF.Max(MathF.Abs(heading) / lockAngle, MathF.Abs(arc)), -1f, 1f);
    }

    private static void Hold(VehicleController vehicle, float throttle, float steering, bool brake)
    {
        var device = Input.Virtual;
        if (throttle == 0) device.ReleaseAxis(vehicle.throttleAxis);
        else device.HoldAxis(vehicle.throttleAxis, throttle);
        if (steering == 0) device.ReleaseAxis(vehicle.steeringAxis);
        else device.HoldAxis(vehicle.steeringAxis, steering);
        if (brake) device.Press(vehicle.brakeKey);
        else device.Release(vehicle.brakeKey);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    private static string Format(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    private static string FormatPoint(Vector3 p) => $"({Format(p.X)}, {Format(p.Y)}, {Format(p.Z)})";
}
