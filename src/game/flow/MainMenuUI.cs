using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;
using Buildtown.Game.Ads;

namespace Buildtown.Game.Flow;

/// <summary>
/// The main menu: play (to the level selection), help, more games, rating and exit with its door animation.
/// Every start counts one more opening of the menu in the saved progress, and tells the player, once, when progress
/// cannot be saved.
/// </summary>
public sealed class MainMenuUI : Component
{
    private const float DoorSeconds = 1f;
    private const float DoorDelay = 0.5f;

    public AudioClip? BtnClickClip;
    public AudioSource? srcBtnClick;
    public SceneObject MainMenu = null!;
    public SceneObject panelLevel = null!;
    public SceneObject helpScreen = null!;
    public SceneObject exit_Panel = null!;
    public SceneObject rate_Us_Panel = null!;
    public SceneObject levelselection = null!;
    public Slider? s;
    public Image door = null!;
    public Image door1 = null!;

    /// <summary>The notice that progress cannot be saved.</summary>
    public SceneObject saveNotice_Panel = null!;

    /// <summary>The notice's text: why progress cannot be saved.</summary>
    public Text txtSaveNotice = null!;

    public static bool firstLoad;

    protected override void Start()
    {
        srcBtnClick = SceneObject.AddComponent<AudioSource>();
        Audio.Paused = false;
        Time.TimeScale = 1f;
        Preferences.Instance.RateUs = Preferences.Instance.RateUs + 1;
        PlendoSdk.Instance?.ShowBanner();
        TellIfProgressCannotBeSaved();
    }

    public void btn_Play()
    {
        PlaySound();
        MainMenu.SetActive(false);
        panelLevel.SetActive(true);
        levelselection.SetActive(true);
        PlendoSdk.Instance?.HideBanner();
    }

    public void btn_help()
    {
        PlaySound();
        MainMenu.SetActive(false);
        helpScreen.SetActive(true);
    }

    public void btn_help_Back()
    {
        PlaySound();
        MainMenu.SetActive(true);
        helpScreen.SetActive(false);
        PlendoSdk.Instance?.ShowBanner();
    }

    public void btn_More_Fun()
    {
        PlaySound();
        Platform.OpenLink(PlendoSdk.Instance?.MoreFunURL());
    }

    public void btn_rate_Now()
    {
        PlaySound();
        Platform.OpenLink(PlendoSdk.Instance?.RateUsURL());
    }

    public void btn_rate_Later()
    {
        PlaySound();
        MainMenu.SetActive(true);
        rate_Us_Panel.SetActive(false);
    }

    public void btn_Exit()
    {
        // A second press starts the doors over instead of racing the first run of them.
        Tween.Kill(door);
        Tween.Kill(door1);
        door.FillAmount = 1f;
        PlaySound();
        door.TweenFillAmount(0f, DoorSeconds)
            .SetEase(Ease.Linear)
            .SetDelay(DoorDelay)
            .OnComplete(OpenSecondDoor);
        exit_Panel.SetActive(true);
    }

    public void btn_Exit_Yes()
    {
        PlaySound();
        Platform.Quit();
    }

    public void btn_Exit_No()
    {
        PlaySound();
        exit_Panel.SetActive(false);
        MainMenu.SetActive(true);
    }

    public void btn_SaveNotice_Ok()
    {
        PlaySound();
        saveNotice_Panel.SetActive(false);
    }

    /// <summary>Plays the click of the menu's buttons from its start.</summary>
    public void PlaySound()
    {
        if (srcBtnClick == null) return;
        srcBtnClick.Clip = BtnClickClip;
        srcBtnClick.Play();
    }

    // A store that could not be opened for writing, or a write that failed since the last menu, is told once; the
    // game goes on with its progress in memory.
    private void TellIfProgressCannotBeSaved()
    {
        var problem = Store.TakeSaveProblemNotice();
        if (problem == null) return;
        Log.Warning("Progress cannot be saved: " + problem);
        txtSaveNotice.Value = "You can play on, but what changes now is lost when the game ends.\n\n" + problem;
        saveNotice_Panel.SetActive(true);
    }

    private void OpenSecondDoor() =>
        door1.TweenFillAmount(1f, DoorSeconds)
            .SetEase(Ease.Linear)
            .SetDelay(DoorDelay);
}
