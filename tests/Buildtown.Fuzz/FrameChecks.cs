using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Fuzz;

/// <summary>
/// What must hold after every frame, whatever the player does: no error in the log (an exception that escaped to
/// it included), every object's pose and the camera's finite, no dynamic body fallen below the world's floor, and
/// the frame's logic within its budget.
/// </summary>
public sealed class FrameChecks : IDisposable
{
    /// <summary>The height below which a dynamic body has fallen through the ground (its top is at 0, 1 m thick).</summary>
    public const float FloorHeight = -2f;

    /// <summary>The time one frame's logic may take: one frame of a 60 Hz screen.</summary>
    public const double BudgetMilliseconds = 1000.0 / 60;

    /// <summary>A frame this long is a stall, whatever else the machine is doing.</summary>
    public const double StallMilliseconds = 250;

    /// <summary>The share of frames that may go over the budget on a busy machine (a collection, another process).</summary>
    public const double OverBudgetShare = 0.005;

    private readonly object _gate = new();
    private readonly List<string> _errors = new();

    public FrameChecks() => Log.LineWritten += Noted;

    /// <summary>What is wrong with the frame times of <paramref name="frames"/> frames as a whole; null if nothing.</summary>
    public string? CheckBudget(int frames) => FramesOverBudget > frames * OverBudgetShare
        ? $"{FramesOverBudget} of {frames} frames went over the {BudgetMilliseconds:F1} ms budget (the worst took {WorstMilliseconds:F1} ms)"
        : null;

    public void Dispose() => Log.LineWritten -= Noted;

    /// <summary>The frames whose logic went over <see cref="BudgetMilliseconds"/>.</summary>
    public int FramesOverBudget { get; private set; }

    /// <summary>The longest frame's logic, in milliseconds.</summary>
    public double WorstMilliseconds { get; private set; }

    /// <summary>What is wrong after the frame just run, which took <paramref name="milliseconds"/> (null: a start-up
    /// frame, whose time is not held to the budget); null if nothing.</summary>
    public string? Check(double? milliseconds) => CheckTime(milliseconds) ?? CheckWorld();

    private string? CheckTime(double? measured)
    {
        if (measured is not { } milliseconds) return null;
        WorstMilliseconds = Math.Max(WorstMilliseconds, milliseconds);
        if (milliseconds > BudgetMilliseconds) FramesOverBudget++;
        return milliseconds > StallMilliseconds ? $"the frame's logic took {milliseconds:F1} ms, a stall" : null;
    }

    private string? CheckWorld()
    {
        lock (_gate)
        {
            if (_errors.Count > 0)
            {
                var line = _errors[0];
                _errors.Clear();
                return "an error was logged: " + line;
            }
        }
        foreach (var o in SceneManager.Active?.AllObjects() ?? [])
        {
            if (!Finite(o.Transform.Position) || !Finite(o.Transform.Rotation)) return $"'{o.Name}' has a pose that is not finite";
        }
        if (Camera.Main is { } camera && (!Finite(camera.Transform.Position) || !Finite(camera.Transform.Rotation) || !float.IsFinite(camera.FieldOfView)))
            return $"the camera '{camera.SceneObject.Name}' is not finite";
        foreach (var body in SceneObject.FindObjectsOfType<Rigidbody>())
        {
            if (!body.IsKinematic && body.Transform.Position.Y < FloorHeight)
                return $"'{body.SceneObject.Name}' has fallen through the floor to {body.Transform.Position.Y:F1} m at ({body.Transform.Position.X:F1}, {body.Transform.Position.Z:F1})";
        }
        return null;
    }

    private void Noted(string line)
    {
        if (!line.StartsWith("Error: ", StringComparison.Ordinal) && !line.StartsWith("Exception in ", StringComparison.Ordinal)) return;
        lock (_gate) _errors.Add(line);
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
