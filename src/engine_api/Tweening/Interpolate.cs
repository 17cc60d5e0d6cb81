using System.Numerics;

namespace Buildtown.Engine.Tweening;

/// <summary>Blends between a start and an end value by an eased progress; progress 0 and 1 give the start and end values
/// exactly, and progress outside [0, 1] (back and elastic eases) carries on past them.</summary>
internal static class Interpolate
{
    public static float Lerp(float from, float to, float t) => t == 1f ? to : t == 0f ? from : from + (to - from) * t;

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => t == 1f ? to : t == 0f ? from : from + (to - from) * t;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => t == 1f ? to : t == 0f ? from : from + (to - from) * t;

    public static Vector4 Lerp(Vector4 from, Vector4 to, float t) => t == 1f ? to : t == 0f ? from : from + (to - from) * t;

    public static int Lerp(int from, int to, float t) => t == 1f ? to : t == 0f ? from : (int)MathF.Round(from + (to - from) * t);

    /// <summary>The rotation part way from <paramref name="from"/> to <paramref name="to"/> along the shortest arc.</summary>
    public static Quaternion Turn(Quaternion from, Quaternion to, float t) =>
        t == 1f ? to : t == 0f ? from : Quaternion.Normalize(Quaternion.Slerp(from, to, t));
}
