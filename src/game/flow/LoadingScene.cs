using Buildtown.Engine;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;
using Buildtown.Game.Ads;

namespace Buildtown.Game.Flow;

/// <summary>
/// The loading screen: builds "GamePlay" in the background, moves the bar to the build's progress every 0.5 s,
/// and once the build is ready fills the rest over 3 s before the level replaces this screen.
/// </summary>
public sealed class LoadingScene : Component
{
    private const float PollSeconds = 0.5f;
    private const float FinishSeconds = 3f;
    private const float ReadyProgress = 0.9f;

    public Image progressImage = null!;
    public Image blackScr = null!;
    public SceneLoad? async;
    public bool start;
    public Text? level;
    public float n;
    public int value;

    protected override void Awake()
    {
        PlendoSdk.Instance?.HideBanner();
        PlendoSdk.Instance?.ShowNative();
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        FillBar(0f, 0f).OnComplete(BeginLoad);
    }

    private void BeginLoad()
    {
        async = SceneManager.LoadInBackground(SceneNames.GamePlay);
        async.AllowActivation = false;
        _Loading();
    }

    private void _Loading()
    {
        var progress = async!.Progress;
        if (progress >= ReadyProgress)
        {
            FillBar(1f, FinishSeconds).OnComplete(ShowLevel);
        }
        else
        {
            FillBar(progress, 0f).OnComplete(PollAgain);
        }
    }

    private void PollAgain() => Invoke(_Loading, PollSeconds);

    private void ShowLevel()
    {
        async!.AllowActivation = true;
        blackScr.SceneObject.SetActive(true);
    }

    private Tween FillBar(float to, float seconds) =>
        progressImage.TweenFillAmount(to, seconds);
}
