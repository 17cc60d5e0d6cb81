/*
 * Creates the settings controls and wires them to a SettingsUI, whose methods handle the clicks.
 * Build makes that component first because the buttons need its methods, then stores in its fields
 * the texts returned by Toggle, WithNote and Volume. Those value and note texts are created empty,
 * as places for SettingsUI to write in. The row helpers work out their height from a row index,
 * and KeyList fills the right half. Key names are read from Input.Bindings during Build, so they
 * show the bindings of that moment.
 */
using System.Numerics;
using System.Text;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Controls;
using Buildtown.Game.Flow;
using Buildtown.Game.Sounds;
using Buildtown.Scenes.Art;

namespace Buildtown.Scenes.Widgets;

/// <summary>
/// The settings screen, the same in the main menu and over the pause panel: a veil and a panel with the settings'
/// rows on the left (each a button worked by its own key, with a note under its name) and the keys of the player's
/// bindings on the right, with where to rebind them. It opens hidden.
/// </summary>
public static class SettingsScreen
{
    /// <summary>
    /// Heights are measured from the panel's centre, upwards positive: row 0 lies at 168 and row 5
    /// at 168 - 5 * 74 = -202. The step leaves 14 between value buttons 60 high.
    /// </summary>
    private const float RowTop = 168;
    private const float RowStep = 74;
    /// <summary>
    /// Centres of the two columns: labels 290 wide span -545 to -255 and values 200 wide span -250
    /// to -50, so both stay left of the divider at 0.
    /// </summary>
    private const float LabelX = -400;
    private const float ValueX = -150;
    private static readonly Vector2 ValueSize = new(200, 60);
    private static readonly Vector2 StepSize = new(56, 56);

    /// <summary>Builds the screen under <paramref name="canvas"/> with its <see cref="SettingsUI"/>; while it is open,
    /// <paramref name="openedFrom"/> (when given) is hidden.</summary>
    public static SettingsUI Build(Transform canvas, SceneObject? openedFrom)
    {
        // The component sits on an object of its own, outside the panel, so it stays active while
        // the panel is hidden.
        var settings = new SceneObject("SettingsUI").AddComponent<SettingsUI>();
        settings.BtnClickClip = SoundClips.ButtonClick;
        settings.openedFrom = openedFrom;
        var screen = settings.panel = Ui.Group(canvas, "settings_Panel", active: false);
        // The veil is added before the panel because later siblings are drawn on top.
        Ui.Backdrop(screen.Transform, "veil", Palette.Veil);
        // The panel keeps clear of the banner along the bottom edge, as the help screen does.
        var panel = Ui.Panel(screen.Transform, "settings panel", Anchors.Center, new Vector2(0, 18), new Vector2(1150, 610), Palette.Panel);
        Ui.Label(panel.Transform, "heading", "SETTINGS", Anchors.Top, new Vector2(0, -44), new Vector2(600, 60), 44, Palette.Ink, bold: true);
        Ui.IconButton(panel.Transform, "back", Icons.Arrow(ArrowDirection.Left), "", Anchors.TopLeft, new Vector2(58, -48), 68, Palette.Info,
            settings.btnClose).WithKey(InputNames.Back);

        var rows = panel.Transform;
        settings.txtSound = Toggle(rows, 0, "Sound", "SOUND", InputNames.SoundOnOff, settings.btnSound);
        settings.txtVolume = Volume(rows, 1, settings);
        (settings.txtFullScreen, settings.txtFullScreenNote) = WithNote(rows, 2, "Full Screen", "FULL SCREEN", InputNames.FullScreen,
            settings.btnFullScreen);
        (settings.txtAntiAliasing, settings.txtAntiAliasingNote) = WithNote(rows, 3, "Anti-aliasing", "ANTI-ALIASING",
            InputNames.AntiAliasing, settings.btnAntiAliasing);
        (settings.txtRenderScale, settings.txtRenderScaleNote) = WithNote(rows, 4, "Render Scale", "RENDER SCALE", InputNames.RenderScale,
            settings.btnRenderScale);
        (settings.txtShadows, settings.txtShadowsNote) = WithNote(rows, 5, "Shadows", "SHADOWS", InputNames.Shadows, settings.btnShadows);
        // Its top edge, at -240, clears the last row's button, which ends at -232.
        settings.txtNotice = Ui.Label(rows, "notice", "", Anchors.Center, new Vector2(-290, -262), new Vector2(520, 44), 16,
            Palette.Warning, TextAlignment.MiddleLeft);
        settings.txtNotice.ShrinkToFit = true;
        // With rich text off, angle brackets in a message are shown as written and not read as
        // tags.
        settings.txtNotice.RichText = false;

        Ui.Image(rows, "divider", Anchors.Center, new Vector2(0, -30), new Vector2(4, 470), Icons.RoundedPanel(), Palette.PanelShade)
            .TakesPointerHits = false;
        KeyList(rows);
        settings.txtBindingsPath = Ui.Label(rows, "bindings path", "", Anchors.Center, new Vector2(290, -270), new Vector2(530, 36), 15,
            Palette.InkMuted, TextAlignment.MiddleLeft);
        settings.txtBindingsPath.ShrinkToFit = true;
        // A path is shown literally too, whatever characters its folders contain.
        settings.txtBindingsPath.RichText = false;
        return settings;
    }

    /// <summary>
    /// Returns the text on the row's button, not the button, since the caller needs only the part
    /// that changes.
    /// </summary>
    private static Text Toggle(Transform rows, int row, string name, string caption, string key, Action onClick)
    {
        var y = RowTop - row * RowStep;
        RowLabel(rows, name, caption, key, y);
        return ValueButton(rows, name, y, onClick, key);
    }

