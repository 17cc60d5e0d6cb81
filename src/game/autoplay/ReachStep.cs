using System.Globalization;
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Swings an excavator's bucket ("Hand") to a point with the machine's four named axes, as a player works its
/// pads: turns the turret towards the point, raises or lowers the boom to its height and reaches out or in with
/// the arm to its distance. Done when the bucket is there, or as soon as the arrival condition holds; it waits
/// while the excavator's pads are hidden, since the keys answer only while they are shown.
/// </summary>
internal sealed class ReachStep(string where, Func<ExcavatorControl?> excavator, Func<Vector3> point, Func<bool>? arrived)
    : AutoplayStep("reach with the bucket " + where)
{
    private const float Tolerance = 0.35f;
    private const float BearingTolerance = 1.5f;

    private ExcavatorControl? _ex;
    private Vector3 _target;
    // Where the reach stands, for a time-out's words, which are put together only when asked for.
    private string _state = "";
    private (float Bearing, float Height, float Reach) _off;

    protected internal override string Waiting => _state.Length > 0
        ? _state
        : $"the bucket is {Format(_off.Bearing)} degrees, {Format(_off.Height)} m up and {Format(_off.Reach)} m out from {where}";

    protected internal override void Begin()
    {
        _ex = excavator() ?? throw new AutoplayStepException("no excavator is there to work");
        _target = point();
        _state = "the reach has not begun";
    }

    protected internal override bool Advance()
    {
        var ex = _ex!;
        if (arrived?.Invoke() == true) return true;
        if (!OnScreenControls.IsAxisShown(ExcavatorMoves.BoomAxis))
        {
            _state = "the excavator's controls are not shown";
            Release();
            return false;
        }
        var hand = ex.hand!.Transform.Find("Hand")!;
        var turret = ex.body!.Transform;
        var local = turret.InverseTransformDirection(_target - turret.Position);
        var bearing = MathF.Atan2(local.X, local.Z) * 180 / MathF.PI;
        var height = _target.Y - hand.Position.Y;
        var reach = Flat(_target - turret.Position).Length() - Flat(hand.Position - turret.Position).Length();
        (_state, _off) = ("", (bearing, height, reach));
        if (MathF.Abs(bearing) < BearingTolerance && MathF.Abs(height) < Tolerance && MathF.Abs(reach) < Tolerance)
            return arrived == null;
        var input = Input.Virtual;
        input.HoldAxis(ExcavatorMoves.TurretAxis, MathF.Abs(bearing) < BearingTolerance ? 0 : MathF.Sign(bearing));
        // The boom's and the arm's axes run against the joints: pushing them down raises the boom and reaches out.
        input.HoldAxis(ExcavatorMoves.BoomAxis, MathF.Abs(height) < Tolerance ? 0 : -MathF.Sign(height));
        input.HoldAxis(ExcavatorMoves.ArmAxis, MathF.Abs(reach) < Tolerance ? 0 : -MathF.Sign(reach));
        return false;
    }

    protected internal override void End() => Release();

    private static void Release()
    {
        Input.Virtual.ReleaseAxis(ExcavatorMoves.TurretAxis);
        Input.Virtual.ReleaseAxis(ExcavatorMoves.BoomAxis);
        Input.Virtual.ReleaseAxis(ExcavatorMoves.ArmAxis);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };

    private static string Format(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
