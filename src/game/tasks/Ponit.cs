using Buildtown.Engine;

namespace Buildtown.Game.Tasks;

/// <summary>A marker with a flag that says whether something has been assigned to it; cleared at start.</summary>
public sealed class Ponit : Component
{
    /// <summary>Cleared at start.</summary>
    public bool Assigned;

    protected override void Start() => Assigned = false;
}
