using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// What a person sees of the screen controls: whether a control is on screen, and where a press would land on a
/// button that can take it. Controls are named by their object path ("GamePlay Canvas/pnGamePlay/Pause") or, when
/// the name is unique among the active objects, by name alone.
/// </summary>
public static class ShownControls
{
    /// <summary>Whether the object at <paramref name="path"/> is active and something of it is drawn.</summary>
    public static bool IsShown(string path) => IsShown(SceneObject.Find(path));

    /// <summary>Whether <paramref name="target"/> is active and something of it is drawn.</summary>
    public static bool IsShown(SceneObject? target)
    {
        if (target is not { ActiveInHierarchy: true, IsDestroyed: false }) return false;
        foreach (var graphic in target.GetComponentsInChildren<Graphic>())
            if (ScreenControls.IsShown(graphic)) return true;
        return false;
    }

    /// <summary>
    /// The point on the screen where a press works the control at <paramref name="path"/>: the centre of its
    /// rectangle, if the control is shown and usable, the centre lies on the screen, and nothing above it takes the
    /// press there. Otherwise null, with <paramref name="why"/> saying what is in the way.
    /// </summary>
    public static Vector2? PressPoint(string path, out string why)
    {
        var target = SceneObject.Find(path);
        if (target == null)
        {
            why = $"'{path}' is not on screen";
            return null;
        }
        var graphic = target.GetComponent<Graphic>();
        if (graphic == null || !ScreenControls.IsShown(graphic))
        {
            why = $"'{path}' is not drawn";
            return null;
        }
        if (target.GetComponent<Button>() is { IsUsable: false })
        {
            why = $"'{path}' is shown but cannot be pressed";
            return null;
        }
        var centre = graphic.Rect.ScreenCenter;
        if (centre.X < 0 || centre.Y < 0 || centre.X > Screen.Width || centre.Y > Screen.Height)
        {
            why = $"'{path}' lies off the screen";
            return null;
        }
        return TakesPressAt(target, path, centre, out why) ? centre : null;
    }

    /// <summary>Whether a pointer let go at <paramref name="point"/> now still reaches the control at
    /// <paramref name="path"/>, so that a press made there ends in its click; otherwise <paramref name="why"/> says
    /// what is in the way.</summary>
    public static bool TakesPressAt(string path, Vector2 point, out string why)
    {
        if (SceneObject.Find(path) is { } target) return TakesPressAt(target, path, point, out why);
        why = $"'{path}' is not on screen";
        return false;
    }

    private static bool TakesPressAt(SceneObject target, string path, Vector2 point, out string why)
    {
        var hit = ScreenControls.HitTest(point)?.SceneObject;
        var taker = hit == null ? null : PressTaker(hit, target);
        if (taker != target)
        {
            why = hit == null ? $"'{path}' does not take presses" : $"'{path}' is covered by '{hit.Name}'";
            return false;
        }
        why = "";
        return true;
    }

    /// <summary>The object that a press on <paramref name="hit"/> reaches first on its way up: <paramref name="target"/>
    /// itself, or another button in between or elsewhere.</summary>
    private static SceneObject? PressTaker(SceneObject hit, SceneObject target)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (o == target || o.GetComponent<Button>() != null) return o;
        }
        return null;
    }
}
