using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Flow;

/// <summary>
/// A trigger volume of level 7: when the player drives into it, the screen fades to black, level 7's first vehicle
/// is put at <see cref="place"/>, and the screen fades back.
/// </summary>
public sealed class QuickSwitch : Component
{
    /// <summary>The marker whose world position and rotation the vehicle takes.</summary>
    public SceneObject? place;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>The level set-up, found at start.</summary>
    public LevelManager? lm;
    /// <summary>The switch control, found at start.</summary>
    public SwitchControl? sc;
    /// <summary>The active level's switcher, found 2 s after start.</summary>
    public SwitchVehicle? sv;

    protected override void Start()
    {
        gm = SceneObject.FindObjectOfType<GameManager>();
        lm = SceneObject.FindObjectOfType<LevelManager>();
        sc = SceneObject.FindObjectOfType<SwitchControl>();
        Invoke(LateGet, 2);
    }

    private void LateGet() => sv = SceneObject.FindObjectOfType<SwitchVehicle>();

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Debug("other" + other.Tag);
        if (other.Tag != "Player") return;
        var black = gm!.BlackScreen!;
        black.SceneObject.SetActive(true);
        black.Alpha = 0;
        // The fade runs in real time: stopped half-way by a pause, it would cover the pause panel's buttons for good.
        black.TweenAlpha(1, 1).SetEase(Ease.Linear).SetRealTime().OnComplete(() =>
        {
            var vehicle = lm!.playervehicles[6].Vehicles[0];
            vehicle.SetActive(true);
            vehicle.Transform.Position = place!.Transform.Position;
            vehicle.Transform.EulerAngles = place.Transform.EulerAngles;
            black.TweenAlpha(0, 2).SetEase(Ease.Linear).SetRealTime().OnComplete(() => black.SceneObject.SetActive(false));
        });
    }
}
