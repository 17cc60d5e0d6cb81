/*
 * Builds small screens of buttons with key shortcuts, works them through a simulated keyboard or
 * gamepad, and counts the resulting presses and clicks. The helpers set up the input source and
 * the buttons; each test steps the host once after building its screen, so the shortcuts are in
 * place before a key changes. `Tap` then plays a whole press and release, while tests of hold
 * buttons set the key themselves to look at the time between.
 */
using System.Numerics;
using Buildtown.Engine.Controls;
using Buildtown.Engine.UI;
using static Buildtown.TestSupport.ScreenFixture;

namespace Buildtown.Engine.Tests.Controls;

/// <summary>
/// The rule of key shortcuts: a key works a button only where a pointer press at the button's centre would reach it,
/// and of several such buttons sharing the key, only the topmost acts.
/// </summary>
public sealed class KeyShortcutTests
{
    /// <summary>
    /// The same table goes to `Input.Bindings` and to the source, so names looked up through either
    /// mean the same keys. The host is not stepped here: the caller adds its buttons first.
    /// </summary>
    private static (HeadlessHost Host, KeyboardState Keyboard) MakeKeyboard()
    {
        var host = HeadlessHost.Fresh();
        var keyboard = new KeyboardState();
        Input.Bindings = SampleBindings.Create();
        Input.AddSource(new KeyboardSource(keyboard, Input.Bindings));
        return (host, keyboard);
    }

    /// <summary>A button of <paramref name="key"/> on <paramref name="canvas"/>, counting its clicks.</summary>
    private static (Button Button, Func<int> Clicks) ShortcutButton(Component canvas, string name, string key, Vector2 at = default)
    {
        var image = Box(canvas, name, at);
        var button = Add<Button>(image);
        Add<KeyShortcut>(image).KeyName = key;
        var clicks = 0;
        button.OnClick.Add(() => clicks++);
        // The count is returned as a function because a plain number in the tuple would be copied
        // now and stay 0.
        return (button, () => clicks);
    }

    /// <summary>The hold button of the left way of "ExBodyLR", worked by that way's keys, counting its presses.</summary>
    private static (Button Button, Func<int> Presses) TurnLeftButton()
    {
        var image = Box(Canvas("controls"), "turn left");
        var button = Add<Button>(image);
        var push = Add<OnScreenAxisButton>(image);
        push.AxisName = "ExBodyLR";
        push.Value = -1f;
        // The shortcut names one direction of the axis, not the axis: only the negative side, key
        // A or the left stick pushed left, may work this button.
        Add<KeyShortcut>(image).KeyName = AxisBinding.DirectionKeyName("ExBodyLR", positive: false);
        var presses = 0;
        button.OnPress.Add(() => presses++);
        return (button, () => presses);
    }

    /// <summary>
    /// Press and release need a frame each; both set before a single step would leave the key up
    /// when the frame reads it, and no click would follow.
    /// </summary>
    private static void Tap(HeadlessHost host, KeyboardState keyboard, Key key)
    {
        keyboard.Set(key, true);
        host.Step();
        keyboard.Set(key, false);
        host.Step();
    }

    /// <summary>
    /// Each situation is set up by the switch in the test below, under the same text; "shown" has
    /// no case there and is the unchanged screen, the one that must give a click.
    /// </summary>
    public static TheoryData<string, int> Situations => new()
    {
        { "shown", 1 },
        { "veiled by a panel above it", 0 },
        { "picture hidden", 0 },
        { "off the screen", 0 },
        { "not interactable", 0 },
        { "hits kept out by its group", 0 },
    };

    [Theory]
    [MemberData(nameof(Situations))]
    public void AKeyWorksAButtonOnlyWhereAPointerPressAtItsCentreWouldReachIt(string situation, int clicks)
    {
        var (host, keyboard) = MakeKeyboard();
        var canvas = Canvas("menu");
        var (button, clicked) = ShortcutButton(canvas, "back", "Escape");
        switch (situation)
        {
            case "veiled by a panel above it": Box(Canvas("panel", 1), "veil", size: 2000f); break;
            case "picture hidden": button.GetComponent<Image>()!.Enabled = false; break;
            case "off the screen": ScreenRect.Of(button.SceneObject).AnchoredPosition = new Vector2(2000f, 0f); break;
            case "not interactable": button.Interactable = false; break;
            case "hits kept out by its group": Add<CanvasGroup>(canvas).BlocksHits = false; break;
        }
        host.Step();

        Tap(host, keyboard, Key.Escape);

        Assert.Equal(clicks, clicked());
    }

