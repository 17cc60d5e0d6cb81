/*
 * Feeds single key presses through the default bindings to a KeyPressPaused component and checks
 * the time scale one frame later.
 */
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Game.Controls;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tests.Flow;

public sealed class TimeKeysTests
{
    [Theory]
    [InlineData(Key.F5, 0f)]
    [InlineData(Key.F6, 0.05f)]
    [InlineData(Key.F7, 0.3f)]
    [InlineData(Key.F8, 1f)]
    [InlineData(Key.Alpha7, 0.5f)] // the digits choose levels only
    [InlineData(Key.Alpha0, 0.5f)]
    public void EachTimeKeySetsItsGameSpeed(Key key, float timeScale)
    {
        var host = FreshRun.Start();
        var keyboard = new KeyboardState();
        Input.Bindings = DefaultBindings.Create();
        Input.AddSource(new KeyboardSource(keyboard, Input.Bindings));
        new SceneObject("time keys").AddComponent<KeyPressPaused>();
        host.Step();
        // None of the time keys sets 0.5, so every expected change is visible and the digit rows
        // prove that the speed was left alone.
        Time.TimeScale = 0.5f;

        keyboard.Set(key, true);
        host.Step();

        Assert.Equal(timeScale, Time.TimeScale);
    }
}
