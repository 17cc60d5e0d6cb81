namespace Buildtown.Engine.Controls;

/// <summary>A key of the keyboard. The numeric values are stable key codes (digits and letters are their ASCII codes),
/// so that components can keep a key in an integer field.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None = 0,
    /// <summary>Backspace.</summary>
    Backspace = 8,
    /// <summary>Tab.</summary>
    Tab = 9,
    /// <summary>Return / Enter.</summary>
    Enter = 13,
    /// <summary>Escape.</summary>
    Escape = 27,
    /// <summary>Space bar.</summary>
    Space = 32,
    /// <summary>Minus of the top row.</summary>
    Minus = 45,
    /// <summary>Equals (plus with shift) of the top row.</summary>
    Equals = 61,
    /// <summary>Digit 0 of the top row.</summary>
    Alpha0 = 48,
    /// <summary>Digit 1 of the top row.</summary>
    Alpha1,
    /// <summary>Digit 2 of the top row.</summary>
    Alpha2,
    /// <summary>Digit 3 of the top row.</summary>
    Alpha3,
    /// <summary>Digit 4 of the top row.</summary>
    Alpha4,
    /// <summary>Digit 5 of the top row.</summary>
    Alpha5,
    /// <summary>Digit 6 of the top row.</summary>
    Alpha6,
    /// <summary>Digit 7 of the top row.</summary>
    Alpha7,
    /// <summary>Digit 8 of the top row.</summary>
    Alpha8,
    /// <summary>Digit 9 of the top row.</summary>
    Alpha9,
    /// <summary>Letter A.</summary>
    A = 97,
    /// <summary>Letter B.</summary>
    B,
    /// <summary>Letter C.</summary>
    C,
    /// <summary>Letter D.</summary>
    D,
    /// <summary>Letter E.</summary>
    E,
    /// <summary>Letter F.</summary>
    F,
    /// <summary>Letter G.</summary>
    G,
    /// <summary>Letter H.</summary>
    H,
    /// <summary>Letter I.</summary>
    I,
    /// <summary>Letter J.</summary>
    J,
    /// <summary>Letter K.</summary>
    K,
    /// <summary>Letter L.</summary>
    L,
    /// <summary>Letter M.</summary>
    M,
    /// <summary>Letter N.</summary>
    N,
    /// <summary>Letter O.</summary>
    O,
    /// <summary>Letter P.</summary>
    P,
    /// <summary>Letter Q.</summary>
    Q,
    /// <summary>Letter R.</summary>
    R,
    /// <summary>Letter S.</summary>
    S,
    /// <summary>Letter T.</summary>
    T,
    /// <summary>Letter U.</summary>
    U,
    /// <summary>Letter V.</summary>
    V,
    /// <summary>Letter W.</summary>
    W,
    /// <summary>Letter X.</summary>
    X,
    /// <summary>Letter Y.</summary>
    Y,
    /// <summary>Letter Z.</summary>
    Z,
    /// <summary>Delete.</summary>
    Delete = 127,
    /// <summary>Numeric keypad 0.</summary>
    Keypad0 = 256,
    /// <summary>Numeric keypad 1.</summary>
    Keypad1,
    /// <summary>Numeric keypad 2.</summary>
    Keypad2,
    /// <summary>Numeric keypad 3.</summary>
    Keypad3,
    /// <summary>Numeric keypad 4.</summary>
    Keypad4,
    /// <summary>Numeric keypad 5.</summary>
    Keypad5,
    /// <summary>Numeric keypad 6.</summary>
    Keypad6,
    /// <summary>Numeric keypad 7.</summary>
    Keypad7,
    /// <summary>Numeric keypad 8.</summary>
    Keypad8,
    /// <summary>Numeric keypad 9.</summary>
    Keypad9,
    /// <summary>Numeric keypad minus.</summary>
    KeypadMinus = 269,
    /// <summary>Numeric keypad plus.</summary>
    KeypadPlus = 270,
    /// <summary>Arrow up.</summary>
    UpArrow = 273,
    /// <summary>Arrow down.</summary>
    DownArrow,
    /// <summary>Arrow right.</summary>
    RightArrow,
    /// <summary>Arrow left.</summary>
    LeftArrow,
    /// <summary>Left shift.</summary>
    LeftShift = 304,
    /// <summary>Right shift.</summary>
    RightShift = 303,
    /// <summary>Left control.</summary>
    LeftControl = 306,
    /// <summary>Right control.</summary>
    RightControl = 305,
    /// <summary>Function key F1.</summary>
    F1 = 282,
    /// <summary>Function key F2.</summary>
    F2,
    /// <summary>Function key F3.</summary>
    F3,
    /// <summary>Function key F4.</summary>
    F4,
    /// <summary>Function key F5.</summary>
    F5,
    /// <summary>Function key F6.</summary>
    F6,
    /// <summary>Function key F7.</summary>
    F7,
    /// <summary>Function key F8.</summary>
    F8,
}
