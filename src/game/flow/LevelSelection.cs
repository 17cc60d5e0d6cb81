using Buildtown.Engine;
using Buildtown.Engine.Audio;
using Buildtown.Engine.UI.Sprites;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Flow;

/// <summary>
/// The level chooser of the main menu: the player picks the city (levels 1 to 6) or the house (levels 7 to 10),
/// then a level up to the highest unlocked one. Open city levels split their padlock apart; a house level
/// empties its cover before the loading screen. The house opens as a whole once level 6 has been completed. A
/// development build opens every level.
/// </summary>
public sealed class LevelSelection : Component
{
    private const int LastExteriorLevel = 6;
    private const int LastLevel = 10;

    // Anchored x of the two halves of a city level's padlock.
    private const float LeftHalfClosed = -22.43f;
    private const float LeftHalfOpen = -81.8f;
    private const float RightHalfClosed = 38.83f;
    private const float RightHalfOpen = 97f;

    public AudioClip? BtnClickClip;
    public AudioSource? srcBtnClick;
    public SceneObject interiorbtn = null!;
    public SceneObject exteriorbtn = null!;
    public SceneObject mainMenu = null!;
    public SceneObject levelSelection = null!;
    public Button[] Levels = Array.Empty<Button>();
    public SceneObject[] levels = Array.Empty<SceneObject>();
    public SceneObject[] locks = Array.Empty<SceneObject>();
    public Sprite? lockSprite;
    public SceneObject[] inandexImage = Array.Empty<SceneObject>();
    public SceneObject exteriorPart = null!;
    public SceneObject InteriorPart = null!;
    public SceneObject interiorback = null!;
    public SceneObject exteriorback = null!;
    public Text notallowimage = null!;

    public static int LevelIdentifier;

    protected override void Start()
    {
        srcBtnClick = SceneObject.AddComponent<AudioSource>();
        Time.TimeScale = 1f;
        Log.Debug("Unlock" + Preferences.Instance.LevelUnlock);
    }

    /// <summary>The choice of a half: <paramref name="obj"/> is the chosen half's highlight image.</summary>
    public void imageonoff(SceneObject obj)
    {
        foreach (var image in inandexImage) image.SetActive(false);
        obj.SetActive(true);

        if (obj.Name == "exteriorimage")
        {
            exteriorback.SetActive(false);
            ChoiceButton(exteriorbtn).Interactable = false;
            Log.Debug(obj.Name);
            notallowimage.SceneObject.SetActive(false);
            Invoke(exteriorlevelselection, 1f);
        }
        if (obj.Name == "interiorimage")
        {
            if (IsHouseOpen)
            {
                exteriorback.SetActive(false);
                ChoiceButton(interiorbtn).Interactable = false;
                Invoke(interiorlevelselection, 1f);
            }
            else
            {
                interiorbtn.GetComponent<LockNudge>()?.Play();
                notallowimage.Alpha = 0f;
                notallowimage.SceneObject.SetActive(true);
                notallowimage.TweenAlpha(1f, 1f).SetEase(Ease.Linear);
            }
        }
    }

    public void exteriorlevelselection()
    {
        ChoiceButton(exteriorbtn).Interactable = true;
        levelSelection.SetActive(false);
        InteriorPart.SetActive(false);
        exteriorPart.SetActive(true);

        var unlocked = Unlocked;
        for (var n = 1; n <= LastExteriorLevel; n++)
        {
            var cover = locks[n - 1];
            var left = ScreenRect.Of(cover.Transform.GetChild(0).SceneObject);
            var right = ScreenRect.Of(cover.Transform.GetChild(1).SceneObject);
            if (n > unlocked)
            {
                Levels[n - 1].Enabled = false;
                ShowCover(cover);
                PlaceHalf(left, LeftHalfClosed);
                PlaceHalf(right, RightHalfClosed);
            }
            else
            {
                Log.Debug("I:" + (n - 1));
                Levels[n - 1].Enabled = true;
                PlaceHalf(left, LeftHalfClosed);
                PlaceHalf(right, RightHalfClosed);
                SlideHalf(left, LeftHalfOpen);
                SlideHalf(right, RightHalfOpen);
                FadeCover(cover);
            }
        }
    }

