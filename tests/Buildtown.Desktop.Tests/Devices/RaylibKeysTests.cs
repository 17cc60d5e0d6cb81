/*
 * Checks the mapping from the engine's keys and pad buttons to Raylib's. The enum values are
 * listed at run time, so one added later without a mapping fails here too.
 */
using Buildtown.Desktop.Devices;
using Buildtown.Engine.Controls;
using Raylib_cs;
using GamepadButton = Buildtown.Engine.Controls.GamepadButton;

namespace Buildtown.Desktop.Tests.Devices;

public sealed class RaylibKeysTests
{
    [Fact]
    public void EveryKeyIsAKeyOfItsOwnOnTheKeyboard()
    {
        var keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        var raylibKeys = keys.Select(RaylibKeys.Of).ToArray();
        Assert.DoesNotContain(KeyboardKey.Null, raylibKeys);
        // Fewer distinct results than keys would mean that two keys share one Raylib key.
        Assert.Equal(keys.Length, raylibKeys.Distinct().Count());
        Assert.Equal(KeyboardKey.Null, RaylibKeys.Of(Key.None));
    }

    /// <summary>
    /// One sample each from digits, letters, keypad, arrows and function keys. A range shifted by
    /// one could still be free of duplicates, but would fail here.
    /// </summary>
    [Theory]
    [InlineData(Key.Alpha7, KeyboardKey.Seven)]
    [InlineData(Key.Q, KeyboardKey.Q)]
    [InlineData(Key.Keypad3, KeyboardKey.Kp3)]
    [InlineData(Key.UpArrow, KeyboardKey.Up)]
    [InlineData(Key.F2, KeyboardKey.F2)]
    public void RangesOfKeysLineUp(Key key, KeyboardKey expected) => Assert.Equal(expected, RaylibKeys.Of(key));

    [Fact]
    public void EveryPadButtonIsAButtonOfItsOwn()
    {
        var buttons = Enum.GetValues<GamepadButton>().Select(RaylibKeys.Of).ToArray();
        Assert.DoesNotContain(Raylib_cs.GamepadButton.Unknown, buttons);
        Assert.Equal(buttons.Length, buttons.Distinct().Count());
    }
}
