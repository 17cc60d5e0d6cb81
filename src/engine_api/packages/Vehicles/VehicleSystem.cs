namespace Buildtown.Engine.Packages.Vehicles;

/// <summary>Steps every vehicle on an active object once per physics step, before the world steps; disabled controllers hold their vehicles.</summary>
internal sealed class VehicleSystem : IEngineSystem
{
    private readonly List<VehicleController> _vehicles = new();
    private readonly List<VehicleCamera> _chaseCameras = new();

    /// <summary>Installed by the composition root before the physics world.</summary>
    public static VehicleSystem Instance { get; } = new();

    public void Add(VehicleController vehicle)
    {
        if (!_vehicles.Contains(vehicle)) _vehicles.Add(vehicle);
    }

    public void Remove(VehicleController vehicle) => _vehicles.Remove(vehicle);

    public void Add(VehicleCamera camera)
    {
        if (!_chaseCameras.Contains(camera)) _chaseCameras.Add(camera);
    }

    public void Remove(VehicleCamera camera) => _chaseCameras.Remove(camera);

    private void FindChaseCameras(Scene scene)
    {
        foreach (var o in scene.AllObjects())
            if (o.GetComponent<VehicleCamera>() is { } camera) Add(camera);
    }

    /// <summary>
    /// Whether <paramref name="vehicle"/> answers the player's driving axes and keys: the vehicle a chase camera
    /// follows does (whether that camera is shown or not), the others keep still. With no chase camera at all,
    /// every vehicle does.
    /// </summary>
    public bool TakesPlayerInput(VehicleController vehicle)
    {
        if (_chaseCameras.Count == 0) return true;
        foreach (var camera in _chaseCameras)
            if (camera.vehicle == vehicle.Transform) return true;
        return false;
    }

    public void PhysicsStep(float step)
    {
        for (var i = 0; i < _vehicles.Count; i++)
        {
            var vehicle = _vehicles[i];
            if (!vehicle.IsDestroyed && vehicle.SceneObject.ActiveInHierarchy) vehicle.Simulate(step);
        }
    }

    public void Reset()
    {
        _vehicles.Clear();
        _chaseCameras.Clear();
        // The engine's reset forgets who listens for scene activation.
        SceneManager.Activated += FindChaseCameras;
    }
}
