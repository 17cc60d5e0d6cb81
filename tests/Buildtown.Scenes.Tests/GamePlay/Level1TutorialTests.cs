/*
 * Drives level 1's tutorial from an input device instead of the on-screen buttons. The test
 * attaches one source, keyboard or pad, waits until the gas hint and the gas button are both up,
 * then pushes the throttle axis and the steering axis in turn. Each push must raise the tutorial's
 * count by one, and the axis is let go before the next stage.
 */
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Game.Autoplay;
using Buildtown.Game.Controls;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>Level 1's hints that teach the driving buttons go on when the player works those buttons' axes from the
/// keyboard or a pad's stick, as they do when the buttons are pressed on the screen.</summary>
public sealed class Level1TutorialTests
{
    [Theory]
    [InlineData("keyboard")]
    [InlineData("pad")]
    public void TheGasAndSteeringHintsGoOnWhenTheirAxesArePushedAllTheWay(string device)
    {
        // One second is enough here because the wait for the first hint below covers the rest of
        // the opening.
        var (host, _, _) = LevelPlay.Start(1, seconds: 1);
        var keyboard = new KeyboardState();
        var pad = new GamepadState();
        Input.Bindings = DefaultBindings.Create();
        // The source gets the same bindings object that Input uses, so a key or stick resolves to
        // the axis names the game reads.
        Input.AddSource(device == "pad" ? new GamepadSource(pad, Input.Bindings) : new KeyboardSource(keyboard, Input.Bindings));
        var tutorial = SceneObject.FindObjectOfType<LevelManager>()!.sv[0].VehiclesParts[0].GetComponent<Tutorial>()!;
        Assert.True(host.RunUntil(() => tutorial.tutorials[0].ActiveInHierarchy && ShownControls.PressPoint("Driving Controls/Gas", out _) != null, 60 * 120));

        Push(InputNames.Throttle);
        // The count must rise within 10 steps while the axis is still held; the release comes only
        // afterwards.
        Assert.True(host.RunUntil(() => tutorial.count == 1, 10));
        LetGo();
        Assert.True(host.RunUntil(() => tutorial.tutorials[1].ActiveInHierarchy, 90));

        Push(InputNames.Steering);
        Assert.True(host.RunUntil(() => tutorial.count == 2, 10));
        LetGo();

        void Push(string axis)
        {
            // Full deflection either way: for Throttle the pad sets LeftStickY to 1 and the
            // keyboard holds W, for Steering LeftStickX or D.
            if (device == "pad") pad.SetAxis(axis == InputNames.Throttle ? GamepadAxis.LeftStickY : GamepadAxis.LeftStickX, 1f);
            else keyboard.Set(axis == InputNames.Throttle ? Key.W : Key.D, true);
        }

        void LetGo()
        {
            pad.SetAxis(GamepadAxis.LeftStickY, 0f);
            pad.SetAxis(GamepadAxis.LeftStickX, 0f);
            keyboard.Set(Key.W, false);
            keyboard.Set(Key.D, false);
        }
    }
}
