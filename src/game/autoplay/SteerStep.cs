using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Drives a vehicle towards a point with its own throttle and steering axes at up to a speed, until a condition read
/// from the world holds, then (unless told to drive on) brakes with its brake key until it stands. Unlike a drive to a point,
/// it is for vehicles no chase camera follows and for drives that end on the way (a gate, a spot passed).
/// </summary>
internal sealed class SteerStep(string name, Func<SceneObject> vehicle, Func<Vector3> target, float speed, Func<bool> until,
    bool stopAtEnd = true) : AutoplayStep(name)
{
    private VehicleController? _controller;
    private bool _arrived;
    // Where the drive stands, for a time-out's words, which are put together only when asked for.
    private bool _steering;
    private string _vehicleName = "";
    private Vector3 _at;
    private Vector3 _to;

    protected internal override string Waiting => _steering ? $"'{_vehicleName}' at {_at} is on its way to {_to}" : "";

    protected internal override void Begin()
    {
        _controller = vehicle().GetComponent<VehicleController>() ?? throw new AutoplayStepException($"{Name}: nothing to drive");
        _arrived = false;
        _steering = false;
    }

    protected internal override bool Advance()
    {
        var body = _controller!.Transform;
        if (!_arrived && until())
        {
            _arrived = true;
            Input.Virtual.ReleaseAxis(_controller!.throttleAxis);
            Input.Virtual.ReleaseAxis(_controller!.steeringAxis);
        }
        if (_arrived && !stopAtEnd) return true;
        if (_arrived)
        {
            Input.Virtual.Press(_controller.brakeKey);
            return MathF.Abs(_controller.Speed) < 0.1f;
        }
        var to = target();
        var local = body.InverseTransformDirection(to - body.Position);
        local.Y = 0;
        var steer = local.LengthSquared() < 0.01f ? 0 : Math.Clamp(3 * local.X / local.Length(), -1, 1);
        Input.Virtual.HoldAxis(_controller.steeringAxis, steer);
        Input.Virtual.HoldAxis(_controller.throttleAxis, _controller.Speed < speed ? 1 : 0);
        (_steering, _vehicleName, _at, _to) = (true, body.SceneObject.Name, body.Position, to);
        return false;
    }

    protected internal override void End()
    {
        Input.Virtual.ReleaseAxis(_controller!.throttleAxis);
        Input.Virtual.ReleaseAxis(_controller!.steeringAxis);
        Input.Virtual.Release(_controller!.brakeKey);
    }
}
