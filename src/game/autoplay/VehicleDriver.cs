using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Game.Autoplay;

/// <summary>Drives the vehicle in use with the driving axes: steers towards a point and stops near it.</summary>
public static class VehicleDriver
{
    private const string Throttle = "Vertical";
    private const string Steering = "Horizontal";
    private const string Brake = "Brake";

    /// <summary>Drives <paramref name="vehicle"/> forward until it is within <paramref name="stop"/> metres of
    /// <paramref name="target"/>, then brakes to a standstill; gives up after <paramref name="maxSeconds"/>.</summary>
    public static IEnumerable<Wait> DriveTo(Transform vehicle, Vector3 target, float stop, float maxSeconds = 40) =>
        Drive(vehicle, target, stop, maxSeconds, reverse: false);

    /// <summary>Backs <paramref name="vehicle"/> up towards <paramref name="target"/> behind it, as <see cref="DriveTo"/>.</summary>
    public static IEnumerable<Wait> ReverseTo(Transform vehicle, Vector3 target, float stop, float maxSeconds = 40) =>
        Drive(vehicle, target, stop, maxSeconds, reverse: true);

    private static IEnumerable<Wait> Drive(Transform vehicle, Vector3 target, float stop, float maxSeconds, bool reverse)
    {
        var input = Input.Virtual;
        var until = Time.GameTime + maxSeconds;
        while (Flat(target - vehicle.Position).Length() > stop && Time.GameTime < until)
        {
            var local = vehicle.InverseTransformDirection(Flat(target - vehicle.Position));
            var bearing = MathF.Atan2(local.X, reverse ? -local.Z : local.Z) * 180 / MathF.PI;
            var steer = MathF.Abs(bearing) < 2 ? 0 : Math.Clamp(bearing / 20, -1, 1);
            input.HoldAxis(Steering, reverse ? -steer : steer);
            // Slow down on the last metres so that the vehicle stops where it is meant to.
            var near = Flat(target - vehicle.Position).Length() - stop;
            var pace = near < 6 ? 0.45f : 1f;
            input.HoldAxis(Throttle, reverse ? -pace : pace);
            yield return Wait.Frame;
        }
        input.ReleaseAxis(Throttle);
        input.ReleaseAxis(Steering);
        input.Press(Brake);
        yield return Wait.Seconds(1.5f);
        input.Release(Brake);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
