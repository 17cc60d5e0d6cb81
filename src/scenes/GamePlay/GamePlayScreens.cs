using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.GamePlay;

/// <summary>The screens the level controller owns: the game-play panel and its control groups, the result and pause
/// panels, the black fade screen, the briefing, the opening dialogue and the tutorial hints.</summary>
internal static class GamePlayScreens
{
    public static void Build(GameManager controller)
    {
        var canvas = new SceneObject("GamePlay Canvas");

        var gamePlay = controller.pnGamePlay = Panel("pnGamePlay", canvas, shown: true);
        controller.DropBtn = Panel("DropBtn", gamePlay, shown: false);
        controller.AttachBtn = Panel("AttachBtn", gamePlay, shown: false);
        controller.EXBtnControlls = Group("Excavator", gamePlay, "Turret", "Boom", "Arm", "Bucket");
        controller.CraneControlls = Group("Mobile Crane", gamePlay, "Turn", "Boom", "Rope", "Drive");
        controller.towerbtns = Group("Tower Crane", gamePlay, "Turn", "Trolley", "Rope");
        controller.normalCranebtn = Group("Crane", gamePlay, "Turn", "Boom", "Rope");
        controller.mixerBtns = Group("Mixer", gamePlay, "Raise", "Lower", "Pour");

        controller.driveCanvas = Panel("Driving Controls", canvas, shown: true);
        controller.driveBtn = Group("Drive", controller.driveCanvas, "Steer Left", "Steer Right", "Throttle", "Brake");

        controller.pnPause = Panel("pnPause", canvas, shown: false);
        controller.pnLevelComplete = Panel("pnLevelComplete", canvas, shown: false);
        controller.nextBtn = Panel("Next", controller.pnLevelComplete, shown: true);
        controller.ReplayBtn = Panel("Replay", controller.pnLevelComplete, shown: true);
        controller.nextButton = controller.nextBtn;
        controller.pngameover = Panel("pngameover", canvas, shown: false);
        controller.pnGameOver = controller.pngameover;

        controller.ConversionDialog1 = Panel("Mayor Bubble", canvas, shown: false);
        controller.ConversionDialog2 = Panel("Builder Bubble", canvas, shown: false);
        controller.skip = Panel("Skip", canvas, shown: false);
        controller.Dialog = Panel("Dialogue", canvas, shown: false);
        controller.pnPleaseWait = Panel("Please Wait", canvas, shown: false);

        var briefing = new SceneObject("MissionUI").AddComponent<MissionUI>();
        briefing.panelMission = Panel("panelMission", canvas, shown: true);
        briefing.dialog = controller.Dialog;

        var tutorial = new SceneObject("Tutorial").AddComponent<Tutorial>();
        var hints = Panel("Tutorial Hints", canvas, shown: true);
        tutorial.tutorials = new SceneObject[Tutorial.StepCount];
        for (var i = 0; i < Tutorial.StepCount; i++) tutorial.tutorials[i] = Panel("Hint " + i, hints, shown: false);
    }

    private static SceneObject Panel(string name, SceneObject parent, bool shown)
    {
        var panel = new SceneObject(name, parent.Transform);
        panel.SetActive(shown);
        return panel;
    }

    private static SceneObject[] Group(string machine, SceneObject parent, params string[] buttons)
    {
        var group = new SceneObject(machine + " Controls", parent.Transform);
        return Array.ConvertAll(buttons, b => Panel(machine + " " + b, group, shown: false));
    }
}
