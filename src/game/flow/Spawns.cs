using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>The spawn markers of one level: entry n is the pose vehicle n takes when it is switched to.</summary>
public sealed class Spawns
{
    /// <summary>The markers.</summary>
    public SceneObject[] VehiclesSpawns = Array.Empty<SceneObject>();
}
