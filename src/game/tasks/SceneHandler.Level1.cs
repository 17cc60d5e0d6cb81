using Buildtown.Engine;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Tasks;

public sealed partial class SceneHandler
{
    /// <summary>Where the free-look camera looks from over the level-1 site: the hole from high up.</summary>
    private const float SiteGuard = 38, SiteTiltLimit = 90, SiteTilt = 27.63237f, SiteLook = 101.264f;

    private SceneObject[] L1 => lm!.sv[0].VehiclesParts;

    /// <summary>Level 1's opening: the switch button stays off while the story is told.</summary>
    public void dollanimation()
    {
        SwitchButtonShown(L1[16], false);
        MUI!.dollhousedialoganimation();
    }

    /// <summary>After <paramref name="time"/> s, the excavator scene: the site is dug while its own camera watches,
    /// and 16 s later the mixer truck is handed over.</summary>
    public void excevatorAnimation(float time) => StartSequence(ExcavatorScene(time));

    private IEnumerator<Wait> ExcavatorScene(float time)
    {
        yield return Wait.Seconds(time);
        FadeToBlack(() =>
        {
            gm!.driveCamera!.SetActive(false);
            gm.orbitCamera!.SetActive(false);
            PointFreeLook(L1[1], SiteGuard, SiteTiltLimit, SiteTilt, SiteLook);
            L1[0].SetActive(false);
            L1[8].SetActive(true);
            L1[10].SetActive(true);
            L1[11].SetActive(true);
            L1[12].SetActive(false);
            L1[15].SetActive(false);
            FadeBack(0, () => Invoke(MixerReadytoUseLevel1, 16));
        });
    }

    /// <summary>Level 1: the mixer truck is handed to the player, with the driving buttons, the switch button and page 1.</summary>
    public void MixerReadytoUseLevel1() => FadeToBlack(() =>
    {
        SwitchButtonShown(sv!.VehiclesParts[16], true);
        L1[0].SetActive(true);
        L1[8].SetActive(false);
        var mixer = lm!.sv[0].vehicles[0];
        ShowFreeLook(mixer, 12, 60, 20, 165.756f);
        lm.VehicleWeight(5500, 0.3f, mixer, 0);
        lm.drivebtnOnOff(true);
        FadeBack(1, () => MUI!.ShowPage(1));
    });

    /// <summary>Level 1, once the mixer is parked: the dollhouse and its camera, the site seen from above, page 2.</summary>
    public void Scene2FillholeLevel1() => FadeToBlack(() =>
    {
        L1[0].SetActive(false);
        L1[2].SetActive(true);
        PointFreeLook(L1[1], SiteGuard, SiteTiltLimit, SiteTilt, SiteLook);
        L1[7].SetActive(true);
        lm!.drivebtnOnOff(false);
        FadeBack(2, () => MUI!.ShowPage(2));
    });

    /// <summary>Switches the image control of the switch button; a scene without one there is told in the log and the
    /// cut-scene goes on.</summary>
    private static void SwitchButtonShown(SceneObject button, bool shown)
    {
        if (button.GetComponent<Image>() is { } image) image.Enabled = shown;
        else Log.Warning("no image control on the switch button " + button.Name);
    }
}
