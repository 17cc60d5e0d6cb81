using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Game.Tasks;

/// <summary>A guide object whose colour pulses green and blue, 2 s each.</summary>
public sealed class animationColorScript : Component
{
    /// <summary>The next pulse goes to green.</summary>
    public bool value;
    /// <summary>The colour of the first pulse.</summary>
    public Color color = Green;

    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);
    private const float PulseSeconds = 2;

    protected override void Start()
    {
        value = false;
        Pulse(color);
    }

    /// <summary>Makes the next pulse green.</summary>
    public void change() => value = true;

    private void Pulse(Color to)
    {
        var paint = SceneObject.GetComponent<MeshRenderer>()?.Material;
        if (paint == null) return;
        value = false;
        paint.TweenColor(to, PulseSeconds).OnComplete(() =>
        {
            if (value)
            {
                Pulse(Green);
                value = false;
            }
            else
            {
                Pulse(Blue);
                value = true;
            }
        });
    }
}
