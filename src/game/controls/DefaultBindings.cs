using Buildtown.Engine.Controls;
using static Buildtown.Engine.Controls.GamepadAxis;
using static Buildtown.Engine.Controls.Key;

namespace Buildtown.Game.Controls;

/// <summary>
/// The bindings a player starts with: the one table of which keys and pad buttons work which named axis and key,
/// and so which on-screen button (each button carries the name of its key). Every machine is worked with two
/// hands: the left on W A S D for the first pair of joints (the left stick of a pad), the right on the arrows or
/// I J K L for the second pair (the right stick); a vehicle drives on W S and steers on A D, or the arrows. Axes
/// that share keys answer only while their on-screen controls are shown, so only the machine or vehicle whose
/// buttons are on screen moves; a button's key works it only while it can be pressed. The developer time keys are
/// function keys that nothing here binds (see <see cref="Buildtown.Game.Flow.KeyPressPaused"/>).
/// </summary>
public static class DefaultBindings
{
    /// <summary>The table of default bindings; a new table on each call.</summary>
    public static BindingTable Create()
    {
        var table = new BindingTable();
        foreach (var name in new[] { "ExBodyLR", "TowerCraneL&R", "CraneL&R", "PaintHorizontal", "MobileCraneTurn" })
            table.Set(WithOnScreenControls(name, [A], [D], LeftStickX));
        foreach (var name in new[] { "EXBodyU&D", "TowerCraneU&D", "CraneU&D", "PaintVertical", "MobileCraneBoom" })
            table.Set(WithOnScreenControls(name, [S], [W], LeftStickY));
        foreach (var name in new[] { "EXinnerBodyU&D", "Vertical", "MiserUp&Down", "MobileCraneRope" })
            table.Set(WithOnScreenControls(name, [DownArrow, K], [UpArrow, I], RightStickY));
        foreach (var name in new[] { "ExInnerBodyLR", "MobileCraneTelescope" })
            table.Set(WithOnScreenControls(name, [LeftArrow, J], [RightArrow, L], RightStickX));

        table.Set(new AxisBinding { Name = "Horizontal", NegativeKeys = [LeftArrow, J], PositiveKeys = [RightArrow, L], Stick = RightStickX });
        table.Set(WithOnScreenControls(InputNames.Throttle, [S, DownArrow], [W, UpArrow], LeftStickY));
        table.Set(WithOnScreenControls(InputNames.Steering, [A, LeftArrow], [D, RightArrow], LeftStickX));

        table.Set(Named(InputNames.Back, [Escape], GamepadButton.Back));
        table.Set(Named(InputNames.Pause, [P], GamepadButton.Start));
        table.Set(Named(InputNames.SwitchVehicle, [Tab], GamepadButton.FaceUp));
        table.Set(Named(InputNames.Camera, [C], GamepadButton.FaceLeft));
        table.Set(Named(InputNames.Attach, [E], GamepadButton.FaceDown));
        table.Set(Named(InputNames.Drop, [Q], GamepadButton.FaceRight));
        table.Set(Named(InputNames.Brake, [Key.Space], GamepadButton.RightShoulder));
        table.Set(Named(InputNames.RopeUp, [UpArrow, I], GamepadButton.DPadUp));
        table.Set(Named(InputNames.RopeDown, [DownArrow, K], GamepadButton.DPadDown));
        table.Set(Named("LiftUp", [UpArrow, I], GamepadButton.DPadUp));
        table.Set(Named("LiftDown", [DownArrow, K], GamepadButton.DPadDown));
        table.Set(Named(InputNames.LoaderUp, [T], GamepadButton.DPadUp));
        table.Set(Named(InputNames.LoaderDown, [Y], GamepadButton.DPadDown));
        table.Set(Named(InputNames.Decorate, [X], GamepadButton.FaceDown));
        table.Set(Named(InputNames.Briefing, [B], GamepadButton.LeftShoulder));
        table.Set(Named(InputNames.StopGo, [G], GamepadButton.DPadRight));
        table.Set(Named(InputNames.Confirm, [Enter], GamepadButton.FaceDown));
        table.Set(Named(InputNames.Replay, [R], GamepadButton.FaceLeft));
        table.Set(Named(InputNames.MainMenu, [M], GamepadButton.FaceUp));

        table.Set(Named(InputNames.Help, [H], GamepadButton.FaceLeft));
        table.Set(Named(InputNames.MoreGames, [G], GamepadButton.FaceRight));
        table.Set(Named(InputNames.RateUs, [R], GamepadButton.FaceUp));
        table.Set(Named(InputNames.City, [C, LeftArrow], GamepadButton.LeftShoulder, GamepadButton.DPadLeft));
        table.Set(Named(InputNames.House, [H, RightArrow], GamepadButton.RightShoulder, GamepadButton.DPadRight));
        table.Set(Named(InputNames.Settings, [O], GamepadButton.RightStick));
        table.Set(Named(InputNames.SoundOnOff, [V], GamepadButton.FaceLeft));
        table.Set(Named(InputNames.VolumeDown, [Minus, KeypadMinus], GamepadButton.DPadLeft));
        table.Set(Named(InputNames.VolumeUp, [Key.Equals, KeypadPlus], GamepadButton.DPadRight));
        table.Set(Named(InputNames.FullScreen, [F], GamepadButton.FaceUp));
        table.Set(Named(InputNames.AntiAliasing, [N], GamepadButton.LeftShoulder));
        table.Set(Named(InputNames.RenderScale, [Z], GamepadButton.RightShoulder));
        table.Set(Named(InputNames.Shadows, [U], GamepadButton.FaceRight));
        for (var level = 1; level <= InputNames.LevelCount; level++)
        {
            var digit = level % 10;
            table.Set(Named(InputNames.Level(level), [Alpha0 + digit, Keypad0 + digit]));
        }
        table.Set(new AxisBinding
        {
            Name = InputNames.MenuHorizontal, NegativeKeys = [LeftArrow], PositiveKeys = [RightArrow],
            NegativeButtons = [GamepadButton.DPadLeft], PositiveButtons = [GamepadButton.DPadRight], Stick = LeftStickX,
        });
        table.Set(new AxisBinding
        {
            Name = InputNames.MenuVertical, NegativeKeys = [DownArrow], PositiveKeys = [UpArrow],
            NegativeButtons = [GamepadButton.DPadDown], PositiveButtons = [GamepadButton.DPadUp], Stick = LeftStickY,
        });
        return table;
    }

    private static AxisBinding WithOnScreenControls(string name, Key[] negative, Key[] positive, GamepadAxis stick) => new()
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
