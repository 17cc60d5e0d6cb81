using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Brings the mobile crane's boom tip over a point: turns the turret and luffs the boom with the crane's own named
/// axes, at full deflection and only while its pads are shown, then waits for the hook to hang still.
/// </summary>
internal sealed class MobileCraneOverStep(string where, Func<Vector3> target) : AutoplayStep("mobile crane over " + where)
{
    private readonly LevelObject<MobileCrane> _found = new();
    private MobileCrane? _crane;
    private string _why = "the crane has not been looked at";
    // The reading is formatted only when the reason is asked for, not every frame.
    private (float Angle, float Off, float Swing)? _reading;

    protected internal override string Waiting => _reading is { } r
        ? $"the turret stands at {r.Angle:0.#}°, the tip is {r.Off:0.##} m off, the hook swings {r.Swing:0.##} m"
        : _why;

    protected internal override bool Advance()
    {
        var crane = _crane = _found.Find() ?? throw new AutoplayStepException("no mobile crane is in the level");
        var turret = crane.body!.Transform;
        var tip = crane.Rope!.Transform.Position - turret.Position;
        var want = target() - turret.Position;
        tip.Y = want.Y = 0;
        var current = Rotation.ToJointAngle(turret.LocalEulerAngles.Y);
        var slew = CraneAim.Towards(current, CraneAim.TurnGoal(current, tip, want), CraneAim.Tolerance(0.5f, JointSteps.TurnStep));
        // Raising the boom (+1) draws the tip in.
        // A boom step moves the tip by its length times the step's angle.
        var tipStep = tip.Length() * JointSteps.TurnStep * MathF.PI / 180;
        var luff = CraneAim.Towards(want.Length(), tip.Length(), CraneAim.Tolerance(0.2f, tipStep));
        if (!OnScreenControls.IsAxisShown(crane.bodycontroll) || !OnScreenControls.IsAxisShown(crane.LBowRotation))
        {
            End();
            _reading = null;
            _why = "the mobile crane's pads are not shown";
            return false;
        }
        CraneAim.Hold(crane.bodycontroll, slew);
        CraneAim.Hold(crane.LBowRotation, luff);
        var swing = CraneAim.Flat(crane.Rope.hook!.Position, crane.Rope.Transform.Position);
        _reading = (current, MathF.Abs(tip.Length() - want.Length()), swing);
        return slew == 0 && luff == 0 && swing < 0.15f;
    }

    protected internal override void End()
    {
        if (_crane == null) return;
        CraneAim.Hold(_crane.bodycontroll, 0);
        CraneAim.Hold(_crane.LBowRotation, 0);
    }
}
