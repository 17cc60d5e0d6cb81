using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Tweening;

namespace Buildtown.Game.Machines;

/// <summary>
/// A scenery excavator that digs by itself, for ever: boom down, bucket curled, boom up, turret round, bucket
/// emptied, back again. The pile it digs sinks and the heap it tips onto grows, each within a limit.
/// </summary>
public sealed class ExcevatorAnimation : Component
{
    /// <summary>The turret, boom and bucket.</summary>
    public SceneObject? exBody, exLbow, exHand;
    /// <summary>The load in the bucket, its pouring effect, the heap that grows and the ground that sinks.</summary>
    public SceneObject? sand, particle, endSand, Base;
    /// <summary>The ground sinks only when this is 1.</summary>
    public int id = 1;

    /// <summary>The heap's rise per cycle.</summary>
    public static float add = 0.5f;
    /// <summary>The ground's sinking per cycle.</summary>
    public static float baseadd = 0.2f;

    /// <summary>Below this the dug ground sinks no further.</summary>
    private const float LowestBase = -0.68f;
    /// <summary>Above this the heap grows no further.</summary>
    private const float HighestHeap = 1.0f;
    private const float StepSeconds = 1;

    // The cycle runs for the whole level: its moves chain through one callback kept for the component's life, so a
    // move allocates nothing.
    private Action? _moved;
    private int _move;
    private bool _heapGrows = true;

    protected override void Start()
    {
        _moved = NextMove;
        _move = 0;
        NextMove();
    }

    private void NextMove()
    {
        switch (_move++)
        {
            case 0:
                Turn(exLbow, new(0, 0, 34.28f)).OnComplete(_moved!);
                break;
            case 1:
                Turn(exHand, new(0, 0, 56.24f)).OnComplete(_moved!);
                break;
            case 2:
                sand!.SetActive(true);
                var ground = Base!.Transform;
                if (id == 1 && ground.LocalPosition.Y >= LowestBase) ground.TweenLocalMoveY(ground.LocalPosition.Y - baseadd, StepSeconds);
                Turn(exLbow, Vector3.Zero).OnComplete(_moved!);
                break;
            case 3:
                Turn(exBody, new(0, -90, 0)).OnComplete(_moved!);
                break;
            case 4:
                Turn(exHand, new(0, 0, -90)).OnComplete(_moved!);
                break;
            case 5:
                particle!.SetActive(true);
                var heap = endSand!.Transform;
                if (_heapGrows) heap.TweenLocalMoveY(heap.LocalPosition.Y + add, StepSeconds).SetEase(Ease.Linear);
                Turn(exHand, Vector3.Zero).SetDelay(StepSeconds).OnComplete(_moved!);
                break;
            case 6:
                particle!.SetActive(false);
                sand!.SetActive(false);
                Turn(exBody, Vector3.Zero).OnComplete(_moved!);
                break;
            case 7:
                Turn(exLbow, Vector3.Zero).OnComplete(_moved!);
                break;
            default:
                _heapGrows = endSand!.Transform.LocalPosition.Y <= HighestHeap;
                _move = 0;
                NextMove();
                break;
        }
    }

    private static Tween Turn(SceneObject? joint, Vector3 euler) => joint!.Transform.TweenLocalRotate(euler, StepSeconds).SetEase(Ease.Linear);
}
