using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// Brings the tower crane's trolley over a point: slews with "TowerCraneL&amp;R" and runs the trolley with
/// "TowerCraneU&amp;D", both at full deflection and only while their pads are shown, then waits for the hook to hang
/// still under the trolley.
/// </summary>
internal sealed class TowerCraneOverStep(string where, Func<Vector3> target) : AutoplayStep("tower crane over " + where)
{
    private const string Slew = "TowerCraneL&R", Run = "TowerCraneU&D";
    private readonly LevelObject<CranController> _crane = new();
    private string _why = "the crane has not been looked at";
    // The reading is formatted only when the reason is asked for, not every frame.
    private (float Angle, float Off, float Swing)? _reading;

    protected internal override string Waiting => _reading is { } r
        ? $"the jib stands at {r.Angle:0.#}°, the trolley {r.Off:0.##} m off, the hook swings {r.Swing:0.##} m"
        : _why;

    protected internal override bool Advance()
    {
        var crane = _crane.Find() ?? throw new AutoplayStepException("no tower crane is in the level");
        var jib = crane.rotatPart!.Transform;
        var trolley = crane.scrollPart!.Transform;
        var want = target() - jib.Position;
        want.Y = 0;
        var current = Rotation.ToJointAngle(jib.LocalEulerAngles.Y);
        var slew = CraneAim.Towards(current, CraneAim.TurnGoal(current, jib.TransformDirection(-Vector3.UnitX), want),
            CraneAim.Tolerance(0.3f, JointSteps.TurnStep));
        // The trolley's local X is minus its distance from the mast; +1 runs it out.
        var run = CraneAim.Towards(-trolley.LocalPosition.X, want.Length(), CraneAim.Tolerance(0.12f, CranController.TrolleySpeed * Time.FixedDeltaTime));
        if (!OnScreenControls.IsAxisShown(Slew) || !OnScreenControls.IsAxisShown(Run))
        {
            End();
            _reading = null;
            _why = "the tower crane's pads are not shown";
            return false;
        }
        CraneAim.Hold(Slew, slew);
        CraneAim.Hold(Run, run);
        var swing = CraneAim.Flat(crane.hook!.Transform.Position, trolley.Position);
        _reading = (current, MathF.Abs(want.Length() + trolley.LocalPosition.X), swing);
        return slew == 0 && run == 0 && swing < 0.1f;
    }

    protected internal override void End()
    {
        CraneAim.Hold(Slew, 0);
        CraneAim.Hold(Run, 0);
    }
}
