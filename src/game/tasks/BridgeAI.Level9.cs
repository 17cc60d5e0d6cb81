using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Tasks;

public sealed partial class BridgeAI
{
    /// <summary>The level-9 hand-over from the crane to driving: the next vehicle with the chase camera, the stage-2
    /// parts and the arrows of group 2, the driving buttons instead of the crane's.</summary>
    public void LateLevel9Swtich()
    {
        Log.Debug("Count");
        sc!.SwitchVehicle();
        GM!.orbitCamera!.SetActive(false);
        GM.driveCamera!.SetActive(true);
        var chase = GM.driveCamera.GetComponent<VehicleCamera>()!;
        chase.distance = 15;
        chase.height = 10;
        VP(0).SetActive(true);
        VP(1).SetActive(true);
        lm!.VehicleWeight(7500, 0.5f, lm.playervehicles[8].Vehicles[1], 0);
        sv!.placingWalls[5].SetActive(true);
        sv.PickAnimation[2].SetActive(false);
        sv.placingAnimation[2].SetActive(false);
        var arrows = lm.arrowM[2].arrows;
        var poses = lm.arrowLocationSpawn[2].arrows;
        for (var i = 0; i < arrows.Length; i++)
            arrows[i].Transform.SetPositionAndRotation(poses[i].Transform.Position, poses[i].Transform.Rotation);
        VP(17).SetActive(true);
        foreach (var button in GM.driveBtn) button.GetComponent<Image>()!.Enabled = true;
        foreach (var button in GM.towerbtns) button.SetActive(false);
    }
}
