using Buildtown.Engine;

namespace Buildtown.Game.Tasks;

public sealed partial class SceneHandler
{
    /// <summary>Level 2's opening: a close free-look view of the garbage truck, the garbage-area guide shown.</summary>
    public void level2thirdperson()
    {
        lm!.drivebtnOnOff(false);
        ShowFreeLook(lm.sv[1].vehicles[0], 5, 60, 20, 180);
        lm.sv[1].VehiclesParts[4].SetActive(true);
    }

    /// <summary>Level 2, once the garbage is tipped: the excavator is handed over, page 1.</summary>
    public void level2sceneLoader()
    {
        Log.Debug("enter");
        FadeToBlack(() =>
        {
            var excavator = lm!.sv[1].vehicles[1];
            ShowFreeLook(excavator, 20, 60, 20, 64.145f);
            lm.drivebtnOnOff(true);
            var parts = sv!.VehiclesParts;
            parts[4].SetActive(false);
            parts[3].SetActive(true);
            parts[5].SetActive(false);
            lm.VehicleWeight(5500, 0.5f, excavator, 0);
            FadeBack(1, () => MUI!.ShowPage(1));
        });
    }
}
