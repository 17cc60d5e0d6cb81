using Buildtown.Engine.Packages.Cameras;

namespace Buildtown.Game.Tasks;

public sealed partial class SceneHandler
{
    /// <summary>Level 3's opening view: the free-look camera on the mobile crane, the crane's buttons instead of the
    /// driving buttons, and the briefing's page 1.</summary>
    public void level3scenenormalCrane()
    {
        lm!.drivebtnOnOff(false);
        gm!.driveCamera!.SetActive(false);
        gm.orbitCamera!.SetActive(true);
        var orbit = gm.orbitCamera.GetComponent<FreeLookCamera>()!;
        orbit.target = lm.sv[2].VehiclesParts[3].Transform;
        orbit.closestDistance = 20;
        orbit.maxTilt = 60;
        orbit.currentTilt = 20;
        orbit.currentLookAngle = -159.123f;
        lm.craneBtnOnOff(true);
        // The page opens even while the level's first page is still down.
        MUI!.ShowPage(1);
    }
}
