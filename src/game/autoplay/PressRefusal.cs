/*
 * Carries the outcome of a press check as a reason code, the control's path and, for a covered
 * control, the object over it. The factories pair each reason with what its text needs, and
 * ToString words it; PressStep keeps the latest value and gives that text as its Waiting.
 */
using Buildtown.Engine;

namespace Buildtown.Game.Autoplay;

/// <summary>Why a press would not work a control, as a time-out reports it; asked every frame a step waits for its
/// control, so the words are put together only when read.</summary>
public readonly struct PressRefusal
{
    /// <summary>
    /// None has to stay first: default yields value 0, which ToString turns into an empty text.
    /// </summary>
    private enum Reason { None, NotOnScreen, NotDrawn, NotUsable, OffScreen, TakesNoPresses, Covered }

    private readonly Reason _reason;
    private readonly string _path;
    /// <summary>
    /// Set by CoveredBy alone. ToString walks its parents on reading, giving for example
    /// 'Canvas/Briefing'.
    /// </summary>
    private readonly SceneObject? _cover;

    private PressRefusal(Reason reason, string path, SceneObject? cover = null)
    {
        _reason = reason;
        _path = path;
        _cover = cover;
    }

    /// <summary>
    /// The default skips the constructor, leaving the path null.
    /// </summary>
    internal static PressRefusal None => default;
    internal static PressRefusal NotOnScreen(string path) => new(Reason.NotOnScreen, path);
    internal static PressRefusal NotDrawn(string path) => new(Reason.NotDrawn, path);
    internal static PressRefusal NotUsable(string path) => new(Reason.NotUsable, path);
    internal static PressRefusal OffScreen(string path) => new(Reason.OffScreen, path);
    internal static PressRefusal TakesNoPresses(string path) => new(Reason.TakesNoPresses, path);
    internal static PressRefusal CoveredBy(string path, SceneObject cover) => new(Reason.Covered, path, cover);

    /// <inheritdoc />
    public override string ToString() => _reason switch
    {
        Reason.NotOnScreen => $"'{_path}' is not on screen",
        Reason.NotDrawn => $"'{_path}' is not drawn",
        Reason.NotUsable => $"'{_path}' is shown but cannot be pressed",
        Reason.OffScreen => $"'{_path}' lies off the screen",
        Reason.TakesNoPresses => $"'{_path}' does not take presses",
        Reason.Covered => $"'{_path}' is covered by '{ObjectPaths.Of(_cover!)}'",
        _ => "",
    };
}
