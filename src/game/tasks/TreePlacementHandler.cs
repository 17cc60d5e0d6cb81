using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Tweening;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// Tree planting, on the planting vehicle: at each marked spot it drives through, the spot's tree swings off the
/// vehicle and lands at its planting pose and the next spot shows. The spot named "17" ends the planting with a fade,
/// a switch to the next vehicle and a new briefing page.
/// </summary>
public sealed class TreePlacementHandler : Component
{
    /// <summary>The tag of the planting spots.</summary>
    public const string SpotTag = "tree";
    /// <summary>The name of the spot that ends the planting, and of the one that leaves its signpost.</summary>
    public const string LastSpot = "17", SignpostSpot = "9";

    /// <summary>The trees, in planting order, carried on the vehicle.</summary>
    public SceneObject[] trees = Array.Empty<SceneObject>();
    /// <summary>The planting poses, index-aligned with <see cref="trees"/>.</summary>
    public SceneObject[] treesPick = Array.Empty<SceneObject>();
    /// <summary>The planting spots, index-aligned with <see cref="trees"/>; only the current one is shown.</summary>
    public SceneObject[] trrigers = Array.Empty<SceneObject>();
    /// <summary>Set when a spot is reached.</summary>
    public bool STOP;
    /// <summary>The active level's switcher, found 2 s after start.</summary>
    public SwitchVehicle? sv;
    /// <summary>The switch control, found at start.</summary>
    public SwitchControl? sc;
    /// <summary>The level set-up, found at start.</summary>
    public LevelManager? lm;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>The briefing, found at start.</summary>
    public MissionUI? MUI;

    /// <summary>Trees planted (landed).</summary>
    public static int count;

    protected override void Start()
    {
        count = 0;
        sc = SceneObject.FindObjectOfType<SwitchControl>();
        lm = SceneObject.FindObjectOfType<LevelManager>();
        gm = SceneObject.FindObjectOfType<GameManager>();
        MUI = SceneObject.FindObjectOfType<MissionUI>();
        Invoke(LateGet, 2);
    }

    private void LateGet() => sv = SceneObject.FindObjectOfType<SwitchVehicle>();

    protected override void OnTriggerEnter(Collider other)
    {
        var spot = other.SceneObject;
        if (spot.Tag != SpotTag) return;
        STOP = true;
        Log.Debug("count+" + count);
        if (spot.Name == LastSpot) Invoke(LateSwitch, 1);
        // The tree is the spot's own, not the one a running count points at: a spot reached while the previous tree
        // is still in the air would otherwise replay that tree and skip one.
        var i = Array.IndexOf(trrigers, spot);
        if (i < 0 || i >= trees.Length || i >= treesPick.Length)
        {
            Log.Warning("planting spot " + spot.Name + " has no tree");
            return;
        }
        Plant(trees[i], treesPick[i]);
        if (spot.Name == SignpostSpot && spot.Transform.ChildCount > 0) spot.Transform.GetChild(0).SetParent(null);
        SceneObject.Destroy(spot);
        if (i <= 15 && i + 1 < trrigers.Length) trrigers[i + 1].SetActive(true);
    }

    private static void Plant(SceneObject tree, SceneObject pose)
    {
        var t = tree.Transform;
        t.TweenLocalMoveY(1.76f, 0);
        t.TweenLocalMoveX(-1.55f, 0);
        t.TweenLocalMoveZ(2.23f, 0.2f).OnComplete(() =>
            t.TweenLocalMoveX(-3.53f, 0.2f).OnComplete(() =>
            {
                t.SetParent(null);
                var target = pose.Transform;
                t.TweenMove(target.Position, 0.2f);
                t.TweenRotate(target.EulerAngles, 0.2f);
                t.TweenScale(target.LossyScale, 0.2f);
                count++;
            }));
    }

    private void LateSwitch()
    {
        var black = gm!.BlackScreen!;
        black.SceneObject.SetActive(true);
        black.Alpha = 0;
        black.TweenAlpha(1, 1).SetEase(Ease.Linear).OnComplete(() =>
        {
            gm.driveBtn[1].Transform.Position = gm.v3!.Transform.Position;
            gm.driveBtn[2].GetComponent<Image>()!.Enabled = true;
            gm.driveBtn[3].GetComponent<Image>()!.Enabled = true;
            black.SceneObject.SetActive(true);
            sc!.SwitchVehicle();
            lm!.playervehicles[6].Vehicles[0].SetActive(false);
            sv!.VehiclesParts[0].SetActive(true);
            sv.VehiclesParts[7].SetActive(false);
            black.TweenAlpha(0, 1).OnComplete(() =>
            {
                black.SceneObject.SetActive(false);
                MUI!.ShowPage(1);
            });
        });
    }
}
