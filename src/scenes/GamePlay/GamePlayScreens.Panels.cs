using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;
using Buildtown.Game.Controls;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.GamePlay;

internal static partial class GamePlayScreens
{
    private static readonly Vector2 PanelSize = new(700, 470);
    private static readonly Vector2 PanelButtonSize = new(200, 84);

    /// <summary>The pause, level-complete and game-over panels over a veil, each with its two doors: a steel shutter
    /// over the panel that rolls up, and the title ribbon that then sweeps in; and the settings screen the pause
    /// panel opens, above them.</summary>
    private static void BuildPanels(GameManager controller)
    {
        var canvas = Ui.Canvas("Panels Canvas", PanelOrder);

        var (pause, pauseDoors, pauseBody) = ResultPanel(canvas, "pnPause", "PAUSED", "Take a breather, builder.", Palette.Info);
        controller.pnPause = pause;
        controller.pauseDoor = pauseDoors;
        Picture(pauseBody, Icons.Pause, Palette.Info);
        PanelButton(pauseBody, "Main Menu", "MENU", GamePlayArt.Home, -230, Palette.Steel, controller.btn_MainMenu, InputNames.MainMenu);
        PanelButton(pauseBody, "Replay", "REPLAY", GamePlayArt.Replay, 0, Palette.Warm, controller.btn_Replay, InputNames.Replay);
        PanelButton(pauseBody, "Resume", "RESUME", Icons.Play, 230, Palette.Go, controller.btn_resume, InputNames.Back, InputNames.Pause);
        controller.PausedSlider = UnusedSlider(pause, "PausedSlider");

        var (complete, completeDoors, completeBody) = ResultPanel(canvas, "pnLevelComplete", "LEVEL COMPLETE!", "Great building! The town thanks you.",
            Palette.Go);
        controller.pnLevelComplete = complete;
        controller.levelupdoor = completeDoors;
        for (var i = 0; i < 3; i++)
            Ui.Image(completeBody.Transform, "star", Anchors.Center, new Vector2(-110 + i * 110, 50 + (i == 1 ? 16 : 0)), new Vector2(96, 96),
                MenuIcons.Star, Palette.Accent).TakesPointerHits = false;
        PanelButton(completeBody, "Main Menu", "MENU", GamePlayArt.Home, -230, Palette.Steel, controller.btn_MainMenu, InputNames.MainMenu);
        // Both take the confirm key: the next button, drawn over the replay button, wins while it is shown.
        controller.ReplayBtn = PanelButton(completeBody, "Replay", "REPLAY", GamePlayArt.Replay, 0, Palette.Warm, controller.btn_Replay,
            InputNames.Replay, InputNames.Confirm);
        controller.nextBtn = PanelButton(completeBody, "Next", "NEXT", Icons.Arrow(ArrowDirection.Right), 230, Palette.Go, controller.btn_Next,
            InputNames.Confirm);
        controller.nextButton = controller.nextBtn;
        controller.LevelCompleteSlider = UnusedSlider(complete, "LevelCompleteSlider");

        var (over, overDoors, overBody) = ResultPanel(canvas, "pngameover", "LEVEL FAILED", "Oops! Try that job again.", Palette.Stop);
        controller.pngameover = over;
        controller.pnGameOver = over;
        controller.gameoverdoor = overDoors;
        Picture(overBody, GamePlayArt.TrafficCone, Colors.White);
        PanelButton(overBody, "Main Menu", "MENU", GamePlayArt.Home, -120, Palette.Steel, controller.btn_MainMenu, InputNames.MainMenu);
        PanelButton(overBody, "Replay", "REPLAY", GamePlayArt.Replay, 120, Palette.Go, controller.btn_Replay, InputNames.Replay,
            InputNames.Confirm);

        // Laid over the pause panel, which stays as it is under the veil.
        var settings = SettingsScreen.Build(canvas.Transform, openedFrom: null);
        Ui.IconButton(pauseBody.Transform, "Settings", MenuIcons.Settings, "SETTINGS", Anchors.Center, new Vector2(236, 60), 84, Palette.Steel,
            settings.btnOpen).WithKey(InputNames.Settings);
    }

    /// <summary>A hidden panel screen: the veil, the panel with its message, the shutter (door 0, shown) and the title
    /// ribbon (door 1, empty until the doors open). Controls added to the returned body lie under the shutter.</summary>
    private static (SceneObject Screen, Image[] Doors, SceneObject Body) ResultPanel(SceneObject canvas, string name, string title,
        string message, Vector4 color)
    {
        var screen = Ui.Group(canvas.Transform, name, active: false);
        Ui.Backdrop(screen.Transform, "veil", Palette.Veil);
        var panel = Ui.Panel(screen.Transform, "panel", Anchors.Center, new Vector2(0, -10), PanelSize, Palette.Panel);
        var body = Ui.Group(panel.Transform, "body");
        Ui.Label(body.Transform, "message", message, Anchors.Center, new Vector2(0, -50), new Vector2(640, 40), 26, Palette.InkMuted);

        var shutter = Ui.Image(panel.Transform, "shutter door", Anchors.Center, Vector2.Zero, PanelSize - new Vector2(24, 24), Surfaces.Shutter);
        shutter.Type = ImageType.Filled;
        shutter.FillMethod = FillMethod.Vertical;
        shutter.FillOrigin = 1;
        shutter.TakesPointerHits = false;

        var ribbon = Ui.Image(panel.Transform, "ribbon door", Anchors.Top, new Vector2(0, 0), new Vector2(560, 96), GamePlayArt.Ribbon, color);
        ribbon.Type = ImageType.Filled;
        ribbon.FillMethod = FillMethod.Horizontal;
        ribbon.FillOrigin = 0;
        ribbon.FillAmount = 0;
        ribbon.TakesPointerHits = false;
        var heading = Ui.Label(panel.Transform, "title", title, Anchors.Top, new Vector2(0, 2), new Vector2(540, 80), 44, Palette.Light,
            bold: true);
        var reveal = heading.SceneObject.AddComponent<RibbonTitle>();
        reveal.ribbon = ribbon;
        reveal.title = heading;
        return (screen, new[] { shutter, ribbon }, body);
    }

    /// <summary>The picture above a panel's message, where the level-complete panel shows its stars.</summary>
    private static void Picture(SceneObject body, Sprite sprite, Vector4 color) =>
        Ui.Image(body.Transform, "picture", Anchors.Center, new Vector2(0, 56), new Vector2(120, 120), sprite, color).TakesPointerHits = false;

    private static SceneObject PanelButton(SceneObject body, string name, string label, Sprite icon, float x, Vector4 color, Action onClick,
        params string[] keys)
    {
        var button = Ui.Button(body.Transform, name, label, Anchors.Bottom, new Vector2(x, 74), PanelButtonSize, color, onClick, icon, fontSize: 28);
        foreach (var key in keys) button.WithKey(key);
        return button.SceneObject;
    }

    /// <summary>The panels' sliders are kept in the scene but not shown.</summary>
    private static Slider UnusedSlider(SceneObject panel, string name)
    {
        var slider = new SceneObject(name, panel.Transform);
        slider.SetActive(false);
        return slider.AddComponent<Slider>();
    }
}
