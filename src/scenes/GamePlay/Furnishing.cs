using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Scenes.Art;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// One category of a room as the scene builds it: its tab's label and icon, the model of each style, where it stands
/// in the room (in the room's frame, the open side towards +Z), whether a plain piece stands there first, the colour
/// of each style's button, and how the room component takes its objects and its choice.
/// </summary>
internal sealed record Furnishing(
    string Label,
    FurnishingIcon Icon,
    Action<Transform, int> Make,
    Vector3 At,
    float Yaw,
    bool HasDefault,
    Func<int, Material> Swatch,
    Action<SceneObject[], SceneObject?> Assign,
    Action<int> Change);
