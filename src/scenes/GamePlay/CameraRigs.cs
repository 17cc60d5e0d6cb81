using System.Numerics;
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.GamePlay;

/// <summary>The level's two camera rigs (chase and free-look) and the interior levels' six fixed room cameras.</summary>
internal static class CameraRigs
{
    /// <summary>Fixed cameras: 0-2 look around the washroom (level 10), 3-5 around the bedroom and the kitchen.</summary>
    public const int RoomCameraCount = 6;

    public static void Build(GameManager controller)
    {
        controller.driveCamera = new SceneObject("Drive Camera");
        controller.orbitCamera = new SceneObject("Free Look Camera Rig");
        var pivot = new SceneObject("Pivot", controller.orbitCamera.Transform);
        new SceneObject("Main Camera", pivot.Transform).Transform.LocalPosition = new Vector3(0, 0, -20);

        var rooms = new SceneObject("Room Cameras");
        controller.cameras = new SceneObject[RoomCameraCount];
        for (var i = 0; i < RoomCameraCount; i++)
        {
            var camera = new SceneObject("Room Camera " + i, rooms.Transform);
            camera.Transform.LocalPosition = new Vector3(-4 + 4 * (i % 3), 2.6f, -4);
            camera.Transform.LocalEulerAngles = new Vector3(18, 0, 0);
            camera.SetActive(false);
            controller.cameras[i] = camera;
        }
    }
}
