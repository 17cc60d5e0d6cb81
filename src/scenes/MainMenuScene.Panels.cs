/*
 * Builds four modal screens of the main menu: the controls help, the rating request, the save
 * notice and the exit question. Each builder makes an inactive group under the canvas, lays a veil
 * in it, puts a panel over the veil and ties the buttons to handlers of the `MainMenuUI` it is
 * given. `Build` creates that component first, calls the builders and stores what they return in
 * its fields, so the screens can be shown later. The exit and save notice builders also return the
 * inner parts that have to change while the game runs.
 */
using Buildtown.Game.Controls;
using System.Numerics;
using System.Text;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes;

public static partial class MainMenuScene
{
    private static SceneObject BuildHelpScreen(Transform canvas, MainMenuUI menu)
    {
        var screen = Ui.Group(canvas, "helpScreen", active: false);
        Ui.Backdrop(screen.Transform, "veil", Palette.Veil);
        // The panel keeps clear of the banner along the bottom edge; its back button sits in its own top-left corner.
        var panel = Ui.Panel(screen.Transform, "help panel", Anchors.Center, new Vector2(0, 18), new Vector2(1150, 610), Palette.Panel);
        Ui.Label(panel.Transform, "heading", "CONTROLS", Anchors.Top, new Vector2(0, -44), new Vector2(600, 60), 44, Palette.Ink, bold: true);

        // The bindings are read once, while the scene is built, and the cards receive finished
        // strings. A key changed afterwards does not alter a card by itself.
        var bindings = Input.Bindings;
        var machines = ControlsHelp.MachineNames.ToArray();
        const int columns = 4;
        for (var i = 0; i < machines.Length; i++)
        {
            // Fills rows from left to right, four cards each, centred on the panel: x runs -414,
            // -138, 138, 414. Card 5 is column 1, row 1, so it lands at (-138, -39). The steps of
            // 276 and 172 leave gaps of 14 and 12 around a 262 by 160 card. Twelve machines fit; a
            // fourth row would be centred at y = -383, beyond the panel's lower edge at -305.
            var position = new Vector2(-414 + i % columns * 276, 133 - i / columns * 172);
            MachineCard(panel.Transform, machines[i], ControlsHelp.For(machines[i], bindings), position);
        }
        Ui.IconButton(panel.Transform, "back", Icons.Arrow(ArrowDirection.Left), "", Anchors.TopLeft, new Vector2(58, -48), 68, Palette.Info,
            menu.btn_help_Back).WithKey(InputNames.Back);
        return screen;
    }

    private static void MachineCard(Transform panel, string machine, IReadOnlyList<HelpLine> lines, Vector2 position)
    {
        var card = Ui.Image(panel, machine, Anchors.Center, position, new Vector2(262, 160), Icons.RoundedPanel(), Palette.PanelShade);
        card.Type = ImageType.Sliced;
        card.TakesPointerHits = false;
        Ui.Label(card.Transform, "machine", machine.ToUpperInvariant(), Anchors.Top, new Vector2(0, -20), new Vector2(248, 28), 20,
            Palette.Ink, bold: true);
        var body = new StringBuilder();
        foreach (var line in lines)
        {
            // The break goes before a line, and not while the text is still empty, so the card
            // neither starts nor ends with a blank row that would use up its height.
            if (body.Length > 0) body.Append('\n');
            HelpText.AppendLine(body, line);
        }
        // A section that has grown past the card's seven lines (the level's keys) shrinks rather than spilling over.
        Ui.Label(card.Transform, "keys", body.ToString(), Anchors.Top, new Vector2(0, -96), new Vector2(246, 116), 15, Palette.Ink,
            TextAlignment.UpperLeft).ShrinkToFit = true;
    }

    private static SceneObject BuildRatePanel(Transform canvas, MainMenuUI menu)
    {
        var screen = Ui.Group(canvas, "rate_Us_Panel", active: false);
        Ui.Backdrop(screen.Transform, "veil", Palette.Veil);
        var panel = Ui.Panel(screen.Transform, "rate panel", Anchors.Center, Vector2.Zero, new Vector2(640, 420), Palette.Panel);
        Ui.Label(panel.Transform, "heading", "ENJOYING BUILDTOWN?", Anchors.Top, new Vector2(0, -56), new Vector2(600, 60), 40, Palette.Ink,
            bold: true);
        // Five stars 80 wide at a step of 90, from x = -180 to 180, which keeps the row centred.
        // They are decoration and ignore the pointer; the answer is given by the buttons below.
        for (var i = 0; i < 5; i++)
            Ui.Image(panel.Transform, "star", Anchors.Center, new Vector2(-180 + i * 90, 40), new Vector2(80, 80), MenuIcons.Star, Palette.Accent)
                .TakesPointerHits = false;
        Ui.Label(panel.Transform, "question", "A rating helps us build more levels.", Anchors.Center, new Vector2(0, -30),
            new Vector2(600, 40), 24, Palette.InkMuted);
        Ui.Button(panel.Transform, "rate now", "RATE NOW", Anchors.Bottom, new Vector2(-140, 70), new Vector2(250, 84), Palette.Go,
            menu.btn_rate_Now, MenuIcons.Star).WithKey(InputNames.Confirm);
        Ui.Button(panel.Transform, "rate later", "LATER", Anchors.Bottom, new Vector2(140, 70), new Vector2(250, 84), Palette.Steel,
            menu.btn_rate_Later).WithKey(InputNames.Back);
        return screen;
    }

