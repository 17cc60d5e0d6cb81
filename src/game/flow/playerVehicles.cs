using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>The vehicles the player can drive in one level, in switching order.</summary>
public sealed class playerVehicles
{
    /// <summary>The vehicles.</summary>
    public SceneObject[] Vehicles = Array.Empty<SceneObject>();
}
