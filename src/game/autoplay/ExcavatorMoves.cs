using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Autoplay;

/// <summary>The moves of an excavator's work, made of its four named axes: reach with the bucket, curl it (the
/// pick), tip it (the drop) and lift the boom clear.</summary>
public static class ExcavatorMoves
{
    public const string TurretAxis = "ExBodyLR";
    public const string BoomAxis = "EXBodyU&D";
    public const string ArmAxis = "EXinnerBodyU&D";
    public const string BucketAxis = "ExInnerBodyLR";

    /// <summary>Swings the bucket of the excavator that <paramref name="excavator"/> finds to the point that
    /// <paramref name="point"/> gives, named <paramref name="where"/>; with <paramref name="arrived"/>, done as soon as
    /// that holds instead (the bucket inside a volume, say).</summary>
    public static AutoplayStep Reach(string where, Func<ExcavatorControl?> excavator, Func<Vector3> point, Func<bool>? arrived = null) =>
        new ReachStep(where, excavator, point, arrived).Within(40);

    /// <summary>Curls the bucket up to <paramref name="degrees"/>: the pick.</summary>
    public static AutoplayStep Curl(Func<ExcavatorControl?> excavator, float degrees = 55) =>
        Moves.HoldAxisUntil(BucketAxis, -1, "the bucket is curled", () => Angle(excavator()?.hand) >= degrees);

    /// <summary>Tips the bucket down to <paramref name="degrees"/>: the drop.</summary>
    public static AutoplayStep Tip(Func<ExcavatorControl?> excavator, float degrees = -95) =>
        Moves.HoldAxisUntil(BucketAxis, 1, "the bucket is tipped", () => Angle(excavator()?.hand) <= degrees);

    /// <summary>Raises the boom to <paramref name="degrees"/>, clear of what the bucket was in.</summary>
    public static AutoplayStep LiftBoom(Func<ExcavatorControl?> excavator, float degrees) =>
        Moves.HoldAxisUntil(BoomAxis, -1, "the boom is up", () => Angle(excavator()?.lBow) >= degrees);

    private static float Angle(SceneObject? joint) => joint == null ? float.NaN : JointAngle.Of(joint.Transform, Vector3.UnitZ);
}
