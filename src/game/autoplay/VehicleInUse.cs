using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;

namespace Buildtown.Game.Autoplay;

/// <summary>The vehicle the player drives: the one the chase camera follows, which alone answers the driving axes
/// and keys; while the chase camera is hidden behind another view (level 2 watches its vehicles through the
/// free-look rig), the vehicle it follows still answers them.</summary>
public static class VehicleInUse
{
    /// <summary>The driving controller of the vehicle in use, or null when no chase camera follows one: a shown
    /// chase camera's vehicle first, else a hidden one's.</summary>
    public static VehicleController? Find()
    {
        // One search with the hidden ones: the shown chase cameras are those of its answer that are active.
        SceneObject.FindObjectsOfType(Chases, includeInactive: true);
        var found = Followed(includeHidden: false) ?? Followed(includeHidden: true);
        Chases.Clear();
        return found;
    }

    // Asked every frame by the drives and the waits for a hand-over, on the main thread; emptied after each use, so
    // that it holds no object from one run into the next.
    private static readonly List<VehicleCamera> Chases = new();

    private static VehicleController? Followed(bool includeHidden)
    {
        foreach (var chase in Chases)
        {
            if (!includeHidden && !chase.IsActiveAndEnabled) continue;
            if (chase.IsDestroyed || chase.vehicle is not { } followed) continue;
            var vehicle = followed.SceneObject.GetComponent<VehicleController>();
            if (vehicle != null && followed.SceneObject.ActiveInHierarchy) return vehicle;
        }
        return null;
    }
}
