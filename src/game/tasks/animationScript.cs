using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// A scripted show of moving and turning parts, run by a scene control: two parts slide in, a chain of parts turns
/// after them, and at its end the next vehicle is handed over with page 1 of the briefing.
/// </summary>
public sealed class animationScript : Component
{
    /// <summary>The parts of the show; entries 0 to 12 are used.</summary>
    public SceneObject[] obj = Array.Empty<SceneObject>();
    /// <summary>Partners found at start.</summary>
    public SwitchControl? sc;
    public MissionUI? MUI;
    /// <summary>The active level's switcher, found 1 s after start.</summary>
    public SwitchVehicle? sv;

    protected override void Start()
    {
        sc = SceneObject.FindObjectOfType<SwitchControl>();
        MUI = SceneObject.FindObjectOfType<MissionUI>();
        Invoke(LateGet, 1);
    }

    private void LateGet() => sv = SceneObject.FindObjectOfType<SwitchVehicle>();

    /// <summary>Runs the show.</summary>
    public void animation()
    {
        sv!.VehiclesParts[4].SetActive(false);
        Slide(obj[0]).OnComplete(() =>
        {
            Turn(obj[2], new(22, 0, 0), 3).OnComplete(() =>
            {
                Turn(obj[5], new(90, 0, 0), 3).OnComplete(HandOver);
                Turn(obj[6], new(6, 48, 0), 4);
            });
            Turn(obj[4], new(-34.2f, 0, 0), 3);
        });
        Slide(obj[1]).OnComplete(() =>
        {
            Turn(obj[3], new(22, 0, 0), 3).OnComplete(() =>
            {
                Turn(obj[4], new(-90, 0, 0), 3);
                Turn(obj[7], new(6, -38.755f, 0), 3);
            });
            Turn(obj[5], new(36.76f, 0, 0), 3);
        });
    }

    private void HandOver()
    {
        sc!.SwitchVehicle();
        obj[8].SetActive(false);
        obj[9].SetActive(false);
        obj[10].SetActive(false);
        obj[12].SetActive(true);
        MUI!.ShowPage(1);
        SceneObject.Destroy(obj[11]);
    }

    private static Tween Slide(SceneObject part) => part.Transform.TweenLocalMoveZ(-1.8f, 3).SetEase(Ease.Linear);

    private static Tween Turn(SceneObject part, Vector3 euler, float seconds) =>
        part.Transform.TweenLocalRotate(euler, seconds).SetEase(Ease.Linear);
}
