using System.Numerics;
using Buildtown.Engine.Tweening;

namespace Buildtown.Engine.UI;

/// <summary>Tweens of screen controls, started from the control they change, which becomes their target: killing
/// the tweens of the control ends them, and destroying it stops them.</summary>
public static class ScreenTweens
{
    /// <summary>Fades the control's alpha to <paramref name="to"/>.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tween.To(graphic, static g => g.Alpha, static (g, alpha) => g.Alpha = alpha, to, duration);

    /// <summary>Fades the whole group to <paramref name="to"/>.</summary>
    public static Tween TweenAlpha(this CanvasGroup group, float to, float duration) =>
        Tween.To(group, static g => g.Alpha, static (g, alpha) => g.Alpha = alpha, to, duration);

    /// <summary>Changes the control's tint to <paramref name="to"/>, alpha included.</summary>
    public static Tween TweenColor(this Graphic graphic, Vector4 to, float duration) =>
        Tween.To(graphic, static g => g.Color, static (g, color) => g.Color = color, to, duration);

    /// <summary>Fills or empties a filled image to <paramref name="to"/>.</summary>
    public static Tween TweenFillAmount(this Image image, float to, float duration) =>
        Tween.To(image, static i => i.FillAmount, static (i, amount) => i.FillAmount = amount, to, duration);

    /// <summary>Moves the control's anchored position to <paramref name="to"/>.</summary>
    public static Tween TweenAnchoredPosition(this ScreenRect rect, Vector2 to, float duration) =>
        Tween.To(rect, static r => r.AnchoredPosition, static (r, position) => r.AnchoredPosition = position, to, duration);

    /// <summary>Moves the anchored x position to <paramref name="to"/>; y stays free for other tweens.</summary>
    public static Tween TweenAnchoredPositionX(this ScreenRect rect, float to, float duration) =>
        Tween.To(rect, static r => r.AnchoredPosition.X, static (r, x) => r.AnchoredPosition = r.AnchoredPosition with { X = x }, to, duration);

    /// <summary>Moves the anchored y position to <paramref name="to"/>; x stays free for other tweens.</summary>
    public static Tween TweenAnchoredPositionY(this ScreenRect rect, float to, float duration) =>
        Tween.To(rect, static r => r.AnchoredPosition.Y, static (r, y) => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, to, duration);

    /// <summary>Types <paramref name="to"/> over the control's text, tags appearing whole (see <see cref="Tween.To(Func{string}, Action{string}, string, float)"/>).</summary>
    public static Tween TweenText(this Text text, string to, float duration) =>
        Tween.To(text, static t => t.Value, static (t, value) => t.Value = value, to, duration);
}
