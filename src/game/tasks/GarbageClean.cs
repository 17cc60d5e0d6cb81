using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// The garbage truck's lifting arm, worked by its on-screen buttons: raised, its pick-up volume takes garbage;
/// lowered, it takes none.
/// </summary>
public sealed class GarbageClean : Component
{
    private static readonly Vector3 Raised = new(20, 0, 0);
    private static readonly Vector3 Lowered = new(-35, 0, 0);

    /// <summary>Every object tagged "flat", found at start.</summary>
    public SceneObject[] count = Array.Empty<SceneObject>();
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>The number of "flat" objects, taken at start.</summary>
    public int current;
    /// <summary><see cref="Dirt"/> is not used; <see cref="particle"/> is hidden by <see cref="LateParticleoff"/>.</summary>
    public SceneObject? Dirt, particle;
    /// <summary>The arm, turned about its local X axis.</summary>
    public SceneObject? Hand;
    /// <summary>The arm's pick-up volume.</summary>
    public SceneObject? HandVolume;
    /// <summary>The level, taken at start.</summary>
    public int Level;
    /// <summary>The arm is up, as <see cref="HandActivate"/> last set it.</summary>
    public bool check;
    /// <summary>The active level's switcher, found two seconds after start.</summary>
    public SwitchVehicle? sv;
    /// <summary>Declared; nothing reads it.</summary>
    public float v = 1;

    protected override void Start()
    {
        gm = SceneObject.FindObjectOfType<GameManager>();
        count = SceneObject.FindAllWithTag("flat");
        Log.Debug("Count" + count.Length);
        current = count.Length;
        Level = Preferences.Instance.Level;
        check = false;
        Invoke(LateGet, 2);
    }

    private void LateGet() => sv = SceneObject.FindObjectOfType<SwitchVehicle>();

    /// <summary>Raises the arm and opens its volume.</summary>
    public void HandUp()
    {
        Move(Raised, true);
        gm!.LiftPlaySound();
    }

    /// <summary>Lowers the arm and closes its volume.</summary>
    public void HandDown()
    {
        Move(Lowered, false);
        gm!.LiftPlaySound();
    }

    /// <summary>Raises the arm when it is down and lowers it when it is up, silently.</summary>
    public void HandActivate()
    {
        check = !check;
        Move(check ? Raised : Lowered, check);
    }

    public void LateParticleoff() => particle?.SetActive(false);

    /// <summary>After <paramref name="time"/> s, shows or hides <paramref name="Obj"/>.</summary>
    public void LateOff(SceneObject Obj, bool value, float time) => StartSequence(LaterSteps.SetActiveAfter(Obj, value, time));

    private void Move(Vector3 euler, bool volumeOn)
    {
        if (HandVolume?.GetComponent<BoxCollider>() is { } volume) volume.Enabled = volumeOn;
        Hand!.Transform.TweenLocalRotate(euler, 1);
    }
}
