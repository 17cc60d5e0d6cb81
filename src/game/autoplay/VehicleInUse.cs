using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;

namespace Buildtown.Game.Autoplay;

/// <summary>The vehicle the player drives: the one the shown chase camera follows, which alone answers the driving
/// axes and keys.</summary>
public static class VehicleInUse
{
    /// <summary>The driving controller of the vehicle in use, or null when no shown chase camera follows one.</summary>
    public static VehicleController? Find()
    {
        foreach (var chase in SceneObject.FindObjectsOfType<VehicleCamera>())
        {
            if (!chase.IsActiveAndEnabled || chase.vehicle is not { } followed) continue;
            var vehicle = followed.SceneObject.GetComponent<VehicleController>();
            if (vehicle != null && followed.SceneObject.ActiveInHierarchy) return vehicle;
        }
        return null;
    }
}
