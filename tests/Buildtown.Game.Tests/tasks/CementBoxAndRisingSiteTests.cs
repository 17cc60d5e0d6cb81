/*
 * Checks two tasks by watching transforms over game time: boxes that attach themselves to a
 * carrier, and a site whose objects rise one after another. The box test runs inside level 5,
 * since it ends in the level-complete panel, while the site test needs only a fresh host. The
 * checks sit just before and just after expected delays, and time adds up across the
 * RunGameSeconds calls, so changing one wait shifts the later checks.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Flow;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Flow;

namespace Buildtown.Game.Tests.Tasks;

public sealed class CementBoxAndRisingSiteTests
{
    private static SceneObject Box(SceneObject root, string name, Vector3 at, SceneObject indicator)
    {
        var box = new SceneObject(name, root.Transform);
        box.Transform.Position = at;
        // The marker must be the first child of the first child, because the test finds it by
        // GetChild(0).GetChild(0).
        var body = new SceneObject("body", box.Transform);
        new SceneObject("marker", body.Transform);
        box.AddComponent<Rigidbody>().IsKinematic = true;
        box.AddComponent<BoxCollider>().IsTrigger = true;
        box.AddComponent<CementPickScript>().PickAnimation = indicator;
        return box;
    }

    [Fact]
    public void TheFirstBoxCountsOnceInPlaceAndTheSecondCompletesTheLevelThreeSecondsLater()
    {
        SceneObject first = null!, second = null!, indicator = null!, carrier = null!;
        var (host, level) = LevelFixture.Play(5, f =>
        {
            var root = f.Lm.Levels[4];
            indicator = new SceneObject("pick this box", root.Transform);
            first = Box(root, "box 1", new Vector3(0, 0, 0), indicator);
            second = Box(root, "box 2", new Vector3(10, 0, 0), indicator);
            carrier = new SceneObject("carrier", root.Transform) { Tag = CementPickScript.CarrierTag };
            carrier.Transform.Position = new Vector3(0, 20, 0);
            carrier.AddComponent<BoxCollider>().IsTrigger = true;
        });

        carrier.Transform.Position = first.Transform.Position;
        // After 1 s the box hangs on the carrier but is not counted yet; by 2.2 s it has reached
        // local zero and counts.
        host.RunGameSeconds(1);
        Assert.Equal(carrier.Transform, first.Transform.Parent);
        Assert.Equal(0, Preferences.Instance.PickCount);
        host.RunGameSeconds(1.2f);
        Assert.Equal(1, Preferences.Instance.PickCount);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.False(first.Transform.GetChild(0).GetChild(0).SceneObject.ActiveSelf);
        Assert.Null(first.GetComponent<Rigidbody>());

        carrier.Transform.Position = second.Transform.Position;
        // The waits of 2.9 s and then 0.2 s bracket the three-second delay.
        host.RunGameSeconds(2.9f);
        Assert.False(level.Gm.pnLevelComplete!.ActiveSelf);
        Assert.False(indicator.ActiveSelf);
        host.RunGameSeconds(0.2f);
        Assert.True(level.Gm.pnLevelComplete.ActiveSelf);
    }

    [Fact]
    public void TheSiteRisesFromFourSecondsObjectByObjectTwoSecondsApartAndAGateRestsAtItsSecondHeight()
    {
        var host = FreshRun.Start();
        var site = new SceneObject("site");
        var names = new[] { "wall", "shed", "gate", "tree" };
        var rising = names.Select(n => new SceneObject(n, site.Transform)).ToArray();
        site.AddComponent<wallhandler>().obj = rising;

        // The gate is third, so it starts at 4 + 2 * 2 = 8 s. At 7.5 s the wall has left the
        // ground and the gate has not.
        host.RunGameSeconds(4 + 2 * 2 - 0.5f);
        Assert.True(rising[0].Transform.LocalPosition.Y > 0);
        Assert.Equal(0, rising[2].Transform.LocalPosition.Y, 3);
        host.RunGameSeconds(13);

        Assert.Equal(222.3725f, rising[0].Transform.LocalPosition.Y, 3);
        // The shed stays at 0 while its neighbours rise, and the gate ends higher than the wall
        // and the tree.
        Assert.Equal(0, rising[1].Transform.LocalPosition.Y);
        Assert.Equal(224.1125f, rising[2].Transform.LocalPosition.Y, 3);
        Assert.Equal(222.2927f, rising[3].Transform.LocalPosition.Y, 3);
        Assert.Equal(8, site.GetComponent<wallhandler>()!.delay);
    }
}
