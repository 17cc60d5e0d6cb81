using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>Works the level's tower crane: "TowerCraneL&amp;R", "TowerCraneU&amp;D", the rope keys, and "Attach" when
/// the attach button shows.</summary>
internal sealed class TowerCranePlayer : CranePlayer
{
    private const string Slew = "TowerCraneL&R", Run = "TowerCraneU&D";
    private readonly CranController _crane;
    private readonly float _travelHeight;

    public TowerCranePlayer(HeadlessHost host, float travelHeight = 10) : base(host)
    {
        _crane = SceneObject.FindObjectOfType<CranController>()!;
        _travelHeight = travelHeight;
    }

    private Transform Hook => _crane.hook!.Transform;
    private Transform Trolley => _crane.scrollPart!.Transform;

    public override bool Deliver(Vector3 target, Func<bool> done)
    {
        if (!RopeTo(_travelHeight) || !Over(target)) return false;
        var attach = SceneObject.FindObjectOfType<GameManager>()!.AttachBtn!;
        var lowered = Host.RunUntil(() =>
        {
            HoldKey("RopeDown", !done() && Hook.Position.Y > target.Y - 0.5f);
            if (attach.ActiveSelf) Input.Virtual.Tap("Attach");
            return done();
        }, 1200);
        HoldKey("RopeDown", false);
        return lowered && RopeTo(_travelHeight);
    }

    private bool RopeTo(float height)
    {
        var ok = Host.RunUntil(() =>
        {
            var y = Hook.Position.Y;
            HoldKey("RopeUp", y < height - 0.3f);
            HoldKey("RopeDown", y > height + 0.3f);
            return MathF.Abs(y - height) <= 0.3f;
        }, 1200);
        HoldKey("RopeUp", false);
        HoldKey("RopeDown", false);
        return ok;
    }

    private bool Over(Vector3 target)
    {
        var jib = _crane.rotatPart!.Transform;
        var there = Host.RunUntil(() =>
        {
            var want = target - jib.Position;
            want.Y = 0;
            var current = Rotation.ToJointAngle(jib.LocalEulerAngles.Y);
            var slew = Towards(current, TurnGoal(current, jib.TransformDirection(-Vector3.UnitX), want), 0.3f);
            // The trolley's local X is minus its distance from the mast; +1 runs it out.
            var run = Towards(-Trolley.LocalPosition.X, want.Length(), 0.12f);
            Hold(Slew, slew);
            Hold(Run, run);
            return slew == 0 && run == 0;
        }, 3000);
        Hold(Slew, 0);
        Hold(Run, 0);
        return there && Settle(Hook, Trolley, 0.1f);
    }
}
