using Buildtown.Engine;

namespace Buildtown.Game.Machines;

/// <summary>Drives a tower crane's <see cref="CranController"/> from the named axes "TowerCraneL&amp;R" (slewing) and
/// "TowerCraneU&amp;D" (trolley); only a full deflection moves the crane.</summary>
public sealed class FreakManager : Component
{
    /// <summary>The crane driven.</summary>
    public CranController? cranControlls;

    protected override void Update()
    {
        cranControlls!.StateRotatPart = (int)Input.GetAxis("TowerCraneL&R");
        cranControlls.StateScroll = (int)Input.GetAxis("TowerCraneU&D");
    }
}
