using Buildtown.Engine.Controls;

namespace Buildtown.Engine.Tests.Controls;

/// <summary>A small binding table in the shape a game uses: a driving axis that always answers, two machine axes
/// that answer only while their on-screen controls are shown, and a few named keys.</summary>
internal static class SampleBindings
{
    public static BindingTable Create()
    {
        var table = new BindingTable();
        table.Set(new AxisBinding { Name = "Steering", NegativeKeys = [Key.A], PositiveKeys = [Key.D], Stick = GamepadAxis.LeftStickX });
        table.Set(Machine("ExBodyLR", Key.A, Key.D, GamepadAxis.LeftStickX));
        table.Set(Machine("EXBodyU&D", Key.S, Key.W, GamepadAxis.LeftStickY));
        table.Set(Machine("EXinnerBodyU&D", Key.DownArrow, Key.UpArrow, GamepadAxis.RightStickY));
        table.Set(new KeyBinding { Name = "Escape", Keys = [Key.Escape], Buttons = [GamepadButton.Back] });
        table.Set(new KeyBinding { Name = "Attach", Keys = [Key.E], Buttons = [GamepadButton.FaceDown] });
        table.Set(new KeyBinding { Name = "Alpha7", Keys = [Key.Alpha7, Key.Keypad7] });
        return table;
    }

    private static AxisBinding Machine(string name, Key negative, Key positive, GamepadAxis stick) => new()
    {
        Name = name,
        NegativeKeys = [negative],
        PositiveKeys = [positive],
        Stick = stick,
        OnlyWithOnScreenControl = true,
    };
}
