using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>
/// The mission briefing: a panel that slides down from the top of the screen and types one page of the level's
/// mission text, and slides up again by itself after five seconds. Tasks set <see cref="currentPage"/> and call
/// <see cref="btnOpenBriefing"/> as the level goes on. It also tells the short story of level 1's opening.
/// </summary>
public sealed class MissionUI : Component
{
    /// <summary>The panel's anchored y while it is up, out of view.</summary>
    public const float UpY = 400;
    /// <summary>The panel's anchored y while it is down, in view.</summary>
    public const float DownY = -400;

    /// <summary>The briefing panel.</summary>
    public SceneObject? panelMission;
    /// <summary>Unused.</summary>
    public SceneObject? dialog;
    /// <summary>Unused.</summary>
    public string[] missions = Array.Empty<string>();
    /// <summary>Whether the panel is down or sliding down.</summary>
    public bool active;
    /// <summary>Whether an opened briefing slides up by itself after five seconds.</summary>
    public bool autoclose = true;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>The page of the level's mission text to show at the next opening.</summary>
    public int currentPage;
    /// <summary>The active level's vehicle switcher, found 0.2 s after start.</summary>
    public SwitchVehicle? sv;

    protected override void Start()
    {
        active = false;
        gm = SceneObject.FindObjectOfType<GameManager>();
        autoclose = true;
        currentPage = 0;
        if (Preferences.Instance.Level != 1) btnOpenBriefing();
        Invoke(lateget, 0.2f);
    }

    /// <summary>Opens the briefing on <see cref="currentPage"/>, or closes it when it is down.</summary>
    public void btnOpenBriefing()
    {
        if (active)
        {
            active = false;
        }
        else
        {
            CancelInvoke(nameof(close));
            active = true;
            if (autoclose) Invoke(close, 5);
        }
        panelMission!.SetActive(true);
    }

    /// <summary>The panel's close button: hides the panel and keeps later briefings from closing by themselves.</summary>
    public void btnCloseBriefing()
    {
        panelMission!.SetActive(false);
        autoclose = false;
    }

    private void close()
    {
        active = false;
    }

    private void lateget() => sv = SceneObject.FindObjectOfType<SwitchVehicle>();
}
