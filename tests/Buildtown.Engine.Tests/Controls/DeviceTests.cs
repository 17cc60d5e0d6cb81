/*
 * Drives `Input` with simulated keyboard, gamepad and pointer state and checks the axes, keys and
 * buttons that come out. `MakeDevices` registers both device sources on one sample binding table;
 * a test then changes a device's state, steps the host so that the change is taken in, and reads
 * the result. Machine axes answer the devices only while an on-screen control for them is shown,
 * which `ShowControlOf` arranges.
 */
using System.Numerics;
using Buildtown.Engine.Controls;
using Buildtown.Engine.UI;
using static Buildtown.TestSupport.ScreenFixture;

namespace Buildtown.Engine.Tests.Controls;

public sealed class DeviceTests
{
    private static (HeadlessHost Host, KeyboardState Keyboard, GamepadState Pad) MakeDevices()
    {
        var host = HeadlessHost.Fresh();
        var keyboard = new KeyboardState();
        var pad = new GamepadState();
        var bindings = SampleBindings.Create();
        Input.AddSource(new KeyboardSource(keyboard, bindings));
        Input.AddSource(new GamepadSource(pad, bindings));
        host.Step();
        return (host, keyboard, pad);
    }

    /// <summary>Shows an on-screen control of <paramref name="axis"/>, as a machine's buttons are shown when it is chosen.</summary>
    private static OnScreenAxisButton ShowControlOf(string axis)
    {
        var button = Box(Canvas("controls"), axis + " button");
        Add<Button>(button);
        var control = Add<OnScreenAxisButton>(button);
        control.AxisName = axis;
        return control;
    }

    [Theory]
    [InlineData(new[] { Key.D }, 1f)]
    [InlineData(new[] { Key.A }, -1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f)]
    [InlineData(new Key[0], 0f)]
    public void AKeyboardAxisReadsExactlyMinusOneOrPlusOne(Key[] held, float expected)
    {
        var (host, keyboard, _) = MakeDevices();
        foreach (var key in held) keyboard.Set(key, true);
        host.Step();

        Assert.Equal(expected, Input.GetAxis("Steering"));
    }

    /// <summary>
    /// The cases fix the shaping of a raw stick value: 0.96 snaps to 1 while 0.95 passes through
    /// unchanged, and -0.05 falls into the dead zone. Since 0.5 stays 0.5, the range between is not
    /// rescaled.
    /// </summary>
    [Theory]
    [InlineData(0.96f, 1f)]
    [InlineData(-0.99f, -1f)]
    [InlineData(0.95f, 0.95f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.05f, 0f)]
    public void AStickBeyondFullDeflectionReadsExactlyOne(float raw, float expected)
    {
        var (host, _, pad) = MakeDevices();
        pad.SetAxis(GamepadAxis.LeftStickX, raw);
        host.Step();

        Assert.Equal(expected, Input.GetAxis("Steering"));
    }

    [Fact]
    public void AMachineAxisAnswersTheKeysOnlyWhileTheMachinesControlsAreShown()
    {
        // D is bound to "ExBodyLR" and the right stick to "EXinnerBodyU&D", so one test covers
        // both sources. Both stay held throughout; the axes change only because controls appear
        // and disappear.
        var (host, keyboard, pad) = MakeDevices();
        keyboard.Set(Key.D, true);
        pad.SetAxis(GamepadAxis.RightStickY, 1f);
        host.Step();
        Assert.Equal(0f, Input.GetAxis("ExBodyLR"));
        Assert.Equal(0f, Input.GetAxis("EXinnerBodyU&D"));

        var turret = ShowControlOf("ExBodyLR");
        ShowControlOf("EXinnerBodyU&D");
        host.Step();
        Assert.Equal(1f, Input.GetAxis("ExBodyLR"));
        Assert.Equal(1f, Input.GetAxis("EXinnerBodyU&D"));

        turret.SceneObject.SetActive(false);
        host.Step();
        Assert.Equal(0f, Input.GetAxis("ExBodyLR"));
    }

    [Theory]
    [InlineData("picture")]
    [InlineData("canvas")]
    public void AControlHiddenThroughItsPictureOrItsCanvasLetsNoKeyDriveItsAxis(string hiddenThrough)
    {
        var (host, keyboard, _) = MakeDevices();
        var control = ShowControlOf("ExBodyLR");
        keyboard.Set(Key.D, true);
        // The control's object stays active in both cases, so checking for an active object alone
        // would not notice that the player cannot see it.
        if (hiddenThrough == "picture") control.GetComponent<Image>()!.Enabled = false;
        else control.Transform.Parent!.SceneObject.GetComponent<Canvas>()!.Enabled = false;
        host.Step();

        Assert.False(OnScreenControls.IsAxisShown("ExBodyLR"));
        Assert.Equal(0f, Input.GetAxis("ExBodyLR"));
    }

