using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

/// <summary>
/// The roller's volume: each dirt heap (tag "dirt") it meets sinks into the ground and loses its top; the heap's
/// own volume is switched off so it counts once. The count is shared by every roller; from the 41st heap the level
/// completes.
/// </summary>
public sealed class RollerDirtHandler : Component
{
    private const int HeapsToFlatten = 40;
    private const float SunkY = -13.89f;

    /// <summary>Heaps flattened by all rollers.</summary>
    public static int count;
    /// <summary>The top of the heap entered last.</summary>
    public SceneObject? obj;
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;
    /// <summary>Set when a heap is entered; nothing reads it.</summary>
    public bool check;


    protected override void Start()
    {
        check = false;
        count = 0;
        gm = SceneObject.FindObjectOfType<GameManager>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Debug("other" + other.Tag);
        if (other.Tag != "dirt") return;
        check = true;
        count += 1;
        var heap = other.SceneObject;
        if (heap.GetComponent<CapsuleCollider>() is { } volume) volume.Enabled = false;
        obj = heap.Transform.ChildCount > 0 ? heap.Transform.GetChild(0).SceneObject : null;
        Log.Debug("other" + count);
        // Each heap loses its own top, whichever heap was entered last by the time its tween ends.
        var top = obj;
        heap.Transform.TweenLocalMoveY(SunkY, 0.5f).OnComplete(() => SceneObject.DestroyImmediate(top));
    }

    protected override void Update()
    {
        if (count > HeapsToFlatten) gm!.LevelComplete();
    }

    /// <summary>Removes the top of the heap entered last; nothing calls it.</summary>
    public void lateDestroy() => SceneObject.Destroy(obj);
}
