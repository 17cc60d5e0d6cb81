using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Packages.Vehicles;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// The cut-scenes that hand the player from one machine to the next on levels 1 to 3. Each hand-over fades to black,
/// rearranges the level's objects and cameras, fades back and shows the next page of the briefing; the opening
/// views of levels 2 and 3 set their camera without a fade. One per scene.
/// </summary>
public sealed partial class SceneHandler : Component
{
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>The level set-up, found at start.</summary>
    public LevelManager? lm;
    /// <summary>The mission briefing, found at start.</summary>
    public MissionUI? MUI;
    /// <summary>The active level's switcher, found 0.2 s after start.</summary>
    public SwitchVehicle? sv;

    protected override void Start()
    {
        gm = SceneObject.FindObjectOfType<GameManager>();
        lm = SceneObject.FindObjectOfType<LevelManager>();
        MUI = SceneObject.FindObjectOfType<MissionUI>();
        Invoke(LateGet, 0.2f);
    }

    private void LateGet() => sv = SceneObject.FindObjectOfType<SwitchVehicle>();

    /// <summary>Levels a camera: its local roll becomes 0, its pitch and heading stay.</summary>
    public void CameraFixed(SceneObject cam)
    {
        var euler = cam.Transform.LocalEulerAngles;
        cam.Transform.LocalEulerAngles = euler with { Z = 0 };
    }

    /// <summary>
    /// Shows the free-look camera on <paramref name="target"/> instead of the chase camera. The chase camera follows the
    /// target too: only the vehicle it follows answers the driving buttons, so a hand-over must move it along.
    /// </summary>
    private void ShowFreeLook(SceneObject target, float guard, float tiltLimit, float tilt, float look)
    {
        gm!.driveCamera!.SetActive(false);
        gm.orbitCamera!.SetActive(true);
        PointFreeLook(target, guard, tiltLimit, tilt, look);
        if (gm.driveCamera.GetComponent<VehicleCamera>() is { } chase) chase.vehicle = target.Transform;
    }

    private void PointFreeLook(SceneObject target, float guard, float tiltLimit, float tilt, float look)
    {
        var orbit = gm!.orbitCamera!.GetComponent<FreeLookCamera>()!;
        orbit.target = target.Transform;
        orbit.closestDistance = guard;
        orbit.maxTilt = tiltLimit;
        orbit.currentTilt = tilt;
        orbit.currentLookAngle = look;
    }

    /// <summary>Fades the black screen in over 1 s from clear and runs <paramref name="then"/> once it is black.</summary>
    private void FadeToBlack(Action then)
    {
        var black = gm!.BlackScreen!;
        black.Alpha = 0;
        black.SceneObject.SetActive(true);
        black.TweenAlpha(1, 1).OnComplete(then);
    }

    /// <summary>Fades the black screen out over 1 s after <paramref name="delay"/> s, hides it, then runs <paramref name="then"/>.</summary>
    private void FadeBack(float delay, Action then)
    {
        var black = gm!.BlackScreen!;
        black.TweenAlpha(0, 1).SetDelay(delay).OnComplete(() =>
        {
            black.SceneObject.SetActive(false);
            then();
        });
    }
}