    public void interiorlevelselection()
    {
        ChoiceButton(interiorbtn).Interactable = true;
        levelSelection.SetActive(false);
        exteriorPart.SetActive(false);
        InteriorPart.SetActive(true);

        var unlocked = Unlocked;
        for (var n = LastExteriorLevel + 1; n <= LastLevel; n++)
        {
            var cover = locks[n - 1];
            if (n > unlocked)
            {
                Levels[n - 1].Enabled = false;
                cover.SetActive(true);
                CoverImage(cover).FillAmount = 1f;
                cover.Transform.GetChild(0).SceneObject.SetActive(true);
            }
            else
            {
                Levels[n - 1].Enabled = true;
                CoverImage(cover).FillAmount = 1f;
            }
        }
    }

    public void btnSelectLevel(int levelNum)
    {
        PlaySound();
        Preferences.Instance.Level = levelNum;

        var level = Preferences.Instance.Level;
        if (level is >= LastExteriorLevel + 1 and <= LastLevel)
        {
            btnoff(LastExteriorLevel, LastLevel, false);
            interiorback.SetActive(false);
            var cover = locks[level - 1];
            CoverImage(cover).TweenFillAmount(0f, 2f)
                .SetEase(Ease.Linear)
                .OnComplete(static () => SceneManager.Load(SceneNames.LoadingScene));
            cover.Transform.GetChild(0).SceneObject.SetActive(false);
        }
        else
        {
            SceneManager.Load(SceneNames.LoadingScene);
        }
    }

    public void btn_back()
    {
        PlaySound();
        mainMenu.SetActive(true);
        levelSelection.SetActive(false);
    }

    public void btnLevelBack()
    {
        levelSelection.SetActive(true);
        exteriorPart.SetActive(false);
        InteriorPart.SetActive(false);
        exteriorback.SetActive(true);
    }

    public void nextLevel() => PlaySound();

    public void PreLevel() => PlaySound();

    /// <summary>Plays the main menu's click.</summary>
    public void PlaySound() => SceneObject.FindObjectOfType<MainMenuUI>()?.PlaySound();

    /// <summary>Called by the splash as it starts; the chooser has nothing to prepare.</summary>
    public static void startDialog() { }

    /// <summary>Whether the house half can be chosen: once level 6 is completed, or always in a development build.</summary>
    public static bool IsHouseOpen => Unlocked > LastExteriorLevel;

    /// <summary>The highest level the player may choose: the saved unlocked level, or the last one in a development build.</summary>
    private static int Unlocked => Platform.IsDevelopmentBuild ? LastLevel : Preferences.Instance.LevelUnlock;

    private void btnoff(int start, int length, bool value)
    {
        for (var i = start; i < length; i++) Levels[i].Interactable = value;
    }

    private static Button ChoiceButton(SceneObject choice) =>
        choice.GetComponent<Button>() ?? throw new InvalidOperationException($"'{choice.Name}' has no button");

    private static Image CoverImage(SceneObject cover) =>
        cover.GetComponent<Image>() ?? throw new InvalidOperationException($"lock cover '{cover.Name}' has no image");

    private static void PlaceHalf(ScreenRect half, float x)
    {
        Tween.Kill(half); // a slide still running from an earlier visit of the screen
        half.AnchoredPosition = half.AnchoredPosition with { X = x };
    }

    // An open level's padlock fades while its halves slide apart and is then hidden, so that the button shows its
    // number alone; a cover with no fading group (a house room's shutter) is only shown.
    private static void ShowCover(SceneObject cover)
    {
        cover.SetActive(true);
        if (cover.GetComponent<CanvasGroup>() is not { } group) return;
        Tween.Kill(group);
        group.Alpha = 1f;
    }

    private static void FadeCover(SceneObject cover)
    {
        ShowCover(cover);
        cover.GetComponent<CanvasGroup>()?.TweenAlpha(0f, 1f).SetEase(Ease.Linear).OnComplete(() => cover.SetActive(false));
    }

    private static void SlideHalf(ScreenRect half, float x) => half.TweenAnchoredPositionX(x, 1f).SetEase(Ease.Linear);
}
