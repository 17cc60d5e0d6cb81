/*
 * Lays out level 1's story UI: the tutorial hints, the two-speaker opening dialogue, and the
 * mission briefing with its story card. The methods create and place objects, then hand them to
 * the controller, MissionUI or Tutorial, which work them during play. Build calls them in a set
 * order: the tutorial comes first because the game-play panel and driving buttons take it as an
 * argument, and the dialogue precedes the briefing, which reads the group left in
 * controller.Dialog. StoryOrder draws these canvases above the HUD and driving buttons but below
 * PanelOrder and the black fade.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Controls;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes.GamePlay;

internal static partial class GamePlayScreens
{
    /// <summary>What each tutorial hint says, where it sits and which way its arrow points, in the order of level 1's
    /// driving phase: drive, steer, take the bulldozer to the crates, push, stop, take the mixer back, read the
    /// mission, steer into the bay and stop there. Each step is done on the control its hint points at.</summary>
    private static readonly (string Text, Vector2 Anchor, Vector2 Position, ArrowDirection Arrow)[] Hints =
    {
        ("Hold GAS to drive the mixer", Anchors.BottomRight, new Vector2(-170, 270), ArrowDirection.Down),
        ("Steer with the arrows", Anchors.BottomLeft, new Vector2(190, 250), ArrowDirection.Down),
        ("Crates in the way? Switch to the bulldozer", Anchors.TopRight, new Vector2(-210, -200), ArrowDirection.Up),
        ("Hold GAS and push the crates aside", Anchors.BottomRight, new Vector2(-170, 270), ArrowDirection.Down),
        ("BRAKE to stop and reverse", Anchors.BottomRight, new Vector2(-330, 250), ArrowDirection.Down),
        ("Switch back to the mixer truck", Anchors.TopRight, new Vector2(-210, -200), ArrowDirection.Up),
        ("Tap for your mission", Anchors.TopLeft, new Vector2(250, -200), ArrowDirection.Up),
        ("Steer into the parking bay", Anchors.BottomLeft, new Vector2(190, 250), ArrowDirection.Down),
        ("BRAKE to stop between the lines", Anchors.BottomRight, new Vector2(-330, 250), ArrowDirection.Down),
    };

    /// <summary>The briefing panel, up out of view at the top, and level 1's story card, which belongs to the story's
    /// set and leaves with it.</summary>
    private static void BuildBriefing(GameManager controller, SceneObject storySet)
    {
        var canvas = Ui.Canvas("Briefing Canvas", StoryOrder);
        // MissionUI sits on an object of its own, outside both the panel and the story set, so
        // hiding either leaves the component reachable for the HUD's briefing button, which looks
        // it up by type at each press.
        var briefing = new SceneObject("MissionUI").AddComponent<MissionUI>();

        // The pivot's y of 0 puts the panel's position on its bottom edge, so at y = 0 the whole
        // 240-high panel lies just above the top of the screen. MissionUI.UpY then sets the
        // resting height, which keeps the hidden position defined in one place.
        var panel = Ui.Panel(canvas.Transform, "panelMission", Anchors.Top, Vector2.Zero, new Vector2(640, 240), Palette.Panel,
            pivot: new Vector2(0.5f, 0));
        ScreenRect.Of(panel).AnchoredPosition = new Vector2(0, MissionUI.UpY);
        var header = Ui.Image(panel.Transform, "header", Anchors.Top, new Vector2(0, -34), new Vector2(616, 56), Icons.RoundedButton(),
            Palette.Accent);
        header.Type = ImageType.Sliced;
        header.TakesPointerHits = false;
        Ui.Image(header.Transform, "icon", Anchors.Center, new Vector2(-110, 2), new Vector2(40, 40), GamePlayArt.Clipboard, Palette.Ink)
            .TakesPointerHits = false;
        Ui.Label(header.Transform, "title", "MISSION", Anchors.Center, new Vector2(20, 2), new Vector2(200, 44), 30, Palette.Ink, bold: true);
        Ui.IconButton(panel.Transform, "Close", GamePlayArt.Close, "", Anchors.TopRight, new Vector2(-10, -10), 64, Palette.Stop,
            briefing.btnCloseBriefing).WithKey(InputNames.Back);
        // The box is centred 28 below the panel's middle: with a height of 150 it runs from 47
        // above the middle to 103 below, inside the panel's 120 either way and leaving the top
        // strip to the header.
        briefing.txtMission = Ui.Label(panel.Transform, "txtMission", "", Anchors.Center, new Vector2(0, -28), new Vector2(590, 150), 28,
            Palette.Ink, TextAlignment.MiddleCenter);
        briefing.txtMission.RichText = true;
        briefing.txtMission.ShrinkToFit = true; // a long page keeps inside its box, clear of the header
        briefing.panelMission = panel;
        briefing.dialog = controller.Dialog;

        var storyCanvas = new SceneObject("Story Canvas", storySet.Transform);
        storyCanvas.AddComponent<Canvas>().SortingOrder = StoryOrder;
        var card = Ui.Panel(storyCanvas.Transform, "Story Card", Anchors.Top, new Vector2(0, -190), new Vector2(760, 110), Palette.Night.WithAlpha(0.8f));
        briefing.statement = Ui.Label(card.Transform, "statement", "", Anchors.Center, Vector2.Zero, new Vector2(720, 96), 30, Palette.Light,
            TextAlignment.MiddleCenter, bold: true);
        briefing.statement.RichText = true;
        var shows = card.AddComponent<CaptionCard>();
        // The array is a snapshot of the images on the card at this moment, so an image added to
        // the card later would be missing from the backdrop.
        shows.backdrop = card.GetComponentsInChildren<Image>(includeInactive: true);
        shows.caption = briefing.statement;
    }

    /// <summary>The opening dialogue: the mayor's bubble at the lower left, the builder's at the lower right, and the
    /// skip button; all hidden until the dialogue starts.</summary>
    private static void BuildDialogue(GameManager controller)
    {
        var canvas = Ui.Canvas("Dialogue Canvas", StoryOrder);
        var dialogue = controller.Dialog = Ui.Group(canvas.Transform, "Dialogue");
        (controller.ConversionDialog1, controller.ConversionText1) = Bubble(dialogue, "Mayor Bubble", "MAYOR", Anchors.BottomLeft,
            new Vector2(380, 300), Palette.Info);
        (controller.ConversionDialog2, controller.ConversionText2) = Bubble(dialogue, "Builder Bubble", "BUILDER", Anchors.BottomRight,
            new Vector2(-380, 300), Palette.Warm);
        var skip = Ui.Button(dialogue.Transform, "Skip", "SKIP", Anchors.TopRight, new Vector2(-140, -180), new Vector2(200, 76), Palette.Steel,
            controller.Skip, GamePlayArt.FastForward, fontSize: 28).WithKey(InputNames.Confirm);
        controller.skip = skip.SceneObject;
        // The bubbles and this button are switched off one by one, not through their shared group,
        // so that each can be shown without the others.
        controller.skip.SetActive(false);
    }

    /// <summary>
    /// Builds one speaker's bubble with a coloured name badge on its top edge, and returns the
    /// object to show or hide together with the label that takes the spoken line. The label's 580
    /// width leaves 30 free on each side of the 640 bubble. The bubble is returned inactive, so the
    /// caller must activate it before its text can be seen.
    /// </summary>
    private static (SceneObject Bubble, Text Text) Bubble(SceneObject parent, string name, string speaker, Vector2 anchor, Vector2 position,
        Vector4 color)
    {
        var bubble = Ui.Image(parent.Transform, name, anchor, position, new Vector2(640, 190), GamePlayArt.Bubble, Palette.Panel);
        bubble.Type = ImageType.Sliced;
        var badge = Ui.Image(bubble.Transform, "speaker", Anchors.TopLeft, new Vector2(110, 0), new Vector2(180, 48), Icons.RoundedButton(), color);
        badge.Type = ImageType.Sliced;
        badge.TakesPointerHits = false;
        Ui.Label(badge.Transform, "name", speaker, Anchors.Center, new Vector2(0, 2), new Vector2(170, 40), 24, Palette.Light, bold: true);
        var text = Ui.Label(bubble.Transform, "line", "", Anchors.Center, new Vector2(0, 12), new Vector2(580, 110), 28, Palette.Ink,
            TextAlignment.MiddleLeft);
        text.RichText = true;
        bubble.SceneObject.SetActive(false);
        return (bubble.SceneObject, text);
    }

    /// <summary>Level 1's tutorial and its nine hints, in the level's driving-phase screen group: the first hint shows
    /// when the group does.</summary>
    private static Tutorial BuildTutorial(SceneObject drivingPhase)
    {
        // No new canvas is made: the phase's group serves as the parent, and the Tutorial
        // component sits on that same object, so both follow its active state.
        var canvas = drivingPhase;
        var tutorial = canvas.AddComponent<Tutorial>();
        // Step i shows Hints[i], so the table's order is the tutorial's order. Hints needs at
        // least StepCount entries: a shorter table would throw an index error in the loop, and
        // surplus rows would be left out.
        tutorial.tutorials = new SceneObject[Tutorial.StepCount];
        for (var i = 0; i < Tutorial.StepCount; i++)
        {
            var (text, anchor, position, arrow) = Hints[i];
            var hint = Ui.Panel(canvas.Transform, "Hint " + i, anchor, position, new Vector2(340, 76), Palette.Accent);
            Ui.Label(hint.Transform, "text", text, Anchors.Center, new Vector2(0, 2), new Vector2(320, 64), 22, Palette.Ink, bold: true);
            // The arrow goes to the middle of the edge it points towards, and the offset below
            // pushes it 24 further out. For hint 0, Down gives the bottom edge and (0, -24), so
            // the arrow hangs under the box, towards the GAS button.
            var arrowAnchor = arrow switch
            {
                ArrowDirection.Down => Anchors.Bottom,
                ArrowDirection.Up => Anchors.Top,
                ArrowDirection.Left => new Vector2(0, 0.5f),
                _ => new Vector2(1, 0.5f),
            };
            var offset = arrow switch
            {
                ArrowDirection.Down => new Vector2(0, -24),
                ArrowDirection.Up => new Vector2(0, 24),
                ArrowDirection.Left => new Vector2(-24, 0),
                _ => new Vector2(24, 0),
            };
            Ui.Image(hint.Transform, "arrow", arrowAnchor, offset, new Vector2(52, 52), Icons.Arrow(arrow), Palette.Accent).TakesPointerHits = false;
            // Hints lie close to the controls they explain, so no part of one may catch a tap
            // meant for the button beneath. This has to follow the creation of the label and
            // arrow, since it reaches only graphics that already exist.
            foreach (var graphic in hint.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.TakesPointerHits = false;
            hint.SetActive(false);
            tutorial.tutorials[i] = hint;
        }
        return tutorial;
    }
}
