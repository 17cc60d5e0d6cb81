namespace Buildtown.Game.Tasks;

public sealed partial class SceneHandler
{
    /// <summary>Level 3's opening: the mobile crane through the free-look camera, its buttons, page 1.</summary>
    public void level3scenenormalCrane()
    {
        lm!.drivebtnOnOff(false);
        ShowFreeLook(lm.sv[2].VehiclesParts[3], 20, 60, 20, -159.123f);
        lm.craneBtnOnOff(true);
        MUI!.ShowPage(1);
    }
}
