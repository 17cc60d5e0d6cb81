using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Machines;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>Works level 3's mobile crane through the named axes of its turret, boom, telescope and rope.</summary>
internal sealed class MobileCranePlayer : CranePlayer
{
    private readonly MobileCrane _crane;

    public MobileCranePlayer(HeadlessHost host) : base(host) => _crane = SceneObject.FindObjectOfType<MobileCrane>()!;

    private Transform Tip => _crane.Rope!.Transform;
    private Transform Hook => _crane.Rope!.hook!;

    /// <summary>Runs the telescope fully out, as the far span needs.</summary>
    public override bool Prepare()
    {
        var ok = Host.RunUntil(() =>
        {
            Hold(_crane.ArmEx, -1);
            return _crane.arm2!.Transform.LocalPosition.Z >= _crane.minArmEx;
        }, 2000);
        Hold(_crane.ArmEx, 0);
        return ok;
    }

    public override bool Deliver(Vector3 target, Func<bool> done)
    {
        if (!HaulIn() || !Over(target)) return false;
        var lowered = Host.RunUntil(() =>
        {
            Hold(_crane.ropecontroll, done() ? 0 : -1);
            return done();
        }, 2000);
        Hold(_crane.ropecontroll, 0);
        return lowered && HaulIn();
    }

    private bool HaulIn()
    {
        var ok = Host.RunUntil(() =>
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
        var there = Host.RunUntil(() =>
        {
            var tip = Tip.Position - turret.Position;
            var want = target - turret.Position;
            tip.Y = want.Y = 0;
            var current = Rotation.ToJointAngle(turret.LocalEulerAngles.Y);
            var slew = Towards(current, TurnGoal(current, tip, want), 0.5f);
            // Raising the boom (+1) draws the tip in.
            var luff = Towards(want.Length(), tip.Length(), 0.2f);
            Hold(_crane.bodycontroll, slew);
            Hold(_crane.LBowRotation, luff);
            return slew == 0 && luff == 0;
        }, 4000);
        Hold(_crane.bodycontroll, 0);
        Hold(_crane.LBowRotation, 0);
        return there && Settle(Hook, Tip, 0.15f);
    }
}
