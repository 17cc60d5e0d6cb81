using Buildtown.Engine.Controls;
using static Buildtown.Engine.Controls.GamepadAxis;
using static Buildtown.Engine.Controls.Key;

namespace Buildtown.Game.Controls;

/// <summary>
/// The bindings a player starts with. Every machine is worked with two hands: the left on W A S D for the first
/// pair of joints (the left stick of a pad), the right on the arrows or I J K L for the second pair (the right
/// stick). Machine axes share these keys, so they answer only while the machine's on-screen controls are shown;
/// driving, the named keys and the developer time keys always answer.
/// </summary>
public static class DefaultBindings
{
    /// <summary>The table of default bindings; a new table on each call.</summary>
    public static BindingTable Create()
    {
        var table = new BindingTable();
        foreach (var name in new[] { "ExBodyLR", "TowerCraneL&R", "CraneL&R", "PaintHorizontal", "MobileCraneTurn" })
            table.Set(Machine(name, [A], [D], LeftStickX));
        foreach (var name in new[] { "EXBodyU&D", "TowerCraneU&D", "CraneU&D", "PaintVertical", "MobileCraneBoom" })
            table.Set(Machine(name, [S], [W], LeftStickY));
        foreach (var name in new[] { "EXinnerBodyU&D", "Vertical", "MiserUp&Down", "MobileCraneRope" })
            table.Set(Machine(name, [DownArrow, K], [UpArrow, I], RightStickY));
        foreach (var name in new[] { "ExInnerBodyLR", "MobileCraneTelescope" })
            table.Set(Machine(name, [LeftArrow, J], [RightArrow, L], RightStickX));

        table.Set(new AxisBinding { Name = "Horizontal", NegativeKeys = [LeftArrow, J], PositiveKeys = [RightArrow, L], Stick = RightStickX });
        table.Set(new AxisBinding { Name = "Throttle", NegativeKeys = [S, DownArrow], PositiveKeys = [W, UpArrow], Stick = LeftStickY });
        table.Set(new AxisBinding { Name = "Steering", NegativeKeys = [A, LeftArrow], PositiveKeys = [D, RightArrow], Stick = LeftStickX });

        table.Set(Named("Escape", [Escape], GamepadButton.Back));
        table.Set(Named("Pause", [P], GamepadButton.Start));
        table.Set(Named("SwitchVehicle", [Tab], GamepadButton.FaceUp));
        table.Set(Named("Camera", [C], GamepadButton.FaceLeft));
        table.Set(Named("Attach", [E], GamepadButton.FaceDown));
        table.Set(Named("Drop", [Q], GamepadButton.FaceRight));
        table.Set(Named("Brake", [Key.Space], GamepadButton.RightShoulder));
        table.Set(Named("RopeUp", [UpArrow, I], GamepadButton.DPadUp));
        table.Set(Named("RopeDown", [DownArrow, K], GamepadButton.DPadDown));
        table.Set(Named("LiftUp", [UpArrow, I], GamepadButton.DPadUp));
        table.Set(Named("LiftDown", [DownArrow, K], GamepadButton.DPadDown));
        table.Set(Named("Alpha7", [Alpha7, Keypad7]));
        table.Set(Named("Alpha8", [Alpha8, Keypad8]));
        table.Set(Named("Alpha9", [Alpha9, Keypad9]));
        table.Set(Named("Alpha0", [Alpha0, Keypad0]));
        return table;
    }

    private static AxisBinding Machine(string name, Key[] negative, Key[] positive, GamepadAxis stick) => new()
    {
        Name = name,
        NegativeKeys = negative,
        PositiveKeys = positive,
        Stick = stick,
        OnlyWithOnScreenControl = true,
    };

    private static KeyBinding Named(string name, Key[] keys, params GamepadButton[] buttons) =>
        new() { Name = name, Keys = keys, Buttons = buttons };
}
