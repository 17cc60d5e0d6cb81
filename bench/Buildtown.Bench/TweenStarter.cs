using Buildtown.Engine;
using Buildtown.Engine.Tweening;

namespace Buildtown.Bench;

/// <summary>Starts a number of short tweens every frame, round the objects it is given, as game code that restarts
/// tweens each frame does; in steady state their cores come from the pool.</summary>
internal sealed class TweenStarter : Component
{
    public Transform[] Targets = [];
    public int PerFrame;

    private int _next;
    private float _height;

    protected override void Update()
    {
        if (Targets.Length == 0) return;
        _height = 1 - _height;
        for (var i = 0; i < PerFrame; i++)
        {
            Targets[_next].TweenLocalMoveZ(_height, 0.1f);
            _next = (_next + 1) % Targets.Length;
        }
    }
}
