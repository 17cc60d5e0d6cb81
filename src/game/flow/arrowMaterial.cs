using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>A group of guide arrows, moved onto the poses of the matching <see cref="arrowSpawn"/> group.</summary>
public sealed class arrowMaterial
{
    /// <summary>The arrows.</summary>
    public SceneObject[] arrows = Array.Empty<SceneObject>();
}
