using Buildtown.Engine;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Flow;

namespace Buildtown.Game.Tests.Tasks;

/// <summary>The scripted show: parts slide and turn in their chains, and at the end the next vehicle is handed over
/// with page 1 of the briefing.</summary>
public sealed class AnimationScriptTests
{
    private static bool Turned(SceneObject part, float x, float y) =>
        Rotation.Angle(Rotation.Euler(x, y, 0), part.Transform.LocalRotation) < 0.5f;

    [Fact]
    public void TheShowSlidesAndTurnsItsPartsThenHandsOverTheNextVehicleWithPageOne()
    {
        animationScript show = null!;
        var (host, f) = LevelFixture.Play(2, edit: _ =>
        {
            show = new SceneObject("Show").AddComponent<animationScript>();
            show.obj = Enumerable.Range(0, 13).Select(i => new SceneObject("show part " + i)).ToArray();
        });
        host.RunGameSeconds(1.1f);
        var parts = f.Lm.sv[1].VehiclesParts;
        var o = show.obj;

        show.animation();
        Assert.False(parts[4].ActiveSelf);
        host.RunGameSeconds(3.05f);
        Assert.Equal(-1.8f, o[0].Transform.LocalPosition.Z);
        Assert.Equal(-1.8f, o[1].Transform.LocalPosition.Z);
        host.RunGameSeconds(3);
        Assert.True(Turned(o[2], 22, 0) && Turned(o[3], 22, 0));

        // o[5] is turned by both chains; the one that started last, to 90, decides it, and its arrival hands over.
        host.RunGameSeconds(3.1f);
        Assert.True(Turned(o[5], 90, 0));
        Assert.Equal(0, f.Sc.currentVehicle);
        Assert.Equal(new[] { false, false, false, true }, new[] { 8, 9, 10, 12 }.Select(i => o[i].ActiveSelf));
        Assert.True(o[11].IsDestroyed);
        host.RunGameSeconds(1.7f);
        Assert.Equal("level 2 page 1", f.Mui.txtMission!.Value);
        Assert.True(Turned(o[6], 6, 48));
    }
}
