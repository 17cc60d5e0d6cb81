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

    protected override void Update()
    {
        if (allow || Paint is not { } paint) return;
        allow = true;
        paint.TweenColor(Blue, ChangeSeconds).OnComplete(() => Invoke(changeColor, 0.5f));
    }

    private void changeColor() => Paint?.TweenColor(Yellow, ChangeSeconds).OnComplete(() => allow = false);

    private Material? Paint => SceneObject.GetComponent<MeshRenderer>()?.Material;
}
