/*
 * Tests a rope that hangs from an anchor at height 20 and carries a hook at its end. Hanging
 * builds both with a base length of 2 and up to 8 of extension; Extend changes the extension, and
 * the hook follows while the host runs.
 */
using System.Numerics;

namespace Buildtown.Engine.Tests.Packages.Rope;

public sealed class RopeTests
{
    private static Engine.Packages.Rope.Rope Hanging(out SceneObject hook)
    {
        var anchor = new SceneObject("trolley");
        anchor.Transform.Position = new Vector3(0, 20, 0);
        var rope = anchor.AddComponent<Engine.Packages.Rope.Rope>();
        rope.baseLength = 2f;
        rope.extensibleLength = 8f;
        hook = new SceneObject("hook");
        rope.hook = hook.Transform;
        return rope;
    }

    /// <summary>
    /// Extend adds to the current extension and holds the sum between 0 and 8: 5 + 5 gives 8, 4 - 6
    /// gives 0, and 8 - 2.5 gives 5.5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f }, 3f)]
    [InlineData(new[] { 5f, 5f }, 8f)]
    [InlineData(new[] { 4f, -6f }, 0f)]
    [InlineData(new[] { -1f }, 0f)]
    [InlineData(new[] { 8f, -2.5f }, 5.5f)]
    public void TheExtensionStaysWithinZeroAndTheExtensibleLength(float[] increments, float expected)
    {
        HeadlessHost.Fresh();
        var rope = Hanging(out _);

        foreach (var increment in increments) rope.Extend(increment);

        Assert.Equal(expected, rope.CurrentExtension, 4);
    }

    [Fact]
    public void TheHookHangsAtTheRopesEndAndFollowsItsLength()
    {
        var host = HeadlessHost.Fresh();
        var rope = Hanging(out var hook);
        host.RunGameSeconds(1f);
        // The anchor's 20 less the base length of 2; with 4 of extension the hook hangs at 14
        // below.
        Assert.Equal(18f, hook.Transform.Position.Y, 1);

        rope.Extend(4f);
        host.RunGameSeconds(2f);

        Assert.Equal(14f, hook.Transform.Position.Y, 1);
        // Compared without a tolerance: the hook has to sit on the rope's end point itself.
        Assert.Equal(rope.EndPosition, hook.Transform.Position);
        Assert.Equal(11, rope.Points.Length);
    }
}
