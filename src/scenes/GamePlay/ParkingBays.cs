using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Tasks;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// A parking bay along z: a painted plate that turns green when the level's vehicle parks on it, its side lines and
/// the line that closes its far end, and triggers 1 and 2 near its two ends. A vehicle covers both triggers only
/// when it stands in the bay, so the spacing is chosen for the vehicle that parks there.
/// </summary>
internal static class ParkingBays
{
    private const float Width = 3.4f;

    /// <summary>Builds the bay centred on <paramref name="at"/>, <paramref name="length"/> long, closed at the end
    /// that <paramref name="closedEnd"/> (-1 or 1) points to along z; trigger 1 lies toward +z. Returns the plate.</summary>
    public static SceneObject Build(Transform root, Transform site, Vector3 at, float length, float triggerSpacing,
        Vector3 triggerSize, float closedEnd)
    {
        var plate = Shapes.Box(root, "Parking Bay", WorldPalette.Pavement, new Vector3(Width, 0.04f, length), at + new Vector3(0, 0.12f, 0));
        plate.AddComponent<ParkingManager>();
        foreach (var side in new[] { -1f, 1f })
            Shapes.Box(site, "Bay Line", WorldPalette.Marking, new Vector3(0.2f, 0.05f, length + 0.4f), at + new Vector3(side * (Width / 2 + 0.1f), 0.13f, 0));
        Shapes.Box(site, "Bay Line", WorldPalette.Marking, new Vector3(Width + 0.4f, 0.05f, 0.2f), at + new Vector3(0, 0.13f, closedEnd * (length / 2 + 0.1f)));
        foreach (var (number, along) in new[] { (1, triggerSpacing / 2), (2, -triggerSpacing / 2) })
        {
            var trigger = new SceneObject("Bay Trigger " + number, root);
            trigger.Transform.LocalPosition = at + new Vector3(0, triggerSize.Y / 2, along);
            var volume = trigger.AddComponent<BoxCollider>();
            volume.Size = triggerSize;
            volume.IsTrigger = true;
            trigger.AddComponent<ParkingTrigger>().tNum = number;
        }
        return plate;
    }
}
