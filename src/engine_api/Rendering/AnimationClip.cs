using System.Numerics;

namespace Buildtown.Engine.Rendering;

/// <summary>
/// A keyframed transform animation: curves that drive the local position, Euler angles or scale of objects named
/// by a path below the animated object ("" for the object itself, "Arm/Bucket" for a grandchild). Values not
/// driven by a curve keep what they had.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<(string Path, AnimatedProperty Property, AnimationCurve Curve)> _curves = new();

    /// <summary>A clip named <paramref name="name"/> that ends or repeats as <paramref name="wrapMode"/> says.</summary>
    public AnimationClip(string name, AnimationWrapMode wrapMode = AnimationWrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    /// <summary>The name the clip is played by.</summary>
    public string Name { get; }

    /// <summary>Once or looping.</summary>
    public AnimationWrapMode WrapMode { get; set; }

    /// <summary>The time of the last keyframe of any curve, in seconds.</summary>
    public float Length { get; private set; }

    /// <summary>The number of curves.</summary>
    public int CurveCount => _curves.Count;

    /// <summary>Drives <paramref name="property"/> of the object at <paramref name="path"/> with <paramref name="curve"/>,
    /// replacing a curve set before for the same pair.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        _curves.RemoveAll(c => c.Path == path && c.Property == property);
        _curves.Add((path, property, curve));
        Length = _curves.Max(c => c.Curve.Length);
        return this;
    }

    /// <summary>Poses the objects below <paramref name="root"/> as the clip has them at <paramref name="time"/> seconds
    /// (clamped to the clip). Paths that name no object are skipped.</summary>
    public void Sample(Transform root, float time)
    {
        time = Math.Clamp(time, 0f, Length);
        foreach (var (path, property, curve) in _curves)
        {
            var target = path.Length == 0 ? root : root.Find(path);
            if (target == null) continue;
            Apply(target, property, curve.Evaluate(time));
        }
    }

    private static void Apply(Transform target, AnimatedProperty property, float value)
    {
        switch (property)
        {
            case AnimatedProperty.LocalPositionX or AnimatedProperty.LocalPositionY or AnimatedProperty.LocalPositionZ:
                target.LocalPosition = With(target.LocalPosition, property - AnimatedProperty.LocalPositionX, value);
                break;
            case AnimatedProperty.LocalEulerX or AnimatedProperty.LocalEulerY or AnimatedProperty.LocalEulerZ:
                target.LocalEulerAngles = With(target.LocalEulerAngles, property - AnimatedProperty.LocalEulerX, value);
                break;
            default:
                target.LocalScale = With(target.LocalScale, property - AnimatedProperty.LocalScaleX, value);
                break;
        }
    }

    private static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