    [Fact]
    public void AKeyIsDownInTheFrameItIsPressedEvenWhenNothingReadItBefore()
    {
        // Three frames pass without a read of the key, so the press must be noticed by comparing
        // frames and not by comparing with the last read.
        var (host, keyboard, _) = MakeDevices();
        host.RunFrames(3);

        keyboard.Set(Key.Alpha7, true);
        host.Step();
        Assert.True(Input.GetKeyDown("Alpha7"));
        host.Step();
        Assert.False(Input.GetKeyDown("Alpha7"));
        Assert.True(Input.GetKey("Alpha7"));

        keyboard.Set(Key.Alpha7, false);
        host.Step();
        Assert.True(Input.GetKeyUp("Alpha7"));
    }

    [Fact]
    public void AHeldKeyThatIsReadLateIsNotAFreshPress()
    {
        var (host, keyboard, _) = MakeDevices();
        // The press belongs to the first of these three frames; by the time of the read the key is
        // merely held.
        keyboard.Set(Key.Escape, true);
        host.RunFrames(3);

        Assert.True(Input.GetKey("Escape"));
        Assert.False(Input.GetKeyDown("Escape"));
    }

    [Fact]
    public void AKeyWithoutABindingIsReadByItsOwnName()
    {
        var (host, keyboard, _) = MakeDevices();
        keyboard.Set(Key.F2, true);
        host.Step();

        Assert.True(Input.GetKey("F2"));
    }

    [Fact]
    public void AHoldButtonPushesItsAxisWhileHeld()
    {
        var (host, _, _) = MakeDevices();
        // The sample table has no "TowerCraneL&R", so the -1 can come from nowhere but the button.
        // The pointer presses the screen's centre, where `Box` puts the button by default.
        var control = ShowControlOf("TowerCraneL&R");
        control.Value = -1f;
        host.Step();

        Pointer.Press(Center);
        host.Step();
        Assert.Equal(-1f, Input.GetAxis("TowerCraneL&R"));
        Pointer.Release();
        host.Step();
        Assert.Equal(0f, Input.GetAxis("TowerCraneL&R"));
    }

    /// <summary>
    /// A drag of 40 gives 0.5 and one of 80 gives a full 1, so 200 lies far beyond the stick's
    /// travel and must be clamped, not read as 2.5.
    /// </summary>
    [Theory]
    [InlineData(200f, 0f, 1f, 0f)]
    [InlineData(0f, -80f, 0f, -1f)]
    [InlineData(40f, 0f, 0.5f, 0f)]
    public void AnOnScreenStickDrivesTwoAxesAndSnapsAtFullDeflection(float dx, float dy, float horizontal, float vertical)
    {
        var (host, _, _) = MakeDevices();
        var stick = Add<OnScreenJoystick>(Box(Canvas("controls"), "stick", size: 200f));
        stick.HorizontalAxis = "MobileCraneTurn";
        stick.VerticalAxis = "MobileCraneBoom";
        host.Step();

        Pointer.Press(Center);
        host.Step();
        Pointer.MoveTo(Center + new Vector2(dx, dy));
        host.Step();

        Assert.Equal(horizontal, Input.GetAxis("MobileCraneTurn"), 3);
        Assert.Equal(vertical, Input.GetAxis("MobileCraneBoom"), 3);
        Pointer.Release();
        host.Step();
        Assert.Equal(0f, Input.GetAxis("MobileCraneTurn"));
    }

    [Fact]
    public void AKeyShortcutWorksItsButtonOnlyWhileTheButtonIsOnScreen()
    {
        var (host, keyboard, _) = MakeDevices();
        var image = Box(Canvas("controls"), "attach");
        var button = Add<Button>(image);
        Add<KeyShortcut>(image).KeyName = "Attach";
        var clicks = 0;
        button.OnClick.Add(() => clicks++);
        host.Step();

        // The key going down only holds the button; the click is counted once the key is up again.
        // With the picture hidden, the same key no longer even holds it.
        keyboard.Set(Key.E, true);
        host.Step();
        Assert.True(button.IsHeld);
        keyboard.Set(Key.E, false);
        host.Step();
        Assert.Equal(1, clicks);

        image.Enabled = false;
        keyboard.Set(Key.E, true);
        host.Step();
        Assert.False(button.IsHeld);
    }
}
