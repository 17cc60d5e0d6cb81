using Buildtown.Engine;
using Buildtown.Engine.Packages.Analytics;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Ads;

/// <summary>The advertising kit's demonstration screen: buttons that show sequences, the native advert and analytics.</summary>
public sealed class Sample : Component
{
    /// <summary>Shows the click count.</summary>
    public Text? text;

    /// <summary>Shows <see cref="money"/>.</summary>
    public Text? txtRewarded;

    /// <summary>The number of clicks of the main button.</summary>
    public int count;

    /// <summary>The panel shown after a click.</summary>
    public SceneObject? pnDone;

    /// <summary>The rewarded amount shown (nothing rewards it).</summary>
    public int money;

    /// <summary>The in-app store's canvas.</summary>
    public SceneObject? canvasInAppStore;

    /// <summary>The main button: shows sequence 0 and counts the click.</summary>
    public void ButtonClick()
    {
        PlendoSdk.Instance?.ShowSequence(0);
        text!.Value = " Button Clicked " + count;
        pnDone!.SetActive(true);
        count++;
        PlendoSdk.Instance?.LogScreen("Level : " + count);
    }

    /// <summary>Hides the panel.</summary>
    public void resetDone() => pnDone!.SetActive(false);

    /// <summary>Shows sequence 1.</summary>
    public void btnReward()
    {
        Log.Debug("rewarded video");
        PlendoSdk.Instance?.ShowSequence(1);
    }

    /// <summary>Shows the native advert.</summary>
    public void btnShowNative() => PlendoSdk.Instance?.ShowNative();

    /// <summary>Hides the native advert.</summary>
    public void btnHideNative() => PlendoSdk.Instance?.HideNative();

    /// <summary>Stands for the in-app store.</summary>
    public void btnOpenStore() => Log.Debug("Level Up");

    /// <summary>Reloads the current scene.</summary>
    public void btnReloadScene() => SceneManager.Reload();

    /// <inheritdoc />
    protected override void Start()
    {
        PlendoSdk.Instance?.LogScreen("Main Menu");
        PlendoSdk.Instance?.SetGenderAge(Gender.Male, 28);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKeyDown("Escape"))
        {
            Log.Debug("Reloading Level");
            SceneManager.Reload();
        }
        txtRewarded!.Value = money.ToString();
    }
}
