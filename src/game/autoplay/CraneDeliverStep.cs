using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Brings the tower crane's hook down onto a point until something done there holds, as an operator does: hoists
/// the hook to a travel height with the rope keys, slews and runs the trolley over the point with the crane's named
/// axes, waits for the hook to stop swinging, lowers it (tapping "Attach" whenever the attach button shows) until
/// the job is done, and hoists it again.
/// </summary>
internal sealed class CraneDeliverStep(string name, Func<Vector3> target, Func<bool> done, float travelHeight = 10) : AutoplayStep(name)
{
    private const string Slew = "TowerCraneL&R", Run = "TowerCraneU&D";
    private enum Phase { Hoist, Over, Settle, Lower, HoistAgain }

    private CranController? _crane;
    private Phase _phase;
    private Vector3 _target;
    private string _why = "";

    protected internal override string Waiting => _why;

    protected internal override void Begin()
    {
        _crane = SceneObject.FindObjectOfType<CranController>() ?? throw new AutoplayStepException("no tower crane is on the site");
        _target = target();
        _phase = Phase.Hoist;
    }

    private Transform Hook => _crane!.hook!.Transform;
    private Transform Trolley => _crane!.scrollPart!.Transform;

    protected internal override bool Advance()
    {
        _why = $"the hook at {Hook.Position} is at '{_phase}' for {_target}";
        switch (_phase)
        {
            case Phase.Hoist:
                if (RopeTo(travelHeight)) _phase = Phase.Over;
                return false;
            case Phase.Over:
                if (Over()) _phase = Phase.Settle;
                return false;
            case Phase.Settle:
                var swing = Hook.Position - Trolley.Position;
                if (new Vector2(swing.X, swing.Z).Length() < 0.1f) _phase = Phase.Lower;
                return false;
            case Phase.Lower:
                var finished = done();
                Key("RopeDown", !finished && Hook.Position.Y > _target.Y - 0.5f);
                if (SceneObject.FindObjectOfType<GameManager>()?.AttachBtn is { ActiveSelf: true }) Input.Virtual.Tap("Attach");
                if (finished) _phase = Phase.HoistAgain;
                return false;
            default:
                return RopeTo(travelHeight);
        }
    }

    protected internal override void End()
    {
        foreach (var axis in new[] { Slew, Run }) Input.Virtual.ReleaseAxis(axis);
        foreach (var key in new[] { "RopeUp", "RopeDown" }) Input.Virtual.Release(key);
    }

    private bool RopeTo(float height)
    {
        var y = Hook.Position.Y;
        Key("RopeUp", y < height - 0.3f);
        Key("RopeDown", y > height + 0.3f);
        return MathF.Abs(y - height) <= 0.3f;
    }

    /// <summary>One frame of slewing and running towards the point; true once the trolley is over it.</summary>
    private bool Over()
    {
        var turn = _crane!.rotatPart!.Transform;
        var jib = turn.TransformDirection(-Vector3.UnitX);
        var want = _target - turn.Position;
        want.Y = 0;
        var radius = want.Length();
        want /= radius;
        // The jib turns within (-180, 180]: go the way round that stays inside, not always the shorter one.
        var current = Rotation.ToJointAngle(turn.LocalEulerAngles.Y);
        var goal = current + MathF.Atan2(jib.Z * want.X - jib.X * want.Z, jib.X * want.X + jib.Z * want.Z) * 180 / MathF.PI;
        if (goal > 180) goal -= 360;
        if (goal < -180) goal += 360;
        var slew = MathF.Abs(goal - current) < 0.3f ? 0 : MathF.Sign(goal - current);
        var x = Trolley.LocalPosition.X;
        var run = x > -radius + 0.12f ? 1 : x < -radius - 0.12f ? -1 : 0;
        Axis(Slew, slew);
        Axis(Run, run);
        return slew == 0 && run == 0;
    }

    private static void Axis(string axis, int value)
    {
        if (value == 0) Input.Virtual.ReleaseAxis(axis);
        else Input.Virtual.HoldAxis(axis, value);
    }

    private static void Key(string key, bool held)
    {
        if (held) Input.Virtual.Press(key);
        else Input.Virtual.Release(key);
    }
}
