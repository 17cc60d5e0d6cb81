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

    protected override void Start() => Cycle(true);

    private void Cycle(bool heapGrows)
    {
        Turn(exLbow, new(0, 0, 34.28f)).OnComplete(() =>
        Turn(exHand, new(0, 0, 56.24f)).OnComplete(() =>
        {
            sand!.SetActive(true);
            var ground = Base!.Transform;
            if (id == 1 && ground.LocalPosition.Y >= LowestBase) ground.TweenLocalMoveY(ground.LocalPosition.Y - baseadd, StepSeconds);
            Turn(exLbow, Vector3.Zero).OnComplete(() =>
            Turn(exBody, new(0, -90, 0)).OnComplete(() =>
            Turn(exHand, new(0, 0, -90)).OnComplete(() =>
            {
                particle!.SetActive(true);
                var heap = endSand!.Transform;
                if (heapGrows) heap.TweenLocalMoveY(heap.LocalPosition.Y + add, StepSeconds).SetEase(Ease.Linear);
                Turn(exHand, Vector3.Zero).SetDelay(StepSeconds).OnComplete(() =>
                {
                    particle.SetActive(false);
                    sand.SetActive(false);
                    Turn(exBody, Vector3.Zero).OnComplete(() =>
                    Turn(exLbow, Vector3.Zero).OnComplete(() => Cycle(heap.LocalPosition.Y <= HighestHeap)));
                });
            })));
        }));
    }

    private static Tween Turn(SceneObject? joint, Vector3 euler) => joint!.Transform.TweenLocalRotate(euler, StepSeconds).SetEase(Ease.Linear);
}
