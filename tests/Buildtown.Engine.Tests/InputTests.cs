namespace Buildtown.Engine.Tests;

public sealed class InputTests
{
    [Fact]
    public void AKeyPressedAndReleasedBetweenTwoFramesIsDownForOneFrameThenUp()
    {
        var host = HeadlessHost.Fresh();
        host.Step();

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

        Input.Virtual.Release("Horn");
        host.Step();
        Assert.True(Input.GetKey("Horn"));
        Assert.False(Input.GetKeyUp("Horn"));

        pad.Held.Clear();
        host.Step();
        Assert.True(Input.GetKeyUp("Horn"));
    }

    private sealed class HeldKeys : IInputSource
    {
        public readonly HashSet<string> Held = new();

        public float GetAxis(string name) => 0f;

        public bool IsHeld(string name) => Held.Contains(name);
    }
}
