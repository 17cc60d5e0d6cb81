using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;

namespace Buildtown.Desktop.Devices;

/// <summary>
/// The mouse on the free-look camera rig: a drag on free screen area orbits it, each notch of the wheel brings it
/// a tenth nearer or farther, between the rig's closest distance and <see cref="FarthestDistance"/>.
/// </summary>
internal static class CameraMouse
{
    public const float FarthestDistance = 150f;
    private const float SharePerNotch = 0.1f;

    /// <summary>Hands this frame's <paramref name="drag"/> (pixels, y upwards) and wheel notches to the shown rig.</summary>
    public static void Apply(Vector2 drag, float wheel)
    {
        if (drag == Vector2.Zero && wheel == 0f) return;
        var rig = SceneObject.FindObjectOfType<FreeLookCamera>();
        if (rig is not { Enabled: true }) return;
        if (drag != Vector2.Zero) rig.Orbit(drag.X, drag.Y);
        if (wheel != 0f)
        {
            var nearest = MathF.Max(rig.closestDistance, 1f);
            rig.distance = Math.Clamp(rig.distance * (1f - SharePerNotch * wheel), nearest, MathF.Max(nearest, FarthestDistance));
        }
    }
}
