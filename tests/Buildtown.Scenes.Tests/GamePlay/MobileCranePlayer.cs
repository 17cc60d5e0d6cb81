using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Machines;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>
/// Works level 3's mobile crane as a player does: the named axes of the turret, the boom, the telescope and the
/// rope, read from the crane's pose and the world; it moves nothing itself.
/// </summary>
internal sealed class MobileCranePlayer
{
    private readonly HeadlessHost _host;
    private readonly MobileCrane _crane;

    public MobileCranePlayer(HeadlessHost host)
    {
        _host = host;
        _crane = SceneObject.FindObjectOfType<MobileCrane>()!;
    }

    private Transform Tip => _crane.Rope!.Transform;
    private Transform Hook => _crane.Rope!.hook!;

    /// <summary>Runs the telescope fully out, as the far span needs.</summary>
    public bool ExtendBoom()
    {
        var ok = _host.RunUntil(() =>
        {
            Input.Virtual.HoldAxis(_crane.ArmEx, -1);
            return _crane.arm2!.Transform.LocalPosition.Z >= _crane.minArmEx;
        }, 2000);
        Input.Virtual.ReleaseAxis(_crane.ArmEx);
        return ok;
    }

    /// <summary>Hauls the hook up under the tip, brings the tip over <paramref name="target"/>, lowers the hook until
    /// <paramref name="done"/> holds and hauls it up again.</summary>
    public bool Deliver(Vector3 target, Func<bool> done)
    {
        if (!HaulIn() || !Over(target)) return false;
        var lowered = _host.RunUntil(() =>
        {
            Hold(_crane.ropecontroll, done() ? 0 : -1);
            return done();
        }, 2000);
        Hold(_crane.ropecontroll, 0);
        return lowered && HaulIn();
    }

    private bool HaulIn()
    {
        var ok = _host.RunUntil(() =>
        {
            var up = Tip.Position.Y - Hook.Position.Y > 4.5f;
            Hold(_crane.ropecontroll, up ? 1 : 0);
            return !up;
        }, 2000);
        Hold(_crane.ropecontroll, 0);
        return ok;
    }

    private bool Over(Vector3 target)
    {
        var turret = _crane.body!.Transform;
        var there = _host.RunUntil(() =>
        {
            var pivot = turret.Position;
            var tip = Tip.Position - pivot;
            var want = target - pivot;
            tip.Y = want.Y = 0;
            var turn = tip.Z * want.X - tip.X * want.Z;
            var angle = MathF.Atan2(turn, Vector3.Dot(tip, want)) * 180 / MathF.PI;
            var current = Rotation.ToJointAngle(turret.LocalEulerAngles.Y);
            var goal = current + angle;
            if (goal > 180) goal -= 360;
            if (goal < -180) goal += 360;
            var slew = MathF.Abs(goal - current) < 0.5f ? 0 : MathF.Sign(goal - current);
            var reach = tip.Length() - want.Length();
            var luff = MathF.Abs(reach) < 0.2f ? 0 : reach > 0 ? 1 : -1;
            Hold(_crane.bodycontroll, slew);
            Hold(_crane.LBowRotation, luff);
            return slew == 0 && luff == 0;
        }, 4000);
        Hold(_crane.bodycontroll, 0);
        Hold(_crane.LBowRotation, 0);
        var settled = _host.RunUntil(() =>
        {
            var d = Hook.Position - Tip.Position;
            return new Vector2(d.X, d.Z).Length() < 0.15f;
        }, 1500);
        return there && settled;
    }

    private static void Hold(string axis, int value)
    {
        if (value == 0) Input.Virtual.ReleaseAxis(axis);
        else Input.Virtual.HoldAxis(axis, value);
    }
}
