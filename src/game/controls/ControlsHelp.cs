using Buildtown.Engine.Controls;

namespace Buildtown.Game.Controls;

/// <summary>
/// The on-screen help: for each machine, and for the levels and menus as a whole, its inputs and what they do,
/// with the keys read from the player's binding table, so that rebound keys show as rebound.
/// </summary>
public static class ControlsHelp
{
    /// <summary>The section of the keys every level has.</summary>
    public const string GameSection = "Game";

    /// <summary>The section of the menus' keys.</summary>
    public const string MenuSection = "Menus";

    /// <summary>The section of the level selection's keys, shown with the menus'.</summary>
    public const string LevelChoiceSection = "Level choice";

    /// <summary>An input and what it does; a <paramref name="Second"/> named key shares the line, after
    /// <paramref name="Joiner"/> ("C / H" for two keys, "1 to 0" for a row of them). An axis's keys are written in
    /// the order of its action's words: negative way first, unless <paramref name="PositiveFirst"/>.</summary>
    private readonly record struct Entry(string Input, bool IsAxis, string Action, string? Second = null, string Joiner = "",
        bool PositiveFirst = false);

    private static readonly Dictionary<string, Entry[]> Machines = new(StringComparer.Ordinal)
    {
        ["Excavator"] =
        [
            Axis("ExBodyLR", "turn the cab"), Axis("EXBodyU&D", "raise / lower the boom"),
            Axis("EXinnerBodyU&D", "reach out / pull in the arm"), Axis("ExInnerBodyLR", "curl / tip the bucket"),
        ],
        ["Tower crane"] =
        [
            Axis("TowerCraneL&R", "turn the jib"), Axis("TowerCraneU&D", "run the trolley"),
            Named("RopeUp", "hoist the hook"), Named("RopeDown", "lower the hook"),
            Named("Attach", "attach the load"), Named("Drop", "drop the load"),
        ],
        ["Crane"] =
        [
            Axis("CraneL&R", "turn the jib"), Axis("CraneU&D", "run the trolley"), Axis("Vertical", "work the rope"),
            Named("Attach", "attach the load"), Named("Drop", "drop the load"),
        ],
        ["Mobile crane"] =
        [
            Axis("MobileCraneTurn", "turn the upper works"), Axis("MobileCraneBoom", "raise / lower the boom"),
            Axis("MobileCraneRope", "hoist / lower the hook"), Axis("MobileCraneTelescope", "extend / retract the boom"),
            Named("Attach", "attach the load"), Named("Drop", "drop the load"),
        ],
        ["Mast crane"] =
        [
            Axis("MobileCraneTurn", "turn the upper works"), Axis("MobileCraneTelescope", "extend / retract the mast"),
        ],
        ["Concrete mixer"] = [Axis("MiserUp&Down", "raise / lower the chute")],
        ["Painting machine"] = [Axis("PaintHorizontal", "aim left / right"), Axis("PaintVertical", "aim up / down")],
        ["Lift"] = [Named("LiftUp", "raise"), Named("LiftDown", "lower")],
        ["Vehicle"] =
        [
            new(InputNames.Throttle, true, "drive / reverse", PositiveFirst: true), Axis(InputNames.Steering, "steer"), Named(InputNames.Brake, "brake"),
            Named(InputNames.SwitchVehicle, "switch vehicle"),
        ],
        [GameSection] =
        [
            new(InputNames.Pause, false, "pause, resume, close", InputNames.Back, " / "),
            Named(InputNames.Briefing, "mission"), Named(InputNames.Camera, "change camera"), Named(InputNames.StopGo, "stop / let go the traffic"),
            Named(InputNames.Confirm, "next level, replay, skip"), Named(InputNames.Replay, "replay"),
            Named(InputNames.MainMenu, "main menu"),
        ],
        [MenuSection] =
        [
            Named(InputNames.Confirm, "play, yes"), Named(InputNames.Back, "back, close"), Named(InputNames.Help, "help"),
            Named(InputNames.RateUs, "rate us"), Named(InputNames.MoreGames, "more games"),
            Named(InputNames.Settings, "settings (also paused)"),
        ],
        [LevelChoiceSection] =
        [
            new(InputNames.City, false, "city / house levels", InputNames.House, " / "),
            new(InputNames.Level(1), false, "choose a level", InputNames.Level(InputNames.LevelCount), " to "),
            Axis(InputNames.MenuHorizontal, "move the highlight"), Axis(InputNames.MenuVertical, "highlight another row"),
            Named(InputNames.Confirm, "pick the highlighted level"),
        ],
    };

