/*
 * Registers a builder with the scene manager under the GamePlay name and, when it runs, assembles
 * the whole level scene in code. GameManager and LevelManager serve as the shared state: they are
 * made first, then passed to the other builders, which read and fill their fields. The order of
 * calls therefore matters, since later steps use objects that earlier ones have stored.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// "GamePlay": the level controller and level set-up first (they wake before everything else), then the screens
/// they own, the camera rigs, the sun, and the ten level roots.
/// </summary>
public static class GamePlayScene
{
    /// <summary>Registers the scene's builder.</summary>
    public static void Register() => SceneManager.Register(SceneNames.GamePlay, Build);

    /// <summary>
    /// Runs from shared objects to level content: controllers, texts, cameras and light,
    /// surroundings, level roots, then screens and the content of single levels. A step may be
    /// moved only if the fields it reads are still filled before it.
    /// </summary>
    private static void Build(Scene scene)
    {
        var controller = new SceneObject("GameManager").AddComponent<GameManager>();
        var setUp = new SceneObject("LevelManager").AddComponent<LevelManager>();
        var switchControl = new SceneObject("SwitchControl").AddComponent<SwitchControl>();
        new SceneObject("SceneHandler").AddComponent<Game.Tasks.SceneHandler>();

        controller.DText = MissionTexts.Briefings();
        controller.ConversionDialogs = MissionTexts.Dialogue;

        CameraRigs.Build(controller);
        controller.directionallight = SkyAndSun.Build(scene.RenderSettings);
        Town.Build();
        CityLife.Build();
        var houseWalls = House.Build();
        // The marker stands at a fixed offset from the house, 17 units towards -X and 18 towards
        // -Z, so it follows when WorldLayout.House changes.
        controller.v3 = new SceneObject("Planting Marker");
        controller.v3.Transform.Position = WorldLayout.House + new Vector3(-17, 0, -18);
        controller.Hook = new SceneObject("Tower Crane Hook");
        new SceneObject("Hook Block", controller.Hook.Transform);
        controller.MixerRotatePart = new SceneObject("Mixer Drum");
        // Parented to the hook, like the hook block, so the rope's start travels with the hook.
        controller.RopeStart = new SceneObject("Rope Start", controller.Hook.Transform);
        controller.HandActivate = new SceneObject("Dollhouse Hand");
        controller.HandActivate.SetActive(false);
        PlazaFinale(controller);

        LevelRoots.Build(setUp, switchControl);
        InteriorLevels.Build(controller, setUp, houseWalls);
        // Needs the third vehicle group and its first vehicle to exist already, so it must stay
        // below the level builders; an empty group would make the indexing throw.
        CameraRigs.ChaseBeforeFirstSwitch(controller, setUp.playervehicles[2].Vehicles[0]);
        GamePlayScreens.Build(controller, setUp);
        Level2Content.Build(controller, setUp);
        Level6Content.Build(controller, setUp);
        Level10Content.Build(controller, setUp);
        setUp.level2character = Level2Content.SiteWorker(setUp);
    }

    /// <summary>The closing scene of level 10: the plaza's build stages and the camera that flies over it.</summary>
    private static void PlazaFinale(GameManager controller)
    {
        // The stages and the camera are children of this object, so placing it on the plaza block
        // carries them all along.
        var plaza = new SceneObject("Plaza");
        plaza.Transform.Position = WorldLayout.Block(WorldLayout.PlazaBlock);
        controller.plaza1 = new SceneObject("Plaza Stage 1", plaza.Transform);
        controller.plaza2 = new SceneObject("Plaza Stage 2", plaza.Transform);
        controller.plaza3 = new SceneObject("Plaza Stage 3", plaza.Transform);
        controller.finalPlaza1 = new SceneObject("Final Plaza", plaza.Transform);
        controller.finalPlazaFade = new SceneObject("Final Plaza Fade", plaza.Transform);
        controller.finalPlaza2 = new SceneObject("Final Plaza Lights", plaza.Transform);
        controller.plazaCamera = new SceneObject("Plaza Camera", plaza.Transform);
        // Stage 1 is left out of the list and so stays active as the plaza's starting look; the
        // other six objects are switched off one by one, because switching off the parent would
        // hide stage 1 too.
        foreach (var stage in new[] { controller.plaza2, controller.plaza3, controller.finalPlaza1, controller.finalPlazaFade, controller.finalPlaza2, controller.plazaCamera })
            stage.SetActive(false);
    }
}
