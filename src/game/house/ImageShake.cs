using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Tweening;

namespace Buildtown.Game.House;

/// <summary>
/// The bedroom picker's hint: every six seconds one category is drawn at random and, when it is still unfurnished,
/// its button wobbles.
/// </summary>
public sealed class ImageShake : Component
{
    /// <summary>The store key of the button to shake next, or -1.</summary>
    public const string ShakeKey = "shake";

    /// <summary>The bedroom's category buttons: bed, walls, curtains, dressing table, side table, floor, mat, fans,
    /// cabinet, windows.</summary>
    public SceneObject[] btns = Array.Empty<SceneObject>();
    /// <summary>The bedroom.</summary>
    public bedroom? b;

    protected override void Start() => InvokeRepeating(LetsShake, 2, 6);

    private void LetsShake()
    {
        switch (RandomNumbers.Range(0, 10))
        {
            case 0: wall(); break;
            case 1: Bed(); break;
            case 2: curtain(); break;
            case 3: dressingtable(); break;
            case 4: sidetable(); break;
            case 5: floor(); break;
            case 6: mat(); break;
            case 7: fan(); break;
            case 8: cabinet(); break;
            default: window(); break;
        }
        RandomShake();
    }

    public void wall() => Mark(b!.walls, 1);
    public void Bed() => Mark(b!.bedrooms, 0);
    public void curtain() => Mark(b!.curtains, 2);
    public void dressingtable() => Mark(b!.dressingtable, 3);
    public void sidetable() => Mark(b!.sidestable, 4);
    public void floor() => Mark(b!.floor, 5);
    public void mat() => Mark(b!.mat, 6);
    public void fan() => Mark(b!.fans, 7);
    public void cabinet() => Mark(b!.cabinet, 8);
    public void window() => Mark(b!.windows, 9);

    /// <summary>Names the button of a category with nothing shown as the next to shake, or none.</summary>
    private static void Mark(SceneObject[] variants, int button) =>
        Store.SetInt(ShakeKey, Array.Exists(variants, v => v.ActiveSelf) ? -1 : button);

    /// <summary>Wobbles the button named under "shake", if any, about the screen axis.</summary>
    public void RandomShake()
    {
        var shake = Store.GetInt(ShakeKey, -1);
        if (shake < 0) return;
        btns[shake].Transform.TweenShakeRotation(new Vector3(0, 0, 20), 1, 100, 90, fadeOut: false).SetDelay(1).SetLoops(3);
    }
}
