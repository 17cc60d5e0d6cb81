using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>A group of markers giving the poses of guide arrows.</summary>
public sealed class arrowSpawn
{
    /// <summary>The markers.</summary>
    public SceneObject[] arrows = Array.Empty<SceneObject>();
}
