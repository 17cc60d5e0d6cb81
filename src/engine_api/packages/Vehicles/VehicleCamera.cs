using System.Numerics;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Physics;

namespace Buildtown.Engine.Packages.Vehicles;

/// <summary>
/// The chase camera rig: after every other late event it moves its own transform behind <see cref="vehicle"/>,
/// <see cref="distance"/> back and <see cref="height"/> up, easing towards that place, and looks at the vehicle.
/// Anything solid between the vehicle and the wanted place pulls the camera in front of it.
/// </summary>
public sealed class VehicleCamera : Component
{
    private Transform? _followed;

    /// <summary>The vehicle followed.</summary>
    public Transform? vehicle;

    /// <summary>How far behind the vehicle the camera sits, metres.</summary>
    public float distance = 10f;

    /// <summary>How far above the vehicle the camera sits, metres.</summary>
    public float height = 5f;

    /// <summary>How quickly the camera catches up, per second (higher is stiffer).</summary>
    public float followSpeed = 5f;

    /// <summary>The height above the vehicle's origin that the camera looks at, metres.</summary>
    public float lookHeight = 1.5f;

    /// <summary>The gap kept in front of a wall that blocks the view, metres.</summary>
    public float wallMargin = 0.3f;

    /// <summary>Layers that block the view.</summary>
    public int blockingLayers = PhysicsWorld.DefaultRaycastLayers;

    // Known to the vehicles from the moment it is in a live scene, shown or not: a hidden rig still chooses the
    // vehicle that answers the player. Rigs built with their scene are found when the scene becomes active.
    internal override void OnAttached()
    {
        if (SceneObject.IsLive) VehicleSystem.Instance.Add(this);
    }

    internal override void OnDetached() => VehicleSystem.Instance.Remove(this);

    /// <summary>Follows the vehicle.</summary>
    protected override void LateUpdate()
    {
        if (!vehicle.IsAlive()) return;
        var target = vehicle!;
        var flat = new Vector3(target.Forward.X, 0, target.Forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        var wanted = target.Position - flat * distance + Vector3.UnitY * height;

        var position = wanted;
        if (_followed == target)
            position = Vector3.Lerp(Transform.Position, wanted, 1f - MathF.Exp(-followSpeed * Time.DeltaTime));
        _followed = target;

        var look = target.Position + Vector3.UnitY * lookHeight;
        Transform.Position = WallClip.InFrontOfWalls(look, position, 0f, wallMargin, blockingLayers, target);
        Transform.LookAt(look);
    }
}