    /// <summary>The machines that have help, and last the game's, the menus' and the level choice's sections, in the
    /// order above.</summary>
    public static IReadOnlyCollection<string> MachineNames => Machines.Keys;

    /// <summary>
    /// What the keys overlay shows: the machines in use (see <see cref="MachinesInUse"/>; a vehicle is in use while
    /// its driving buttons are shown), then the general keys of a level, or of the menus when
    /// <paramref name="inLevel"/> is false; with the keys of <paramref name="bindings"/>.
    /// </summary>
    public static IReadOnlyList<(string Heading, IReadOnlyList<HelpLine> Lines)> OverlaySections(BindingTable bindings, bool inLevel) =>
        MachinesInUse().Concat(inLevel ? [GameSection] : [MenuSection, LevelChoiceSection]).Select(section => (section, For(section, bindings)))
            .ToArray();

    /// <summary>The machines in use, in the order of <see cref="MachineNames"/>: those with an on-screen control of
    /// one of their axes shown.</summary>
    public static IReadOnlyList<string> MachinesInUse() =>
        Machines.Where(m => m.Value.Any(e => e.IsAxis && OnScreenControls.IsAxisShown(e.Input))).Select(m => m.Key).ToArray();

    /// <summary>The help of <paramref name="machine"/> with the keys of <paramref name="bindings"/>; empty for an
    /// unknown machine. An input without keys shows "-".</summary>
    public static IReadOnlyList<HelpLine> For(string machine, BindingTable bindings)
    {
        if (!Machines.TryGetValue(machine, out var entries)) return [];
        return entries.Select(e => new HelpLine(KeysOf(e, bindings), e.Action)).ToArray();
    }

    /// <summary>How a key is written in the help.</summary>
    public static string KeyText(Key key) => key switch
    {
        Key.UpArrow => "Up",
        Key.DownArrow => "Down",
        Key.LeftArrow => "Left",
        Key.RightArrow => "Right",
        >= Key.Alpha0 and <= Key.Alpha9 => ((char)key).ToString(),
        >= Key.Keypad0 and <= Key.Keypad9 => "Num " + (key - Key.Keypad0),
        // Words, since "-" stands for an input without keys; the equals key carries the plus.
        Key.Minus => "Minus",
        Key.Equals => "Plus",
        Key.KeypadMinus => "Num Minus",
        Key.KeypadPlus => "Num Plus",
        >= Key.A and <= Key.Z => char.ToUpperInvariant((char)key).ToString(),
        _ => key.ToString(),
    };

    private static Entry Axis(string name, string action) => new(name, true, action);

    private static Entry Named(string name, string action) => new(name, false, action);

    private static string KeysOf(Entry entry, BindingTable bindings)
    {
        if (entry.IsAxis)
        {
            var axis = bindings.FindAxis(entry.Input);
            if (axis == null) return "-";
            var negative = axis.NegativeKeys.Count > 0 ? KeyText(axis.NegativeKeys[0]) : "-";
            var positive = axis.PositiveKeys.Count > 0 ? KeyText(axis.PositiveKeys[0]) : "-";
            return entry.PositiveFirst ? positive + " / " + negative : negative + " / " + positive;
        }
        var first = FirstKey(entry.Input, bindings);
        return entry.Second == null ? first : first + entry.Joiner + FirstKey(entry.Second, bindings);
    }

    private static string FirstKey(string name, BindingTable bindings) =>
        bindings.FindKey(name) is { Keys.Count: > 0 } key ? KeyText(key.Keys[0]) : "-";
}
