using Buildtown.Engine.Controls;

namespace Buildtown.Game.Controls;

/// <summary>
/// The on-screen help: for each machine, its inputs and what they do, with the keys read from the player's
/// binding table, so that rebound keys show as rebound.
/// </summary>
public static class ControlsHelp
{
    private readonly record struct Entry(string Input, bool IsAxis, string Action);

    private static readonly Dictionary<string, Entry[]> Machines = new(StringComparer.Ordinal)
    {
        ["Excavator"] =
        [
            Axis("ExBodyLR", "turn the cab"), Axis("EXBodyU&D", "raise / lower the boom"),
            Axis("EXinnerBodyU&D", "move the arm"), Axis("ExInnerBodyLR", "curl the bucket"),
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
            Axis("Throttle", "drive / reverse"), Axis("Steering", "steer"), Named("Brake", "brake"),
            Named("SwitchVehicle", "switch vehicle"),
        ],
        ["Game"] = [Named("Pause", "pause"), Named("Camera", "change camera"), Named("Escape", "back")],
    };

    /// <summary>The machines that have help, in the order above.</summary>
    public static IReadOnlyCollection<string> MachineNames => Machines.Keys;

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
            return negative + " / " + positive;
        }
        var key = bindings.FindKey(entry.Input);
        return key is { Keys.Count: > 0 } ? KeyText(key.Keys[0]) : "-";
    }
}