    // Above every other panel: it tells why the progress of this run cannot be saved.
    private static (SceneObject Panel, Text Reason) BuildSaveNotice(Transform canvas, MainMenuUI menu)
    {
        // Both the group and the reason label are returned, because the label starts empty and its
        // text has to be set through `menu.txtSaveNotice`.
        var screen = Ui.Group(canvas, "saveNotice_Panel", active: false);
        Ui.Backdrop(screen.Transform, "veil", Palette.Veil);
        var panel = Ui.Panel(screen.Transform, "save notice panel", Anchors.Center, Vector2.Zero, new Vector2(760, 420), Palette.Panel);
        Ui.Label(panel.Transform, "heading", "PROGRESS CANNOT BE SAVED", Anchors.Top, new Vector2(0, -56), new Vector2(700, 60), 38,
            Palette.Ink, bold: true);
        var reason = Ui.Label(panel.Transform, "reason", "", Anchors.Center, new Vector2(0, 10), new Vector2(680, 180), 22,
            Palette.InkMuted);
        reason.ShrinkToFit = true;
        // The reason is shown literally, so any markup-like characters in it stay visible instead
        // of being read as formatting.
        reason.RichText = false;
        Ui.Button(panel.Transform, "ok", "OK", Anchors.Bottom, new Vector2(0, 70), new Vector2(250, 84), Palette.Go, menu.btn_SaveNotice_Ok);
        return (screen, reason);
    }

    /// <summary>
    /// Returns both door images with the panel, since the fill amounts set here are just the
    /// starting pose and the menu needs the images to change it.
    /// </summary>
    private static (SceneObject Panel, Image Door, Image Door1) BuildExitPanel(Transform canvas, MainMenuUI menu)
    {
        var screen = Ui.Group(canvas, "exit_Panel", active: false);
        Ui.Backdrop(screen.Transform, "veil", Palette.Veil);
        var panel = Ui.Panel(screen.Transform, "exit panel", Anchors.Center, Vector2.Zero, new Vector2(640, 500), Palette.Panel);
        Ui.Label(panel.Transform, "heading", "LEAVE BUILDTOWN?", Anchors.Top, new Vector2(0, -52), new Vector2(600, 60), 40, Palette.Ink,
            bold: true);

        // A doorway: the closed door swings away, then its open leaf turns into view.
        var frame = Ui.Image(panel.Transform, "doorway", Anchors.Center, new Vector2(0, 20), new Vector2(150, 230), Icons.RoundedPanel(),
            Palette.WoodDark);
        frame.Type = ImageType.Sliced;
        frame.TakesPointerHits = false;
        // The sky is created before the two doors, and both doors share its parent, so it lies
        // behind them. Its 120 by 200 area leaves a rim of 15 of the frame on each side.
        var opening = Ui.Image(frame.Transform, "outside", Anchors.Center, Vector2.Zero, new Vector2(120, 200), Surfaces.Sky);
        opening.TakesPointerHits = false;
        // The open leaf is 60 wide and centred at -30, so it covers the left half of the opening,
        // from -60 to 0, and leaves the sky visible on the right.
        var door1 = Ui.Image(frame.Transform, "door1", Anchors.Center, new Vector2(-30, 0), new Vector2(60, 200), Pictures.OpenDoor);
        door1.Type = ImageType.Filled;
        door1.FillMethod = FillMethod.Horizontal;
        door1.FillOrigin = 0;
        // A fill of 0 hides the open leaf at first, while the closed door below starts at 1 and
        // covers the whole opening.
        door1.FillAmount = 0f;
        door1.TakesPointerHits = false;
        var door = Ui.Image(frame.Transform, "door", Anchors.Center, Vector2.Zero, new Vector2(120, 200), Pictures.Door);
        door.Type = ImageType.Filled;
        door.FillMethod = FillMethod.Horizontal;
        door.FillOrigin = 0;
        door.FillAmount = 1f;
        door.TakesPointerHits = false;

        Ui.Button(panel.Transform, "yes", "YES", Anchors.Bottom, new Vector2(-140, 70), new Vector2(230, 84), Palette.Stop, menu.btn_Exit_Yes)
            .WithKey(InputNames.Confirm);
        // Back answers NO here, although the same key is given to EXIT on the main panel.
        Ui.Button(panel.Transform, "no", "NO", Anchors.Bottom, new Vector2(140, 70), new Vector2(230, 84), Palette.Go, menu.btn_Exit_No)
            .WithKey(InputNames.Back);
        return (screen, door, door1);
    }
}
