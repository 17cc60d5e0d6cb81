using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Scenes.GamePlay;
using Buildtown.Scenes.Prefabs;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.TaskYards;

/// <summary>
/// What the small task yards share: a fenced patch of ground under the sky and sun, a camera looking at the work, a
/// screen of their own with the task's display, and a level controller whose complete panel says the task is done.
/// </summary>
internal static class TaskYard
{
    /// <summary>The yard's ground, camera, sun and controller; returns the screen canvas.</summary>
    public static Transform Build(Scene scene, Vector3 cameraAt, Vector3 lookAt)
    {
        SkyAndSun.Build(scene.RenderSettings);
        Shapes.SolidBox(new SceneObject("Yard").Transform, "Ground", WorldPalette.Earth, new Vector3(120, 1, 120), new Vector3(0, -0.5f, 0));
        var camera = new SceneObject("Yard Camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = cameraAt;
        camera.Transform.LookAt(lookAt);
        var canvas = Ui.Canvas("Yard Canvas").Transform;
        Controller(canvas);
        return canvas;
    }

    /// <summary>The level controller with the parts its completion and its start use, all quiet but the panel.</summary>
    private static void Controller(Transform canvas)
    {
        var gm = new SceneObject("GameManager").AddComponent<GameManager>();
        gm.directionallight = new SceneObject("Sun Switch");
        gm.BlackScreen = Ui.Image(canvas, "BlackScreen", Anchors.Center, Vector2.Zero, Vector2.One, null, new Vector4(0, 0, 0, 0));
        new SceneObject(GameManager.PleaseWaitName, gm.BlackScreen.Transform);
        gm.orbitCamera = new SceneObject("Free Look");
        gm.orbitCamera.AddComponent<FreeLookCamera>();
        gm.orbitCamera.SetActive(false);
        gm.driveCamera = new SceneObject("Chase");
        gm.driveCamera.AddComponent<VehicleCamera>();
        gm.driveCamera.SetActive(false);
        gm.driveCanvas = new SceneObject("Drive Canvas");
        gm.driveCanvas.AddComponent<Canvas>();
        gm.levelupdoor = Doors(canvas);
        gm.gameoverdoor = Doors(canvas);
        gm.pauseDoor = Doors(canvas);
        gm.pnGamePlay = Ui.Group(canvas, "pnGamePlay");
        gm.pnPause = Ui.Group(canvas, "pnPause", active: false);
        gm.pngameover = Ui.Group(canvas, "pngameover", active: false);
        var done = gm.pnLevelComplete = Ui.Panel(canvas, "pnLevelComplete", Anchors.Center, Vector2.Zero, new Vector2(520, 160), Palette.Panel);
        Ui.Label(done.Transform, "Done", "Task complete!", Anchors.Center, Vector2.Zero, new Vector2(480, 80), 44, Palette.Ink, bold: true);
        done.SetActive(false);
        gm.WinningSoundClip = Game.Sounds.SoundClips.WinFanfare;
    }

    private static Image[] Doors(Transform canvas) =>
        Enumerable.Range(0, 2).Select(i => Ui.Image(canvas, "Door " + i, Anchors.Center, Vector2.Zero, Vector2.One, null, Vector4.Zero)).ToArray();
}
