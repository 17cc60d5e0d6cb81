using Buildtown.Engine;
using Buildtown.Engine.Tweening;

namespace Buildtown.Game.Tasks;

// The component keeps the all-lower-case name the game's design gives it.
#pragma warning disable CS8981

/// <summary>A site rising out of the ground 4 s after the start: its walls, gates, pillars and trees rise one after
/// another, 2 s apart, with a bounce.</summary>
public sealed class wallhandler : Component
#pragma warning restore CS8981
{
    private static readonly (string Name, float Y)[] Rises =
    {
        ("wall", 222.3725f), ("gate", 224.2675f), ("pillar", 222.3281f), ("gate", 224.1125f), ("tree", 222.2927f),
    };

    /// <summary>The rising objects, in order.</summary>
    public SceneObject[] obj = Array.Empty<SceneObject>();
    /// <summary>The start delay of the next rise; grows by 2 s per object.</summary>
    public float delay;

    protected override void Start() => Invoke(show, 4);

    /// <summary>Starts the rise of every object; objects of other names keep their place but take their turn.</summary>
    public void show()
    {
        foreach (var o in obj)
        {
            foreach (var (name, y) in Rises)
                if (o.Name == name) o.Transform.TweenLocalMoveY(y, 3).SetEase(Ease.OutBounce).SetDelay(delay);
            delay += 2;
        }
    }
}
