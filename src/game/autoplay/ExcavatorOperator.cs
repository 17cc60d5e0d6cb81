using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Works an excavator's four joints with its named axes, as the on-screen pads do: swings the bucket to a point by
/// turning the turret, raising or lowering the boom and reaching out or in with the arm; curls and tips the bucket.
/// </summary>
public static class ExcavatorOperator
{
    private const string Turret = "ExBodyLR";
    private const string Boom = "EXBodyU&D";
    private const string Arm = "EXinnerBodyU&D";
    private const string Bucket = "ExInnerBodyLR";
    private const float Tolerance = 0.35f;

    /// <summary>Moves the bucket ("Hand") of <paramref name="ex"/> towards <paramref name="target"/> until
    /// <paramref name="arrived"/> holds or it is there; gives up after <paramref name="maxSeconds"/>.</summary>
    public static IEnumerable<Wait> Reach(ExcavatorControl ex, Vector3 target, Func<bool> arrived, float maxSeconds = 20)
    {
        var input = Input.Virtual;
        var hand = ex.hand!.Transform.Find("Hand")!;
        var turret = ex.body!.Transform;
        var until = Time.GameTime + maxSeconds;
        while (!arrived() && Time.GameTime < until)
        {
            var local = turret.InverseTransformDirection(target - turret.Position);
            var bearing = MathF.Atan2(local.X, local.Z) * 180 / MathF.PI;
            input.HoldAxis(Turret, MathF.Abs(bearing) < 1.5f ? 0 : MathF.Sign(bearing));
            var height = target.Y - hand.Position.Y;
            // The boom's axis runs against its direction: pushing it down raises the boom.
            input.HoldAxis(Boom, MathF.Abs(height) < Tolerance ? 0 : -MathF.Sign(height));
            var reach = Flat(target - turret.Position).Length() - Flat(hand.Position - turret.Position).Length();
            input.HoldAxis(Arm, MathF.Abs(reach) < Tolerance ? 0 : -MathF.Sign(reach));
            if (MathF.Abs(bearing) < 1.5f && MathF.Abs(height) < Tolerance && MathF.Abs(reach) < Tolerance) break;
            yield return Wait.Frame;
        }
        Release();
    }

    /// <summary>Curls the bucket up for <paramref name="seconds"/>: the pick.</summary>
    public static IEnumerable<Wait> Curl(float seconds) => Hold(Bucket, -1, seconds);

    /// <summary>Tips the bucket down for <paramref name="seconds"/>: the drop.</summary>
    public static IEnumerable<Wait> Tip(float seconds) => Hold(Bucket, 1, seconds);

    /// <summary>Raises the boom for <paramref name="seconds"/>, to clear what the bucket is in.</summary>
    public static IEnumerable<Wait> RaiseBoom(float seconds) => Hold(Boom, -1, seconds);

    private static IEnumerable<Wait> Hold(string axis, float value, float seconds)
    {
        Input.Virtual.HoldAxis(axis, value);
        yield return Wait.Seconds(seconds);
        Input.Virtual.ReleaseAxis(axis);
        yield return Wait.Frame;
    }

    private static void Release()
    {
        foreach (var axis in new[] { Turret, Boom, Arm, Bucket }) Input.Virtual.ReleaseAxis(axis);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
