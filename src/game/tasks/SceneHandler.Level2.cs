using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Tasks;

public sealed partial class SceneHandler
{
    /// <summary>Level 2's opening: a close free-look view of the garbage truck, the garbage-area guide shown.</summary>
    public void level2thirdperson()
    {
        lm!.drivebtnOnOff(false);
        ShowFreeLook(lm.sv[1].vehicles[0], 5, 180);
        lm.sv[1].VehiclesParts[4].SetActive(true);
    }

    /// <summary>Level 2's hand-over to the excavator, behind a fade.</summary>
    public void level2sceneLoader()
    {
        Log.Debug("enter");
        var black = gm!.BlackScreen!;
        black.SceneObject.SetActive(true);
        black.TweenAlpha(1, 1).OnComplete(HandOverToExcavator);
    }

    private void HandOverToExcavator()
    {
        var excavator = lm!.sv[1].vehicles[1];
        ShowFreeLook(excavator, 20, 64.145f);
        // Only the vehicle the chase camera follows answers the driving buttons.
        gm!.driveCamera!.GetComponent<VehicleCamera>()!.vehicle = excavator.Transform;
        lm.drivebtnOnOff(true);
        var parts = lm.sv[1].VehiclesParts;
        parts[4].SetActive(false);
        parts[3].SetActive(true);
        parts[5].SetActive(false);
        lm.VehicleWeight(5500, 0.5f, excavator, 0);
        var black = gm.BlackScreen!;
        black.TweenAlpha(0, 1).SetDelay(1).OnComplete(() =>
        {
            black.SceneObject.SetActive(false);
            // The page opens even while the level's first page is still down.
            MUI!.ShowPage(1);
        });
    }

    private void ShowFreeLook(SceneObject target, float guard, float lookAngle)
    {
        gm!.driveCamera!.SetActive(false);
        gm.orbitCamera!.SetActive(true);
        var orbit = gm.orbitCamera.GetComponent<FreeLookCamera>()!;
        orbit.target = target.Transform;
        orbit.closestDistance = guard;
        orbit.maxTilt = 60;
        orbit.currentTilt = 20;
        orbit.currentLookAngle = lookAngle;
    }
}
