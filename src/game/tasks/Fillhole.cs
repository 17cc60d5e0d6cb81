using Buildtown.Engine;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// Level 1's fill button: pours concrete into the hole (the chute, stream and cones show while the surface rises)
/// and completes the level 3 s after the pour.
/// </summary>
public sealed class Fillhole : Component
{
    /// <summary>Partners found at start.</summary>
    public LevelManager? lm;
    public GameManager? gm;

    protected override void Start()
    {
        lm = SceneObject.FindObjectOfType<LevelManager>();
        gm = SceneObject.FindObjectOfType<GameManager>();
    }

    /// <summary>The fill button's press; <paramref name="btn"/> is the button itself, hidden so it is pressed once.</summary>
    public void levelfillHole(SceneObject btn)
    {
        btn.SetActive(false);
        var parts = lm!.sv[0].VehiclesParts;
        for (var i = 3; i <= 6; i++) parts[i].SetActive(true);
        parts[6].Transform.TweenLocalMoveY(0.75f, 5).SetEase(Ease.Linear).SetDelay(1).OnComplete(() =>
        {
            for (var i = 3; i <= 5; i++) parts[i].SetActive(false);
            Invoke(latelevelcomplete, 3);
        });
    }

    private void latelevelcomplete() => gm!.LevelComplete();
}
