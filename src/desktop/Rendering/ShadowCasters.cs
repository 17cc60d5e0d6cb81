using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// Which casters the sun's depth picture needs: those near the square it covers, and of the moving ones, drawn
/// again every frame, only those whose shadow can fall somewhere the camera sees. A software renderer pays for
/// every triangle drawn into the picture, and the square reaches behind the camera and past the sides of the view.
/// </summary>
internal static class ShadowCasters
{
    /// <summary>Whether a box lies over the square of side <paramref name="reach"/> around <paramref name="centre"/>,
    /// or near enough that its shadow may fall into it.</summary>
    public static bool NearSquare(Vector3 centre, float reach, Bounds box)
    {
        var near = reach * 0.75f + box.Extents.Y;
        var offset = box.Center - centre;
        return MathF.Abs(offset.X) < near + box.Extents.X && MathF.Abs(offset.Z) < near + box.Extents.Z;
    }

    /// <summary>Whether the shadow of a box, cast along <paramref name="sunDirection"/> (unit length) onto whatever
    /// stands no lower than <paramref name="floor"/> and no longer than <paramref name="longest"/> metres, can fall
    /// where <paramref name="view"/> sees.</summary>
    public static bool ShadowSeen(Frustum view, Bounds box, Vector3 sunDirection, float floor, float longest)
    {
        var drop = MathF.Max(0f, box.Min.Y - floor);
        var length = sunDirection.Y < 0f ? MathF.Min(longest, drop / -sunDirection.Y) : longest;
        var shadowEnd = new Bounds(box.Center + sunDirection * length, box.Extents);
        return view.CanSee(box.Encapsulate(shadowEnd));
    }
}
