using Buildtown.Engine.Tweening;

namespace Buildtown.Engine.Rendering;

/// <summary>Tweens of a material's colour and alpha, started from the material.</summary>
public static class MaterialTweens
{
    /// <summary>Tweens the colour, alpha included, to <paramref name="to"/>.</summary>
    public static Tween TweenColor(this Material material, Color to, float duration) =>
        Tween.To(material, static m => m.Color.ToVector4(), static (m, c) => m.Color = new Color(c.X, c.Y, c.Z, c.W), to.ToVector4(), duration);

    /// <summary>Tweens the alpha alone (a fade) to <paramref name="to"/>.</summary>
    public static Tween TweenAlpha(this Material material, float to, float duration) =>
        Tween.To(material, static m => m.Alpha, static (m, a) => m.Alpha = a, to, duration);
}
