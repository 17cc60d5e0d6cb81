using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Game.Tasks;

/// <summary>A guide arrow whose colour pulses blue and yellow, one cycle in 1.1 s.</summary>
public sealed class ArrowHandler : Component
{
    /// <summary>A pulse is running.</summary>
    public bool allow;

    private static readonly Color Blue = new(0, 0, 1, 1);
    private static readonly Color Yellow = new(1, 235 / 255f, 4 / 255f, 1);
    private const float ChangeSeconds = 0.3f;

    // The arrow pulses all through a level: its callbacks are made once, so that a pulse allocates nothing.
    private Action? _blueReached, _change, _yellowReached;

    protected override void Update()
    {
        if (allow || Paint is not { } paint) return;
        allow = true;
        _blueReached ??= () => Invoke(_change ??= changeColor, 0.5f);
        paint.TweenColor(Blue, ChangeSeconds).OnComplete(_blueReached);
    }

    private void changeColor() => Paint?.TweenColor(Yellow, ChangeSeconds).OnComplete(_yellowReached ??= () => allow = false);

    private Material? Paint => SceneObject.GetComponent<MeshRenderer>()?.Material;
}
