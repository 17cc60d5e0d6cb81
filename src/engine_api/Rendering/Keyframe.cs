namespace Buildtown.Engine.Rendering;

/// <summary>A value at a time in seconds on an <see cref="AnimationCurve"/>.</summary>
public readonly record struct Keyframe(float Time, float Value);
