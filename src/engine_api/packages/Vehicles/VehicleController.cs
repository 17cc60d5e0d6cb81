using System.Numerics;
using Buildtown.Engine.Physics;

namespace Buildtown.Engine.Packages.Vehicles;

/// <summary>
/// Drives a car, truck or machine on wheels or tracks: a dynamic <see cref="Rigidbody"/> on the same object carried
/// by four ray-cast wheels (springs at the corners given by <see cref="wheelBase"/> and <see cref="trackWidth"/>),
/// pushed along its forward axis by throttle, slowed by the brake and turned by steering. Throttle and steering
/// come from the named axes <see cref="throttleAxis"/> and <see cref="steeringAxis"/>, the brake from the named key
/// <see cref="brakeKey"/>, and from the hold flags that on-screen buttons set. While a chase camera
/// (<see cref="VehicleCamera"/>) exists, only the vehicle it follows answers the named axes and key, so vehicles
/// left behind after a switch keep still; the hold flags always count. A stopped engine gives no drive. A
/// disabled controller holds its vehicle: the wheels still carry it, braked, and no input reaches it. The vehicle
/// rights itself when tipped far, so an ordinary collision does not leave it on its side. A vehicle standing with no
/// throttle or steering may fall asleep like any resting body, and is left alone until input or a blow wakes it.
/// The body's mass and drag are the rigid body's own.
/// </summary>
public sealed class VehicleController : Component
{
    private const int WheelCount = 4;
    private const float RollingResistance = 1f;
    private const float RightingTilt = 0.35f;

    /// <summary>Forward acceleration at full throttle, metres per second squared.</summary>
    public float acceleration = 6f;

    /// <summary>The highest forward speed, metres per second.</summary>
    public float topSpeed = 12f;

    /// <summary>The highest speed in reverse, metres per second.</summary>
    public float reverseSpeed = 4f;

    /// <summary>Deceleration while braking, metres per second squared.</summary>
    public float brakeDeceleration = 15f;

    /// <summary>The front wheels' largest steering angle, degrees.</summary>
    public float maxSteeringAngle = 30f;

    /// <summary>The distance between the front and rear wheels, metres.</summary>
    public float wheelBase = 2.5f;

    /// <summary>The distance between the left and right wheels, metres.</summary>
    public float trackWidth = 1.8f;

    /// <summary>The height of the wheels' mounting points above the object's origin, metres.</summary>
    public float wheelHeight = 0.5f;

    /// <summary>How far below its mounting point a wheel reaches the ground, springs relaxed, metres.</summary>
    public float suspensionLength = 0.7f;

    /// <summary>Spring stiffness per unit of mass; the vehicle sags by 9.81 / stiffness at rest.</summary>
    public float suspensionStiffness = 50f;

    /// <summary>Spring damping per unit of mass.</summary>
    public float suspensionDamping = 10f;

    /// <summary>The share of sideways sliding that the tyres cancel each step (0 to 1).</summary>
    public float grip = 0.9f;

    /// <summary>The named axis for throttle (forward positive).</summary>
    public string throttleAxis = "Vertical";

    /// <summary>The named axis for steering (right positive).</summary>
    public string steeringAxis = "Horizontal";

    /// <summary>The named key that brakes.</summary>
    public string brakeKey = "Brake";

    /// <summary>Layers the wheels stand on.</summary>
    public int groundLayers = PhysicsWorld.DefaultRaycastLayers;

    /// <summary>Whether the engine runs; a stopped engine gives no drive (true at first).</summary>
    public bool EngineRunning { get; set; } = true;

    /// <summary>The on-screen gas button is held.</summary>
    public bool GasHeld { get; set; }

    /// <summary>The on-screen brake button is held.</summary>
    public bool BrakeHeld { get; set; }

    /// <summary>The on-screen left button is held.</summary>
    public bool LeftHeld { get; set; }

    /// <summary>The on-screen right button is held.</summary>
    public bool RightHeld { get; set; }

    /// <summary>The speed along the vehicle's forward axis in the last step, metres per second.</summary>
    public float Speed { get; private set; }

    /// <summary>How many wheels touched the ground in the last step.</summary>
    public int GroundedWheels { get; private set; }

    /// <summary>Starts a stopped engine, or stops a running one.</summary>
    public void StartOrStopEngine() => EngineRunning = !EngineRunning;

    /// <summary>Joins the vehicles stepped each physics step, enabled or not.</summary>
    protected override void Awake() => VehicleSystem.Instance.Add(this);

    internal override void OnDetached() => VehicleSystem.Instance.Remove(this);

    internal void Simulate(float step)
    {
        var body = GetComponent<Rigidbody>();
        if (body == null || body.IsKinematic) return;
        // Only a vehicle asked to move wakes itself; one standing with no input may fall asleep, and is then left alone.
        var wake = WantsToMove();
        if (body.IsSleeping && !wake) return;
        var up = Transform.Up;
        var forward = Transform.Forward;
        GroundedWheels = CarryOnWheels(body, up, step, wake);
        Speed = Vector3.Dot(body.Velocity, forward);
        if (GroundedWheels > 0) Drive(body, up, forward, step, wake);
        KeepUpright(body, up);
    }

