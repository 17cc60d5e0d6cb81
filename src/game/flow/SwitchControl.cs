using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>
/// Holds the vehicles of the level being played and the one in use; each switch moves on to the next vehicle,
/// in a cycle, and has the level set-up place and configure it.
/// </summary>
public sealed class SwitchControl : Component
{
    /// <summary>The current level's vehicles, copied from its switcher.</summary>
    public SceneObject[] vehicles = Array.Empty<SceneObject>();

    /// <summary>The index of the vehicle in use; -1 before the first switch.</summary>
    public int currentVehicle = -1;

    /// <summary>The level set-up, found at start.</summary>
    public LevelManager? lm;

    protected override void Start()
    {
        lm = SceneObject.FindObjectOfType<LevelManager>();
        currentVehicle = -1;
    }

    /// <summary>Makes room for <paramref name="length"/> vehicles.</summary>
    public void setArrayVehiclesSize(int length) => vehicles = new SceneObject[length];

    /// <summary>Copies the first vehicles of <paramref name="veh"/>, as many as there is room for.</summary>
    public void setArrayVehicles(SceneObject[] veh)
    {
        for (var i = 0; i < vehicles.Length; i++) vehicles[i] = veh[i];
    }

    /// <summary>Moves on to the next vehicle and has it placed at its spawn marker. The vehicle left behind stays where it is.</summary>
    public void SwitchVehicle()
    {
        // At or past the end (an empty list included) the cycle starts again from the first vehicle.
        currentVehicle = currentVehicle + 1 >= vehicles.Length ? 0 : currentVehicle + 1;
        Log.Debug("CurrentVehicle" + currentVehicle);
        lm!.SetVehicleSpawn(currentVehicle);
    }
}
