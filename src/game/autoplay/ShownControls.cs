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
    public static bool IsShown(SceneObject? target) => target is { IsDestroyed: false } && AnyDrawn(target);

    // Depth first over the active objects, as a search of the children would go, without collecting them: the
    // scripted player asks this every frame.
    private static bool AnyDrawn(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsDestroyed: false } graphic && ScreenControls.IsShown(graphic)) return true;
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (AnyDrawn(t.GetChild(i).SceneObject)) return true;
        return false;
    }

    /// <summary>
    /// The point on the screen where a press works the control at <paramref name="path"/>: the centre of its
    /// rectangle, if the control is shown and usable, the centre lies on the screen, and nothing above it takes the
    /// press there. Otherwise null, with <paramref name="why"/> saying what is in the way.
    /// </summary>
    public static Vector2? PressPoint(string path, out PressRefusal why)
    {
        var target = SceneObject.Find(path);
        if (target == null)
        {
            why = PressRefusal.NotOnScreen(path);
            return null;
        }
        var graphic = target.GetComponent<Graphic>();
        if (graphic == null || !ScreenControls.IsShown(graphic))
        {
            why = PressRefusal.NotDrawn(path);
            return null;
        }
        if (target.GetComponent<Button>() is { IsUsable: false })
        {
            why = PressRefusal.NotUsable(path);
            return null;
        }
        var centre = graphic.Rect.ScreenCenter;
        if (centre.X < 0 || centre.Y < 0 || centre.X > Screen.Width || centre.Y > Screen.Height)
        {
            why = PressRefusal.OffScreen(path);
            return null;
        }
        return TakesPressAt(target, path, centre, out why) ? centre : null;
    }

    /// <summary>Whether a pointer let go at <paramref name="point"/> now still reaches the control at
    /// <paramref name="path"/>, so that a press made there ends in its click; otherwise <paramref name="why"/> says
    /// what is in the way.</summary>
    public static bool TakesPressAt(string path, Vector2 point, out PressRefusal why)
    {
        if (SceneObject.Find(path) is { } target) return TakesPressAt(target, path, point, out why);
        why = PressRefusal.NotOnScreen(path);
        return false;
    }

    private static bool TakesPressAt(SceneObject target, string path, Vector2 point, out PressRefusal why)
    {
        var hit = ScreenControls.HitTest(point)?.SceneObject;
        var taker = hit == null ? null : PressTaker(hit, target);
        if (taker != target)
        {
            why = hit == null ? PressRefusal.TakesNoPresses(path) : PressRefusal.CoveredBy(path, hit);
            return false;
        }
        why = PressRefusal.None;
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
