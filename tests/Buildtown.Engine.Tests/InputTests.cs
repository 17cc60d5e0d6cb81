/*
 * Drives named input through the host's frames and checks when a key reads as down, held or up.
 * Sources (the virtual one, a keyboard or a test stub) are changed between frames, and the answers
 * are read after the next step. Key state is therefore a matter of frames, not of the moment of
 * the press.
 */
using Buildtown.Engine.Controls;
using Buildtown.Engine.Tests.Controls;

namespace Buildtown.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void AKeyPressedAndReleasedBetweenTwoFramesIsDownForOneFrameThenUp()
    {
        var host = HeadlessHost.Fresh();
        host.Step();

        // Press and release both fall between two steps. The press must still show as held for one
        // frame, and its release is put off to the frame after.
        Input.Virtual.Press("Horn");
        Input.Virtual.Release("Horn");
        host.Step();
        Assert.True(Input.GetKeyDown("Horn"));
        Assert.True(Input.GetKey("Horn"));

        host.Step();
        Assert.True(Input.GetKeyUp("Horn"));
        Assert.False(Input.GetKey("Horn"));
        host.Step();
        Assert.False(Input.GetKeyUp("Horn"));
    }

    [Fact]
    public void AKeyHeldBySeveralSourcesStaysHeldUntilTheLastLetsGo()
    {
        var host = HeadlessHost.Fresh();
        var pad = new HeldKeys();
        Input.AddSource(pad);
        pad.Held.Add("Horn");
        Input.Virtual.Press("Horn");
        host.Step();
        Assert.True(Input.GetKeyDown("Horn"));

        // One of two holders lets go, so the name stays held and reports no release; that comes
        // only once the pad is cleared too.
        Input.Virtual.Release("Horn");
        host.Step();
        Assert.True(Input.GetKey("Horn"));
        Assert.False(Input.GetKeyUp("Horn"));

        pad.Held.Clear();
        host.Step();
        Assert.True(Input.GetKeyUp("Horn"));
    }

    [Fact]
    public void TheBindingsTheHostSetsAreInEffectUntilAReset()
    {
        var host = HeadlessHost.Fresh();
        Assert.Empty(Input.Bindings.Keys);
        var keyboard = new KeyboardState();
        Input.Bindings = SampleBindings.Create();
        // The bindings are set first because the source is built from them.
        Input.AddSource(new KeyboardSource(keyboard, Input.Bindings));
        host.Step();

        keyboard.Set(Key.E, true);
        host.Step();
        Assert.True(Input.GetKeyDown("Attach"));

        // A fresh host clears keys and axes, so bindings set by one test don't reach the next.
        HeadlessHost.Fresh();
        Assert.Empty(Input.Bindings.Keys);
        Assert.Empty(Input.Bindings.Axes);
    }

    /// <summary>
    /// A source whose held names a test edits directly; its axes stay at 0.
    /// </summary>
    private sealed class HeldKeys : IInputSource
    {
        public readonly HashSet<string> Held = new();

        public float GetAxis(string name) => 0f;

        public bool IsHeld(string name) => Held.Contains(name);
    }
}