    /// <summary>
    /// A toggle row with a second text. In row 2, whose middle is at 20, the name sits at 30 and
    /// the note at 0, so the two share the row's height.
    /// </summary>
    private static (Text Value, Text Note) WithNote(Transform rows, int row, string name, string caption, string key, Action onClick)
    {
        var value = Toggle(rows, row, name, caption, key, onClick);
        var note = Ui.Label(rows, name + " note", "", Anchors.Center, new Vector2(LabelX, RowTop - row * RowStep - 20), new Vector2(290, 24),
            15, Palette.InkMuted, TextAlignment.MiddleLeft);
        note.ShrinkToFit = true;
        note.RichText = false;
        return (value, note);
    }

    /// <summary>
    /// Two step buttons replace the single value button. Their inner edges lie 72 - 28 = 44 from
    /// the centre, just where the 88 wide value ends, and their outer edges at 100 line up with the
    /// other rows' buttons.
    /// </summary>
    private static Text Volume(Transform rows, int row, SettingsUI settings)
    {
        var y = RowTop - row * RowStep;
        RowLabel(rows, "Volume", "VOLUME", InputNames.VolumeDown, y, InputNames.VolumeUp);
        Ui.Button(rows, "Volume Down", "-", Anchors.Center, new Vector2(ValueX - 72, y), StepSize, Palette.Info, settings.btnVolumeDown,
            fontSize: 34).WithKey(InputNames.VolumeDown);
        Ui.Button(rows, "Volume Up", "+", Anchors.Center, new Vector2(ValueX + 72, y), StepSize, Palette.Info, settings.btnVolumeUp,
            fontSize: 34).WithKey(InputNames.VolumeUp);
        return Ui.Label(rows, "Volume value", "", Anchors.Center, new Vector2(ValueX, y), new Vector2(88, 50), 24, Palette.Ink, bold: true);
    }

    /// <summary>A row's name, led by its key (two keys joined by a slash).</summary>
    private static void RowLabel(Transform rows, string name, string caption, string key, float y, string? secondKey = null)
    {
        // Each key name goes through KeyOf, so an unbound one still leaves a dash in its place.
        var keys = KeyOf(key) + (secondKey == null ? "" : " / " + KeyOf(secondKey));
        Ui.Label(rows, name + " label", "<color=#2F7FD8>" + keys + "</color>  " + caption, Anchors.Center, new Vector2(LabelX, y + 10),
            new Vector2(290, 34), 24, Palette.Ink, TextAlignment.MiddleLeft, bold: true).ShrinkToFit = true;
    }

    private static Text ValueButton(Transform rows, string name, float y, Action onClick, string key)
    {
        // An empty label makes Ui.Button add no text of its own; the label below is made
        // separately so that it can be returned and changed later.
        var button = Ui.Button(rows, name, "", Anchors.Center, new Vector2(ValueX, y), ValueSize, Palette.Info, onClick).WithKey(key);
        return Ui.Label(button.Transform, "value", "", Anchors.Center, new Vector2(0, 3), ValueSize, 26, Palette.Light, bold: true);
    }

    /// <summary>
    /// A missing binding and one with an empty key list both fail the pattern and give "-". When
    /// several keys are bound, only the first is shown.
    /// </summary>
    private static string KeyOf(string name) =>
        Input.Bindings.FindKey(name) is { Keys.Count: > 0 } binding ? ControlsHelp.KeyText(binding.Keys[0]) : "-";

    /// <summary>The keys of every machine and of the game and menus, in two columns split about evenly by lines; the
    /// settings' own keys are on their rows.</summary>
    private static void KeyList(Transform rows)
    {
        Ui.Label(rows, "keys heading", "KEYS", Anchors.Center, new Vector2(290, 206), new Vector2(530, 36), 26, Palette.Ink, bold: true);
        var sections = ControlsHelp.MachineNames.Select(s => (Heading: s, Lines: ControlsHelp.For(s, Input.Bindings))).ToArray();
        // Each section counts its heading as one line, and the tally in the loop must count the
        // same way for the split to hold.
        var total = sections.Sum(s => s.Lines.Count + 1);
        var columns = new[] { new StringBuilder(), new StringBuilder() };
        var written = 0;
        foreach (var (heading, lines) in sections)
        {
            // The choice depends on the lines written before this section, so a section is never
            // split. With sections of 7, 7 and 5 lines the total is 19 and half is 9: they start
            // at 0, 7 and 14, so the first two go left and the third right.
            var column = columns[written < total / 2 ? 0 : 1];
            // The break comes before each section but the column's first, so no column opens or
            // ends with a blank line.
            if (column.Length > 0) column.Append('\n');
            column.Append("<b><color=#D48F00>").Append(heading.ToUpperInvariant()).Append("</color></b>");
            // HelpText.AppendLine adds no line break itself, so one is appended first; Append
            // returns the same builder, and the text lands in this column.
            foreach (var line in lines) HelpText.AppendLine(column.Append('\n'), line);
            written += lines.Count + 1;
        }
        for (var i = 0; i < columns.Length; i++)
        {
            // Centres at 158 and 426 with a width of 258 give columns from 29 to 287 and 297 to
            // 555, right of the divider and 10 apart.
            var list = Ui.Label(rows, "keys " + (i + 1), columns[i].ToString(), Anchors.Center, new Vector2(158 + i * 268, -38),
                new Vector2(258, 444), 11, Palette.Ink, TextAlignment.UpperLeft);
            list.ShrinkToFit = true;
        }
    }
}
