using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;
using Buildtown.Game.Tasks;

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

    private const float SlideSeconds = 0.5f;
    private const float AutoCloseSeconds = 5;
    private const float ClearSeconds = 0.1f;
    private const float TypeSeconds = 1.5f;

    /// <summary>The briefing text inside the panel.</summary>
    public Text? txtMission;
    /// <summary>The text of level 1's opening story.</summary>
    public Text? statement;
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
    /// <summary>The cut-scene handler, found at start.</summary>
    public SceneHandler? SH;

    protected override void Start()
    {
        active = false;
        gm = SceneObject.FindObjectOfType<GameManager>();
        SH = SceneObject.FindObjectOfType<SceneHandler>();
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
            Slide(UpY);
            active = false;
        }
        else
        {
            CancelInvoke(nameof(close));
            Slide(DownY);
            active = true;
            if (autoclose) Invoke(close, AutoCloseSeconds);
            var text = txtMission!;
            Tween.Kill(text);
            // The page is looked up when the old text has gone, so a page set meanwhile is the one typed.
            text.TweenText("", ClearSeconds).SetEase(Ease.Linear)
                .OnComplete(() => text.TweenText(Page(currentPage), TypeSeconds).SetEase(Ease.Linear));
        }
        panelMission!.SetActive(true);
    }

    /// <summary>
    /// Shows page <paramref name="page"/>: opens the panel on it, or, when the panel is already down, closes and reopens
    /// it on the new page, so a page shown while an earlier one is still down is never lost to a toggle.
    /// </summary>
    public void ShowPage(int page)
    {
        currentPage = page;
        active = false;
        btnOpenBriefing();
    }

    /// <summary>The panel's close button: hides the panel and keeps later briefings from closing by themselves.</summary>
    public void btnCloseBriefing()
    {
        panelMission!.SetActive(false);
        autoclose = false;
    }

    /// <summary>
    /// Level 1's opening story, told in <see cref="statement"/> while the story's excavator drives up: pages 3 and 4,
    /// the excavator's arrival (it shows 14 s later and turns and moves into place over 3 s), then pages 5 and 6, and
    /// then the excavator scene.
    /// </summary>
    public void dollhousedialoganimation()
    {
        var story = statement!;
        story.TweenText("", ClearSeconds).SetEase(Ease.Linear).OnComplete(() =>
            story.TweenText(Page(3), TypeSeconds).SetEase(Ease.Linear).OnComplete(() =>
                story.TweenText("", ClearSeconds).SetEase(Ease.Linear).SetDelay(3).OnComplete(() =>
                    story.TweenText(Page(4), TypeSeconds).SetEase(Ease.Linear).OnComplete(StoryExcavatorArrives))));
    }

    private void StoryExcavatorArrives()
    {
        var story = statement!;
        var mover = sv!.VehiclesParts[14].Transform;
        mover.TweenLocalRotate(new Vector3(22.896f, -159.629f, 0), 3).SetEase(Ease.Linear).SetDelay(14);
        StartSequence(objonoff(sv.VehiclesParts[13], true, 14));
        mover.TweenLocalMove(new Vector3(78.7f, -35.6f, -14.4f), 3).SetEase(Ease.Linear).SetDelay(14).OnComplete(() =>
            story.TweenText("", ClearSeconds).SetEase(Ease.Linear).OnComplete(() =>
                story.TweenText(Page(5), 2).SetEase(Ease.Linear).OnComplete(() =>
                    story.TweenText("", ClearSeconds).SetEase(Ease.Linear).SetDelay(2).OnComplete(() =>
                        story.TweenText(Page(6), TypeSeconds).SetEase(Ease.Linear).OnComplete(() => SH!.excevatorAnimation(2))))));
    }

    private void close()
    {
        Slide(UpY);
        active = false;
    }

    private void Slide(float y) => ScreenRect.Of(panelMission!).TweenAnchoredPositionY(y, SlideSeconds);

    private string Page(int page) => gm!.DText[Preferences.Instance.Level - 1].DialogsText[page];

    private void lateget() => sv = SceneObject.FindObjectOfType<SwitchVehicle>();

    private IEnumerator<Wait> objonoff(SceneObject obj, bool value, float time)
    {
        yield return Wait.Seconds(time);
        obj.SetActive(value);
    }
}
