using System.Globalization;
using System.Numerics;
using Buildtown.Engine;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// The moves a playthrough is made of. Every move works the game only as a person can: the pointer on controls
/// that are shown and can be pressed, and named keys and axes on the virtual input device; what it waits for, it
/// reads from the world. Each move fails the run, naming itself, if it has not finished within its time limit
/// (<see cref="AutoplayStep.DefaultTimeLimit"/> unless set with <see cref="AutoplayStep.Within"/>).
/// </summary>
public static class Moves
{
    /// <summary>Waits until the control at <paramref name="path"/> is shown, usable and uncovered, then clicks it
    /// with the pointer (pressed at its centre, released in the next frame).</summary>
    public static AutoplayStep Press(string path) => new PressStep(path);

    /// <summary>Waits until the control at <paramref name="path"/> can be pressed and the control at <paramref name="onto"/>
    /// is shown with nothing over its centre, then drags the first onto the second with the pointer: pressed at the first's centre, moved over a few
    /// frames, let go at the second's centre.</summary>
    public static AutoplayStep Drag(string path, string onto) => new DragStep(path, onto);

    /// <summary>Taps the named key <paramref name="key"/> ("Pause", "Escape", ...): down for one frame.</summary>
    public static AutoplayStep TapKey(string key) => new TapKeyStep(key);

    /// <summary>Holds the named axis at <paramref name="value"/> until <paramref name="condition"/> holds, then lets
    /// it go; <paramref name="until"/> says in words what is waited for.</summary>
    public static AutoplayStep HoldAxisUntil(string axis, float value, string until, Func<bool> condition) =>
        new HoldAxisStep(axis, value, until, condition);

    /// <summary>Drives the vehicle in use to <paramref name="point"/> and stops within <paramref name="arrival"/>
    /// metres of it, cruising at up to <paramref name="cruise"/> metres per second.</summary>
    public static AutoplayStep DriveTo(Vector3 point, float arrival = 1.5f, float cruise = 6f) =>
        new DriveStep($"drive to ({Format(point.X)}, {Format(point.Y)}, {Format(point.Z)})", () => point, arrival, cruise);

    /// <summary>Drives the vehicle in use to the point that <paramref name="point"/> gives as the move begins (a point
    /// found from where things then are), named <paramref name="where"/>; see <see cref="DriveTo(Vector3, float, float)"/>.</summary>
    public static AutoplayStep DriveTo(string where, Func<Vector3> point, float arrival = 1.5f, float cruise = 6f) =>
        new DriveStep("drive to " + where, point, arrival, cruise);

    /// <summary>
    /// Turns the joint that <paramref name="joint"/> finds (named <paramref name="jointName"/>) about its local
    /// <paramref name="localAxis"/> to <paramref name="degrees"/> (above 180 counts as that less 360) by holding the
    /// machine's named axis <paramref name="axis"/>, while an on-screen control of that axis is shown; done within
    /// <paramref name="tolerance"/> degrees.
    /// </summary>
    public static AutoplayStep TurnJoint(string jointName, Func<Transform?> joint, Vector3 localAxis, string axis, float degrees,
        float tolerance = 1f) =>
        new TurnJointStep(jointName, joint, localAxis, axis, degrees, tolerance);

    /// <summary>Presses the pointer at <paramref name="from"/> (screen pixels, y upwards), moves it by <paramref name="by"/>
    /// over <paramref name="frames"/> frames and lets go: a drag, which on free ground turns the free-look camera.</summary>
    public static AutoplayStep Drag(Vector2 from, Vector2 by, int frames = 10) =>
        frames >= 1 ? new ScreenDragStep(from, by, frames) : throw new ArgumentOutOfRangeException(nameof(frames), "a drag takes a frame at least");

    /// <summary>Waits until the game writes a log line containing <paramref name="text"/>, counting from the beginning
    /// of the move before this one (a line that move caused counts, however soon it came).</summary>
    public static AutoplayStep WaitForLog(string text) => new WaitForLogStep(text);

    /// <summary>Waits until the scene <paramref name="scene"/> is the active one.</summary>
    public static AutoplayStep WaitForScene(string scene) =>
        new WaitUntilStep($"wait for the scene '{scene}'", () => $"the active scene is '{SceneManager.ActiveName}'",
            () => SceneManager.ActiveName == scene).Within(SceneTimeLimit);

    /// <summary>Waits until <paramref name="condition"/> holds; <paramref name="what"/> says in words what is waited for.</summary>
    public static AutoplayStep WaitUntil(string what, Func<bool> condition) =>
        new WaitUntilStep("wait until " + what, () => what + " did not come about", condition);

    // A level is built in the background while the loading screen shows; a slow machine takes a while.
    internal const float SceneTimeLimit = 120f;

    private static string Format(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
