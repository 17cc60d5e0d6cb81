using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Plays level 2 as a player would: lowers the garbage truck's scoop, drives it down the lane of garbage into the
/// trash can, then takes the excavator handed over, scoops dirt from the pile and dumps it into the hole; it then
/// dumps a second load or, with <c>park</c>, parks in the bay instead.
/// </summary>
public static class Level2Script
{
    /// <summary>How far in front of a target the excavator stops, so that its arm reaches the target.</summary>
    private const float WorkingDistance = 6.5f;

    public static IEnumerable<Wait> Play(bool park)
    {
        yield return Wait.Seconds(4.5f);
        var lm = SceneObject.FindObjectOfType<LevelManager>()!;
        var truck = lm.playervehicles[1].Vehicles[0].Transform;
        var excavator = lm.playervehicles[1].Vehicles[1];
        var can = SceneObject.Find("trashcan")!.Transform;

        Log.Debug("autoplay: the garbage truck lowers its scoop and drives the lane");
        foreach (var step in OnScreenPress.Tap("Arm Down")) yield return step;
        foreach (var step in VehicleDriver.DriveTo(truck, can.Position, 4, 60)) yield return step;
        Log.Debug("autoplay: waiting for the excavator");
        yield return Wait.Until(() => IsDriven(excavator));
        yield return Wait.Seconds(3);

        var ex = excavator.GetComponent<ExcavatorControl>()!;
        var pile = SceneObject.FindWithTag("picker")!.Transform;
        var hole = SceneObject.FindObjectOfType<HoleFill>()!;
        var loads = park ? 1 : 2;
        for (var load = 0; load < loads; load++)
        {
            foreach (var step in Load(excavator.Transform, ex, pile, hole)) yield return step;
        }
        if (!park) yield break;
        var bay = SceneObject.Find("Parking Bay")!.Transform;
        foreach (var step in VehicleDriver.DriveTo(excavator.Transform, bay.Position, 0.8f)) yield return step;
    }

    /// <summary>One load: to the pile, scoop, to the hole, tip.</summary>
    private static IEnumerable<Wait> Load(Transform excavator, ExcavatorControl ex, Transform pile, HoleFill hole)
    {
        var approach = pile.Position - Forward(excavator) * WorkingDistance;
        if (Vector3.Dot(approach - excavator.Position, Forward(excavator)) < 0)
            foreach (var step in VehicleDriver.ReverseTo(excavator, approach, 0.6f)) yield return step;
        else
            foreach (var step in VehicleDriver.DriveTo(excavator, approach, 0.6f)) yield return step;
        foreach (var step in ExcavatorOperator.Reach(ex, pile.Position + new Vector3(0, 0.8f, 0), () => false, 8)) yield return step;
        foreach (var step in ExcavatorOperator.Curl(1.5f)) yield return step;
        foreach (var step in ExcavatorOperator.RaiseBoom(1.5f)) yield return step;

        var holeAt = hole.Transform.Position;
        foreach (var step in VehicleDriver.DriveTo(excavator, holeAt - Forward(excavator) * WorkingDistance, 0.6f)) yield return step;
        foreach (var step in ExcavatorOperator.Reach(ex, holeAt + new Vector3(0, 1.5f, 0), () => false, 8)) yield return step;
        yield return Wait.Until(() => hole.areaFill);
        foreach (var step in ExcavatorOperator.Tip(3)) yield return step;
        foreach (var step in ExcavatorOperator.Curl(2)) yield return step;
    }

    private static bool IsDriven(SceneObject vehicle) =>
        SceneObject.FindObjectOfType<GameManager>()!.driveCamera!.GetComponent<VehicleCamera>()!.vehicle == vehicle.Transform;

    private static Vector3 Forward(Transform t) => t.Forward with { Y = 0 };
}
