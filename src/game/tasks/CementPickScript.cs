using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// A cement box that a carrier volume tagged "BoxPick" picks up: the box hangs from the carrier and slides into its
/// place on it over 2 s. The first box counts once it is in place (saved <c>PickCount</c>); the second box picked
/// completes the level 3 s later.
/// </summary>
public sealed class CementPickScript : Component
{
    /// <summary>The tag of the carrier volume that picks the boxes up.</summary>
    public const string CarrierTag = "BoxPick";
    /// <summary>The boxes are named this, followed by their number.</summary>
    public const string BoxName = "Cement Box";

    /// <summary>Unused.</summary>
    public SceneObject? pick1;
    /// <summary>The indicator that marks the box to pick.</summary>
    public SceneObject? PickAnimation;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;

    /// <summary>Set once the first box has been picked.</summary>
    public static bool twoCheck;

    protected override void Start()
    {
        gm = SceneObject.FindObjectOfType<GameManager>();
        twoCheck = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != CarrierTag) return;
        var carrier = other.Transform;
        if (Preferences.Instance.PickCount != 0)
        {
            Transform.SetParent(carrier);
            Transform.TweenLocalMove(Vector3.Zero, 2);
            Transform.TweenLocalRotate(Vector3.Zero, 2);
            DropBody();
            HideMarker();
            PickAnimation!.SetActive(false);
            Invoke(LateLevelcomplete, 3);
            return;
        }
        DropBody();
        Transform.SetParent(carrier);
        Transform.TweenLocalMove(Vector3.Zero, 2).OnComplete(() => Preferences.Instance.PickCount++);
        Transform.TweenLocalRotate(Vector3.Zero, 2);
        HideMarker();
        twoCheck = true;
    }

    private void LateLevelcomplete() => gm!.LevelComplete();

    private void DropBody()
    {
        SceneObject.Destroy(GetComponent<Rigidbody>());
        SceneObject.Destroy(GetComponent<BoxCollider>());
    }

    /// <summary>Hides the box's marker: the first child of its first child.</summary>
    private void HideMarker() => Transform.GetChild(0).GetChild(0).SceneObject.SetActive(false);
}
