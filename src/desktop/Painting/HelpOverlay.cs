/*
 * Draws a panel of key bindings over the finished frame, with headed sections of key and action
 * pairs. The window's loop toggles it before the engine's frame and paints it between the start
 * and end of drawing, so a key press shows in the same frame. Painting works from a cached row
 * list, which is rebuilt on a countdown of painted frames.
 */
using Buildtown.Game.Flow;
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Engine.UI;
using Buildtown.Game.Controls;
using Raylib_cs;

namespace Buildtown.Desktop.Painting;

/// <summary>
/// The keys overlay that F1 shows and hides: the keys of the machines in use (with the player's own bindings), the
/// keys of a level or of the menus, the window's, and in a development build the time keys. Its lines are gathered
/// again every half second while it is shown.
/// </summary>
internal sealed class HelpOverlay(Lettering lettering)
{
    private const int RefreshFrames = 30;
    private static readonly Color Panel = new(16, 22, 30, 225);
    private static readonly Color Heading = new(242, 183, 5, 255);
    private static readonly Color KeyInk = new(255, 255, 255, 255);
    private static readonly Color ActionInk = new(205, 214, 224, 255);

    private static readonly HelpLine[] WindowLines =
    [
        new("F1", "show / hide these keys"), new("F11, Alt+Enter", "full screen"),
        new("Mouse drag", "look around (on free ground)"), new("Mouse wheel", "camera distance"),
    ];

    /// <summary>
    /// A row with a non-null Heading is a section title and its Line is left at default; otherwise
    /// Line holds the keys and action.
    /// </summary>
    private readonly List<(string? Heading, HelpLine Line)> _rows = new();
    private int _framesToRefresh;

    public bool IsShown { get; private set; }

    public void Toggle()
    {
        IsShown = !IsShown;
        // Zero makes the next paint gather afresh, so reopening never shows rows from before it
        // was hidden.
        _framesToRefresh = 0;
    }

    public void Paint()
    {
        if (!IsShown) return;
        if (_framesToRefresh-- <= 0) Gather();
        // Text grows with the window but never shrinks below 18 pixels: at twice the reference
        // height, size is 36 and row 48.6.
        var scale = MathF.Max(1f, Screen.Height / (float)Canvas.ReferenceHeight);
        var size = 18f * scale;
        var row = size * 1.35f;
        var keysWidth = 0f;
        // The widest keys text must be known before drawing, since it sets both the panel's width
        // and where the action column starts.
        foreach (var (_, line) in _rows) keysWidth = MathF.Max(keysWidth, lettering.Width(line.Keys, size, bold: true));
        var width = MathF.Min(Screen.Width - 40f * scale, keysWidth + 330f * scale);
        // The extra 30 is split into 15 above the first row and 15 below the last.
        var height = _rows.Count * row + 30f * scale;
        var left = 20f * scale;
        var top = 20f * scale;
        Raylib.DrawRectangleRounded(new Rectangle(left, top, width, height), 0.04f, 6, Panel);

        var y = top + 15f * scale;
        foreach (var (heading, line) in _rows)
        {
            if (heading != null) lettering.At(heading, new Vector2(left + 16f * scale, y), size, bold: true, Heading);
            else
            {
                lettering.At(line.Keys, new Vector2(left + 28f * scale, y), size, bold: true, KeyInk);
                lettering.At(line.Action, new Vector2(left + 44f * scale + keysWidth, y), size, bold: false, ActionInk);
            }
            y += row;
        }
    }

    private void Gather()
    {
        // The countdown is tested before it is decremented, so 30 paints reuse the rows and the
        // 31st gathers again.
        _framesToRefresh = RefreshFrames;
        _rows.Clear();
        var inLevel = SceneManager.ActiveName == SceneNames.GamePlay;
        foreach (var (heading, lines) in ControlsHelp.OverlaySections(Input.Bindings, inLevel)) Section(heading, lines);
        Section("Window", WindowLines);
        if (Platform.IsDevelopmentBuild) Section("Development: game speed", KeyPressPaused.Help);
    }

    private void Section(string heading, IReadOnlyList<HelpLine> lines)
    {
        _rows.Add((heading, default));
        foreach (var line in lines) _rows.Add((null, line));
    }
}
