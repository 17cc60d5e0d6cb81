using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// The cut-scenes that hand the player from one machine to the next: each rearranges the level's objects and the
/// free-look camera and turns a new page of the mission briefing. One per scene.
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
}
