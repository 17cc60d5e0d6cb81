using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Plays level 6 as a player would: raises the mixer's hopper, switches to the excavator, scoops sand and gravel
/// from their piles and empties each into the hopper, then lowers the hopper and mixes. With <c>touchBothPiles</c> the
/// bucket first dips into the gravel pile without digging, then digs the sand.
/// </summary>
public static class Level6Script
{
    public static IEnumerable<Wait> Play(bool touchBothPiles)
    {
        yield return Wait.Seconds(5.5f);
        foreach (var step in OnScreenPress.Tap("Raise Hopper")) yield return step;
        yield return Wait.Seconds(2.5f);
        foreach (var step in OnScreenPress.Tap("Switch Vehicle")) yield return step;
        yield return Wait.Seconds(1);

        var lm = SceneObject.FindObjectOfType<LevelManager>()!;
        var ex = lm.playervehicles[5].Vehicles[0].GetComponent<ExcavatorControl>()!;
        var hopper = SceneObject.FindObjectOfType<MixerHoleFillerClass>()!;
        var piles = SceneObject.FindObjectsOfType<SandGravelHandler>().OrderBy(p => p.Id).ToArray();
        if (touchBothPiles)
            foreach (var step in ExcavatorOperator.Reach(ex, piles[1].Transform.Position, () => false, 15)) yield return step;
        foreach (var pile in piles)
        {
            var heap = pile.Transform.Position;
            foreach (var step in ExcavatorOperator.Reach(ex, heap, () => false, 15)) yield return step;
            foreach (var step in ExcavatorOperator.Curl(1.5f)) yield return step;
            foreach (var step in ExcavatorOperator.RaiseBoom(2)) yield return step;
            foreach (var step in ExcavatorOperator.Reach(ex, hopper.Transform.Position, hopper.getArea, 15)) yield return step;
            foreach (var step in ExcavatorOperator.Tip(1.5f)) yield return step;
            foreach (var step in ExcavatorOperator.RaiseBoom(1)) yield return step;
        }
        yield return Wait.Until(() => hopper.SpeacialCheck);
        yield return Wait.Seconds(2.5f);
        foreach (var step in OnScreenPress.Tap("Lower Hopper")) yield return step;
        yield return Wait.Seconds(2.5f);
        foreach (var step in OnScreenPress.Tap("Mix")) yield return step;
    }
}
