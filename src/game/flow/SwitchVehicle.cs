using Buildtown.Engine;
using Buildtown.Engine.Packages.PathFollow;
using Buildtown.Engine.UI;
using Buildtown.Engine.UI.Sprites;

namespace Buildtown.Game.Flow;

/// <summary>
/// One on the root of every level: the level's vehicles, its auxiliary objects (cameras, markers, indicators and
/// props that the tasks address by index) and the stage lists of the crane tasks. When its level starts it hands
/// its vehicles to the switch control.
/// </summary>
public sealed class SwitchVehicle : Component
{
    /// <summary>The level's switchable vehicles, in switching order.</summary>
    public SceneObject[] vehicles = Array.Empty<SceneObject>();
    /// <summary>The level's auxiliary objects, addressed by index.</summary>
    public SceneObject[] VehiclesParts = Array.Empty<SceneObject>();
    /// <summary>The scene's switch control.</summary>
    public SwitchControl? switchControlls;
    /// <summary>The saved level, read at start.</summary>
    public int level;
    /// <summary>The level set-up, found at start.</summary>
    public LevelManager? lm;
    /// <summary>Indicators of where to place.</summary>
    public SceneObject[] placingAnimation = Array.Empty<SceneObject>();
    /// <summary>Indicators of where to pick.</summary>
    public SceneObject[] PickAnimation = Array.Empty<SceneObject>();
    /// <summary>Walls placed by the crane tasks.</summary>
    public SceneObject[] placingWalls = Array.Empty<SceneObject>();
    /// <summary>Pick volumes.</summary>
    public SceneObject[] picks = Array.Empty<SceneObject>();
    /// <summary>The icons of the stop/go button: entry 0 while going, entry 1 while stopped.</summary>
    public Sprite[] spirite = Array.Empty<Sprite>();

    /// <summary>The stop/go state; false at every level start.</summary>
    public static bool checkbool;

    protected override void Start()
    {
        LoadVehicles();
        level = Preferences.Instance.Level;
        lm = SceneObject.FindObjectOfType<LevelManager>();
        checkbool = false;
    }

    private void LoadVehicles()
    {
        var control = switchControlls!.SceneObject.GetComponent<SwitchControl>()!;
        control.setArrayVehiclesSize(vehicles.Length);
        control.setArrayVehicles(vehicles);
        Log.Debug(vehicles.Length.ToString());
    }

    /// <summary>Does nothing.</summary>
    public void Level4() { }

    /// <summary>The stop/go button: flips the stop/go state, shows its icon on the first part's image, and pauses or
    /// resumes the path that <paramref name="vehicle"/> follows.</summary>
    public void stopon(SceneObject vehicle)
    {
        checkbool = !checkbool;
        VehiclesParts[0].GetComponent<Image>()!.Sprite = spirite[checkbool ? 1 : 0];
        vehicle.GetComponent<PathFollower>()!.TogglePause();
    }

    public void LateArrow(SceneObject obj, SceneObject obj2, float time) => StartSequence(LevelManager.LookAtSteps(obj, obj2, time));

    public void lateStart() => StartSequence(LateStartSteps());

    private IEnumerator<Wait> LateStartSteps()
    {
        yield return Wait.Seconds(0.001f);
        LoadVehicles();
        Log.Debug("late switched");
    }
}
