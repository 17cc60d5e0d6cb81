using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// Level 9 outside the drawing room: the level's own camera, high over the yard west of the house, on the
/// drawing room and the back-yard crane site whose slabs make the storey over it.
/// </summary>
internal static class Level9Content
{
    /// <summary>Makes the level's first part its camera; returns it.</summary>
    public static SceneObject Build(LevelManager setUp)
    {
        var root = setUp.Levels[8];
        var part = setUp.sv[8].VehiclesParts[0];
        part.Name = "Drawing Room Camera";
        part.Transform.LocalPosition = WorldLayout.House + new Vector3(-31, 13, -12) - root.Transform.Position;
        part.Transform.LookAt(WorldLayout.House + new Vector3(-5, 0, -11));
        part.AddComponent<Buildtown.Engine.Rendering.Camera>().Depth = CameraRigs.RoomDepth;
        return part;
    }
}
