namespace Buildtown.Engine.Packages.Vehicles;

/// <summary>Steps every vehicle on an active object once per physics step, before the world steps; disabled controllers hold their vehicles.</summary>
internal sealed class VehicleSystem : IEngineSystem
{
    private static VehicleSystem? _instance;
    private readonly List<VehicleController> _vehicles = new();

    public static VehicleSystem Instance
    {
        get
        {
            if (_instance != null) return _instance;
            // The input system registers itself on first use; have it do so now rather than mid-step.
            _ = Input.Virtual;
            _instance = new VehicleSystem();
            EngineLoop.AddSystem(_instance);
            return _instance;
        }
    }

    /// <summary>Before the physics world (order 0).</summary>
    public int Order => -100;

    public void Add(VehicleController vehicle)
    {
        if (!_vehicles.Contains(vehicle)) _vehicles.Add(vehicle);
    }

    public void Remove(VehicleController vehicle) => _vehicles.Remove(vehicle);

    public void PhysicsStep(float step)
    {
        for (var i = 0; i < _vehicles.Count; i++)
        {
            var vehicle = _vehicles[i];
            if (!vehicle.IsDestroyed && vehicle.SceneObject.ActiveInHierarchy) vehicle.Simulate(step);
        }
    }

    public void Reset() => _vehicles.Clear();
}
