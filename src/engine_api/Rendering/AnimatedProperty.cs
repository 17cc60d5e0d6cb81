namespace Buildtown.Engine.Rendering;

/// <summary>The transform values an <see cref="AnimationClip"/> can drive, one axis each (rotations as local Euler angles in degrees).</summary>
public enum AnimatedProperty
{
    /// <summary>Local position X.</summary>
    LocalPositionX,

    /// <summary>Local position Y.</summary>
    LocalPositionY,

    /// <summary>Local position Z.</summary>
    LocalPositionZ,

    /// <summary>Local Euler angle X.</summary>
    LocalEulerX,

    /// <summary>Local Euler angle Y.</summary>
    LocalEulerY,

    /// <summary>Local Euler angle Z.</summary>
    LocalEulerZ,

    /// <summary>Local scale X.</summary>
    LocalScaleX,

    /// <summary>Local scale Y.</summary>
    LocalScaleY,

    /// <summary>Local scale Z.</summary>
    LocalScaleZ,
}
