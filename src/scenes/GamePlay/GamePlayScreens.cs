using Buildtown.Game.Controls;
using Buildtown.Game.Sounds;
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The screens the level controller owns, in drawing order: the game-play panel with the machines' control groups,
/// the driving buttons, the briefing and the opening dialogue, the pause and result panels, and the black fade
/// screen over everything. Screens that belong to one level only (level 1's story and tutorial, the room camera
/// button) sit under that level's root, so they show only while it is played.
/// </summary>
internal static partial class GamePlayScreens
{
    private const int HudOrder = 0;
    private const int DrivingOrder = 1;
    private const int StoryOrder = 3;
    private const int PanelOrder = 5;
    private const int BlackOrder = 20;

    private const float HudButton = 96;

    /// <summary>The levels that show the vehicle switch: those with a stage that hands one vehicle over to another.</summary>
    private static readonly int[] SwitchLevels = { 1, 3, 6, 7 };

    public static void Build(GameManager controller, LevelManager setUp)
    {
        var tutorial = BuildTutorial(setUp.sv[0].VehiclesParts[0]);
        BuildGamePlayPanel(controller, setUp, tutorial);
        BuildDrivingButtons(controller, tutorial);
        BuildDialogue(controller);
        BuildBriefing(controller, setUp.sv[0].VehiclesParts[15]);
        BuildPanels(controller);
        BuildBlackScreen(controller);
        foreach (var room in new[] { 7, 8, 10 }) BuildRoomCameraButton(controller, setUp.Levels[room - 1]);
        SetSounds(controller);
    }

    /// <summary>The vehicle switch at the top right, drawn by its one image so that switching that image off hides it
    /// whole: level 1 keeps it off until the mixer is handed over, as its part 16. Only the levels in
    /// <see cref="SwitchLevels"/> show it.</summary>
    private static void BuildSwitchButton(SceneObject panel, LevelManager setUp, Tutorial tutorial)
    {
        var switcher = Ui.Image(panel.Transform, "Switch Vehicle", Anchors.TopRight, new Vector2(-72, -72), new Vector2(HudButton, HudButton),
            GamePlayArt.Disc(Icons.SwitchVehicle, Palette.Go)).SceneObject.AddComponent<Button>();
        switcher.OnClick.Add(() => SceneObject.FindObjectOfType<SwitchControl>()?.SwitchVehicle());
        switcher.WithKey(InputNames.SwitchVehicle);
        switcher.OnClick.Add(tutorial.PickUpCar);
        switcher.OnClick.Add(tutorial.PlayerHealth);
        setUp.sv[0].VehiclesParts[16] = switcher.SceneObject;
        // Elsewhere a switch re-places the level's machine and moves its cameras. Level 3 keeps it for one hand-over,
        // to the pickup on the river bank: the next would reach the second crane, whose switch hides both game cameras
        // and the crane the level is worked with.
        switcher.SceneObject.AddComponent<ShownOnLevels>().levels = SwitchLevels;
        switcher.OnClick.Add(() =>
        {
            if (Preferences.Instance.Level == 3) switcher.SceneObject.SetActive(false);
        });
    }

    /// <summary>The panel of play: pause and briefing buttons at the top left, the vehicle switch at the top right,
    /// the crane's drop and attach buttons with their fill rings under it, and every machine's control group.</summary>
    private static void BuildGamePlayPanel(GameManager controller, LevelManager setUp, Tutorial tutorial)
    {
        var canvas = Ui.Canvas("GamePlay Canvas", HudOrder);
        var panel = controller.pnGamePlay = Ui.Group(canvas.Transform, "pnGamePlay");

        Ui.IconButton(panel.Transform, "Pause", Icons.Pause, "", Anchors.TopLeft, new Vector2(72, -72), HudButton, Palette.Info,
            controller.btn_pause).WithKey(InputNames.Pause).WithKey(InputNames.Back);
        var briefing = Ui.IconButton(panel.Transform, "Briefing", GamePlayArt.Clipboard, "", Anchors.TopLeft, new Vector2(184, -72),
            HudButton, Palette.Accent, () => SceneObject.FindObjectOfType<MissionUI>()?.btnOpenBriefing()).WithKey(InputNames.Briefing);
        briefing.OnClick.Add(tutorial.MissionHelp);
        BuildSwitchButton(panel, setUp, tutorial);

        // The hook shows the attach button and a drop zone the drop button, each for a second.
        (controller.AttachBtn, controller.AttachFilledImage) = RingButton(panel, "AttachBtn", Icons.Hook, new Vector2(-214, -185),
            Palette.Warm, controller.BtnAttach, InputNames.Attach);
        (controller.DropBtn, controller.DropFilledImage) = RingButton(panel, "DropBtn", Icons.Drop, new Vector2(-72, -185),
            Palette.Stop, controller.BtnDrop, InputNames.Drop);

        BuildMachineControls(controller, panel);
    }

    /// <summary>A round button with a ring around it whose fill shows the time left, also worked by the named
    /// <paramref name="key"/>; hidden until a task shows it.</summary>
    private static (SceneObject Button, Image Ring) RingButton(SceneObject parent, string name, Sprite icon, Vector2 position,
        Vector4 color, Action onClick, string key)
    {
        var button = Ui.IconButton(parent.Transform, name, icon, "", Anchors.TopRight, position, 104, color, onClick)
            .WithKey(key);
        var ring = Ui.Image(button.Transform, "fill ring", Anchors.Center, new Vector2(0, 2), new Vector2(128, 128), GamePlayArt.Ring,
            Palette.Accent);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.TakesPointerHits = false;
        button.SceneObject.SetActive(false);
        return (button.SceneObject, ring);
    }

    /// <summary>The full-screen black of the fades, opaque when the level starts, with its please-wait sign.</summary>
    private static void BuildBlackScreen(GameManager controller)
    {
        var canvas = Ui.Canvas("Fade Canvas", BlackOrder);
        var black = controller.BlackScreen = Ui.Backdrop(canvas.Transform, "BlackScreen", Colors.Black);
        var wait = new SceneObject(GameManager.PleaseWaitName, black.Transform);
        Ui.Stretch(wait);
        Ui.Image(wait.Transform, "hook", Anchors.Center, new Vector2(0, 40), new Vector2(72, 72), Icons.Hook, Palette.Accent)
            .TakesPointerHits = false;
        Ui.Label(wait.Transform, "please wait", "Please wait...", Anchors.Center, new Vector2(0, -30), new Vector2(600, 50), 32,
            Palette.Light, bold: true);
        controller.pnPleaseWait = wait;
    }

    /// <summary>The camera button of a room level: cycles the room's fixed cameras.</summary>
    private static void BuildRoomCameraButton(GameManager controller, SceneObject levelRoot)
    {
        var canvas = new SceneObject("Room Camera Canvas", levelRoot.Transform);
        canvas.AddComponent<Canvas>().SortingOrder = HudOrder;
        Ui.IconButton(canvas.Transform, "Change Camera", Icons.Camera, "", Anchors.TopRight, new Vector2(-184, -72), HudButton,
            Palette.Warm, controller.ChangeCamera).WithKey(InputNames.Camera);
    }

    private static void SetSounds(GameManager controller)
    {
        controller.ExcevatorSoundClip = SoundClips.HydraulicWhine;
        controller.LiftSoundClip = SoundClips.RopeWinch;
        controller.CraneTurnSoundClip = SoundClips.Slewing;
        controller.AttachClip = SoundClips.AttachClunk;
        controller.PlaceSoundClip = SoundClips.PlacingThud;
        controller.WinningSoundClip = SoundClips.WinFanfare;
    }
}