    private bool WantsToMove() => Enabled && EngineRunning && (Throttle() != 0 || Steering() != 0);

    private bool TakesPlayerInput => VehicleSystem.Instance.TakesPlayerInput(this);

    private float Throttle()
    {
        var value = TakesPlayerInput ? Input.GetAxis(throttleAxis) : 0f;
        if (GasHeld) value = 1f;
        return value;
    }

    private float Steering()
    {
        var value = TakesPlayerInput ? Input.GetAxis(steeringAxis) : 0f;
        if (LeftHeld != RightHeld) value = RightHeld ? 1f : -1f;
        return value;
    }

    private bool Braking() => BrakeHeld || (TakesPlayerInput && Input.GetKey(brakeKey));

    /// <summary>Each wheel's spring pushes the body up at its corner; returns the wheels on the ground.</summary>
    private int CarryOnWheels(Rigidbody body, Vector3 up, float step, bool wake)
    {
        var grounded = 0;
        var perWheelMass = body.Mass / WheelCount;
        for (var i = 0; i < WheelCount; i++)
        {
            var x = (i % 2 == 0 ? -0.5f : 0.5f) * trackWidth;
            var z = (i < 2 ? 0.5f : -0.5f) * wheelBase;
            var mount = Transform.TransformPoint(new Vector3(x, wheelHeight, z));
            if (!PhysicsWorld.Raycast(mount, -up, out var hit, suspensionLength, groundLayers, Transform)) continue;
            grounded++;
            var compression = suspensionLength - hit.Distance;
            var pointVelocity = body.Velocity + Vector3.Cross(body.AngularVelocity, mount - body.Position);
            var push = suspensionStiffness * compression - suspensionDamping * Vector3.Dot(pointVelocity, up);
            if (push <= 0) continue;
            var impulse = up * (push * perWheelMass * step);
            if (wake) body.AddImpulseAtPosition(impulse, mount);
            else body.AddImpulseAtPositionWithoutWaking(impulse, mount);
        }
        return grounded;
    }

    private void Drive(Rigidbody body, Vector3 up, Vector3 forward, float step, bool wake)
    {
        var driving = Enabled;
        var throttle = driving && EngineRunning ? Throttle() : 0f;
        var braking = !driving || Braking();
        var steering = driving ? Steering() : 0f;
        var onGround = (float)GroundedWheels / WheelCount;

        var change = SpeedChange(throttle, braking, step) * onGround;
        var velocity = body.Velocity + forward * change;
        var right = Transform.Right;
        velocity -= right * (Vector3.Dot(velocity, right) * Math.Clamp(grip, 0f, 1f) * onGround);
        if (!driving && MathF.Abs(Speed + change) < 0.05f) velocity -= forward * Vector3.Dot(velocity, forward);

        var speed = Vector3.Dot(velocity, forward);
        var turnRate = speed * MathF.Tan(steering * maxSteeringAngle * MathF.PI / 180f) / MathF.Max(wheelBase, 0.1f);
        var spin = body.AngularVelocity;
        var turning = spin - up * Vector3.Dot(spin, up) + up * turnRate;
        if (wake)
        {
            body.Velocity = velocity;
            body.AngularVelocity = turning;
        }
        else body.SetVelocitiesWithoutWaking(velocity, turning);
    }

    /// <summary>The change of forward speed in this step.</summary>
    private float SpeedChange(float throttle, bool braking, float step)
    {
        var speed = Speed;
        if (braking) return -MathF.Sign(speed) * MathF.Min(MathF.Abs(speed), brakeDeceleration * step);
        if (throttle > 0)
        {
            if (speed < -0.5f) return MathF.Min(-speed, brakeDeceleration * throttle * step);
            var limit = topSpeed * throttle;
            return speed < limit ? MathF.Min(acceleration * throttle * step, limit - speed) : 0f;
        }
        if (throttle < 0)
        {
            if (speed > 0.5f) return -MathF.Min(speed, brakeDeceleration * -throttle * step);
            var limit = -reverseSpeed * -throttle;
            return speed > limit ? -MathF.Min(acceleration * -throttle * step, speed - limit) : 0f;
        }
        return -MathF.Sign(speed) * MathF.Min(MathF.Abs(speed), RollingResistance * step);
    }

    /// <summary>Turns a vehicle tipped far over back towards upright, and damps its roll and pitch while it is.</summary>
    private static void KeepUpright(Rigidbody body, Vector3 up)
    {
        var lean = Vector3.Cross(up, Vector3.UnitY);
        var tilt = lean.Length();
        if (tilt < RightingTilt && up.Y > 0) return;
        var axis = tilt > 1e-4f ? lean / tilt : Vector3.UnitZ;
        var spin = body.AngularVelocity;
        var around = Vector3.Dot(spin, up) * up;
        var righting = axis * (3f * (up.Y > 0 ? tilt : 1f));
        body.AngularVelocity = around + Vector3.Lerp(spin - around, righting, 0.2f);
    }
}
