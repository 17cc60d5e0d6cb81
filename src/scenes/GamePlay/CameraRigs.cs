using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Flow;

namespace Buildtown.Scenes.GamePlay;

/// <summary>
/// The level's two camera rigs, the chase camera and the free-look camera, and the interior levels' six fixed
/// room cameras. The rigs share a rank, so the one shown last is the view; a rig shown draws over a room camera,
/// and each level's own overview camera (on its root) is seen only while nothing else is shown.
/// </summary>
internal static class CameraRigs
{
    /// <summary>Fixed cameras: 0-2 look around the washroom (level 10), 3-5 around the bedroom and the kitchen.</summary>
    public const int RoomCameraCount = 6;

    /// <summary>The rank of the rigs; room cameras and level cameras rank below, level overviews lowest.</summary>
    public const float RigDepth = 0;

    /// <summary>The rank of the room cameras and the fixed level cameras: over a level's overview, under the rigs.</summary>
    public const float RoomDepth = RigDepth - 0.5f;

    /// <summary>Room cameras: where each stands and what it looks at, relative to the house. The washroom's look in from
    /// behind the house (the first over the yard behind it as well), the bedroom's and the kitchen's from the front
    /// yard, the last over the goods lift in that yard.</summary>
    private static readonly (Vector3 At, Vector3 LookAt)[] RoomViews =
    {
        (new(6, 12, -34), new(6, 0, -12)),
        (new(6, 7.5f, -18.5f), new(6, 0.6f, -4.5f)),
        (new(17, 6.5f, -15), new(6, 0.8f, -4.5f)),
        (new(0, 7.2f, 15.5f), new(0, 0.4f, 3.6f)),
        (new(0, 14, 12.5f), new(0, 0, 3.2f)),
        (new(2, 10, 31), new(16, 4, 12)),
    };

    /// <summary>Per room camera, the part of the house (or the yard) it looks into, relative to the house.</summary>
    public static readonly Bounds[] RoomFocus =
    {
        new(new(6, 1.6f, -8), new(6, 1.6f, 8)),
        new(new(6, 1.6f, -4.5f), new(5.8f, 1.6f, 4.3f)),
        new(new(6, 1.6f, -4.5f), new(5.8f, 1.6f, 4.3f)),
        new(new(0, 1.6f, 4.5f), new(11.8f, 1.6f, 4.3f)),
        new(new(0, 1.6f, 4.5f), new(11.8f, 1.6f, 4.3f)),
        new(new(16, 5, 12), new(4, 5, 4)),
    };

    public static void Build(GameManager controller)
    {
        var drive = new SceneObject("Drive Camera");
        drive.AddComponent<Camera>().Depth = RigDepth;
        drive.AddComponent<VehicleCamera>();
        controller.driveCamera = drive;

        var orbit = new SceneObject("Free Look Camera Rig");
        orbit.AddComponent<Camera>().Depth = RigDepth;
        orbit.AddComponent<FreeLookCamera>();
        controller.orbitCamera = orbit;
        // Neither rig is shown until the level's set-up, cut-scene or first vehicle switch shows one; till then the
        // level's overview camera is the view.
        drive.SetActive(false);
        orbit.SetActive(false);

        var rooms = new SceneObject("Room Cameras");
        rooms.Transform.Position = WorldLayout.House;
        controller.cameras = new SceneObject[RoomCameraCount];
        for (var i = 0; i < RoomCameraCount; i++)
        {
            var camera = new SceneObject("Room Camera " + i, rooms.Transform);
            camera.AddComponent<Camera>().Depth = RoomDepth;
            camera.Transform.LocalPosition = RoomViews[i].At;
            camera.Transform.LookAt(WorldLayout.House + RoomViews[i].LookAt);
            camera.SetActive(false);
            controller.cameras[i] = camera;
        }
    }

    /// <summary>
    /// Gives the chase camera <paramref name="vehicle"/> to follow before any vehicle switch: the river level shows the
    /// chase camera from its first frame, so it starts behind that level's first vehicle, waiting on the near bank,
    /// at the distance and height the level drives with.
    /// </summary>
    public static void ChaseBeforeFirstSwitch(GameManager controller, SceneObject vehicle)
    {
        var chase = controller.driveCamera!.GetComponent<VehicleCamera>()!;
        chase.vehicle = vehicle.Transform;
        chase.distance = 14;
        chase.height = 8;
    }

    /// <summary>A level's overview camera under <paramref name="root"/>, standing at <paramref name="at"/> and looking at
    /// <paramref name="lookAt"/> (both relative to the root); it is the view while no rig or room camera is shown.</summary>
    public static void Overview(SceneObject root, Vector3 at, Vector3 lookAt)
    {
        var view = new SceneObject("Level Overview Camera", root.Transform);
        view.AddComponent<Camera>().Depth = RigDepth - 1;
        view.Transform.LocalPosition = at;
        view.Transform.LookAt(root.Transform.Position + lookAt);
    }
}