    [Fact]
    public void WhereSeveralButtonsShareAKeyOnlyTheTopmostThatCanBePressedActs()
    {
        var (host, keyboard) = MakeKeyboard();
        // The buttons stand 600 apart, so neither covers the other and a pointer could press both.
        // The canvas order, 1 over the default, decides.
        var (_, lower) = ShortcutButton(Canvas("lower"), "lower", "Escape", new Vector2(-300f, 0f));
        var upper = ShortcutButton(Canvas("upper", 1), "upper", "Escape", new Vector2(300f, 0f));
        host.Step();

        Tap(host, keyboard, Key.Escape);
        // Once the upper button is inactive the lower one takes the key; the upper count stays at
        // 1 from the first tap.
        Assert.Equal((0, 1), (lower(), upper.Clicks()));

        upper.Button.SceneObject.SetActive(false);
        Tap(host, keyboard, Key.Escape);
        Assert.Equal((1, 1), (lower(), upper.Clicks()));
    }

    [Fact]
    public void APanelThatAClickOpensWaitsForTheNextPressOfTheSameKey()
    {
        // The opener clicks as the key is released, and that same release must not also work the
        // close button that has just appeared. On the second tap the panel's veil covers the
        // opener, so its count stays at 1 while the close button gets its click.
        var (host, keyboard) = MakeKeyboard();
        var panel = Canvas("panel", 1);
        Box(panel, "veil", size: 2000f);
        var (_, closed) = ShortcutButton(panel, "close", "Escape");
        panel.SceneObject.SetActive(false);
        var (opener, opened) = ShortcutButton(Canvas("menu"), "open", "Escape");
        opener.OnClick.Add(() => panel.SceneObject.SetActive(true));
        host.Step();

        Tap(host, keyboard, Key.Escape);
        Assert.Equal((1, 0), (opened(), closed()));

        Tap(host, keyboard, Key.Escape);
        Assert.Equal((1, 1), (opened(), closed()));
    }

    [Fact]
    public void TheKeysOfOneWayOfAnAxisHoldItsHoldButtonAsThePointerDoes()
    {
        var (host, keyboard) = MakeKeyboard();
        var (button, presses) = TurnLeftButton();
        host.Step();

        keyboard.Set(Key.A, true);
        // The key is held for three frames but must count as one press, not one per frame.
        host.RunFrames(3);
        Assert.True(button.IsHeld);
        Assert.Equal(1, presses());
        Assert.Equal(-1f, Input.GetAxis("ExBodyLR"));

        keyboard.Set(Key.A, false);
        host.Step();
        Assert.False(button.IsHeld);
        // The axis is checked one frame after the button has let go, which leaves time for the
        // button's own push to end.
        host.Step();
        Assert.Equal(0f, Input.GetAxis("ExBodyLR"));
    }

    [Fact]
    public void AHoldButtonOfANamedKeyLetsGoWhenItsKeyDoes()
    {
        var (host, keyboard) = MakeKeyboard();
        var image = Box(Canvas("controls"), "attach");
        var button = Add<Button>(image);
        Add<OnScreenKeyButton>(image).KeyName = "Attach";
        Add<KeyShortcut>(image).KeyName = "Attach";
        host.Step();

        keyboard.Set(Key.E, true);
        host.RunFrames(2);
        Assert.True(button.IsHeld);
        Assert.True(Input.GetKey("Attach"));

        // The button holds "Attach" too; only the keyboard's own key may let it go.
        keyboard.Set(Key.E, false);
        host.RunFrames(2);
        Assert.False(button.IsHeld);
        Assert.False(Input.GetKey("Attach"));
    }

    /// <summary>
    /// -0.97 counts as fully pushed because `GamepadSource.Shape` snaps it to -1. At -0.6 the axis
    /// follows the stick without a press, and 1 is full deflection the other way, which is not this
    /// button's direction.
    /// </summary>
    [Theory]
    [InlineData(-1f, true)]
    [InlineData(-0.97f, true)]
    [InlineData(-0.6f, false)]
    [InlineData(1f, false)]
    public void AStickPushedFullyOneWayHoldsThatWaysHoldButtonAndShortOfThatOnlyMovesTheAxis(float stick, bool held)
    {
        var host = HeadlessHost.Fresh();
        var pad = new GamepadState();
        Input.Bindings = SampleBindings.Create();
        Input.AddSource(new GamepadSource(pad, Input.Bindings));
        var (button, presses) = TurnLeftButton();
        host.Step();

        pad.SetAxis(GamepadAxis.LeftStickX, stick);
        host.RunFrames(3);
        Assert.Equal(held, button.IsHeld);
        Assert.Equal(held ? 1 : 0, presses());
        Assert.Equal(GamepadSource.Shape(stick), Input.GetAxis("ExBodyLR"));

        pad.SetAxis(GamepadAxis.LeftStickX, 0f);
        host.RunFrames(2);
        Assert.False(button.IsHeld);
        Assert.Equal(0f, Input.GetAxis("ExBodyLR"));
    }
}
