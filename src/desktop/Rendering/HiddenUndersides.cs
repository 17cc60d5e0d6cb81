using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// Finds the faces of the static scene that no eye sees: no camera goes below the ground, so a face that looks
/// straight down from no higher than a kerb is never seen from below. Such faces are the undersides of things lying
/// on the ground or on a pavement. The sun's shadows lose nothing either: the light a part's underside would stop
/// could only fall on the ground the part stands on.
/// </summary>
internal static class HiddenUndersides
{
    /// <summary>A kerb's height: no static part hangs lower than this over open ground.</summary>
    public const float Height = 0.2f;

    /// <summary>Whether the triangle a, b, c (engine space, wound clockwise seen from its front, or the other way when
    /// <paramref name="mirrored"/>) looks straight down from no higher than <see cref="Height"/>.</summary>
    public static bool IsHidden(Vector3 a, Vector3 b, Vector3 c, bool mirrored)
    {
        if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) > Height) return false;
        var normal = Mesh.FaceNormal(a, b, c);
        if (mirrored) normal = -normal;
        var length = normal.Length();
        return length > 0 && normal.Y < -0.99f * length;
    }
}
