using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>The title screen: shown for 3 s of game time, then the main menu.</summary>
public sealed class SplashScene : Component
{
    protected override void Start()
    {
        LevelSelection.startDialog();
        StartSequence(ShowTitle());
    }

    private static IEnumerator<Wait> ShowTitle()
    {
        yield return Wait.Seconds(3f);
        SceneManager.Load(SceneNames.MainMenu);
    }
}
