/*
 * Presses the level 1 fill button by calling its handler directly, then samples the scene at
 * growing game times to follow the rising part and the delayed level completion.
 */
using Buildtown.Engine;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Flow;

namespace Buildtown.Game.Tests.Tasks;

/// <summary>Level 1's fill button: the pour and the completion 9 s after the press.</summary>
public sealed class FillholeTests
{
    [Fact]
    public void ThePressPoursTheConcreteUpToItsLevelHidesTheFittingsAndCompletesNineSecondsLater()
    {
        Fillhole fill = null!;
        var (host, f) = LevelFixture.Play(1, edit: _ => fill = new SceneObject("Fill").AddComponent<Fillhole>());
        var parts = f.Lm.sv[0].VehiclesParts;
        // Hidden first, so that finding them active later proves the press showed them.
        foreach (var i in new[] { 3, 4, 5, 6 }) parts[i].SetActive(false);
        var button = parts[9];
        button.SetActive(true);

        fill.levelfillHole(button);

        Assert.False(button.ActiveSelf);
        Assert.True(new[] { 3, 4, 5, 6 }.All(i => parts[i].ActiveSelf));
        host.RunGameSeconds(3.5f);
        // At 3.5 s the part is still on its way; by 6.1 s it rests at exactly 0.75.
        Assert.InRange(parts[6].Transform.LocalPosition.Y, 0.3f, 0.45f);
        host.RunGameSeconds(2.6f);
        Assert.Equal(0.75f, parts[6].Transform.LocalPosition.Y);
        Assert.False(parts[3].ActiveSelf || parts[4].ActiveSelf || parts[5].ActiveSelf);
        Assert.True(parts[6].ActiveSelf);

        // The runs add up to 8.9 s here and 9.1 s after the next, which brackets the 9 s delay.
        host.RunGameSeconds(2.8f);
        Assert.False(f.Gm.pnLevelComplete!.ActiveSelf);
        host.RunGameSeconds(0.2f);
        Assert.True(f.Gm.pnLevelComplete.ActiveSelf);
    }
}
