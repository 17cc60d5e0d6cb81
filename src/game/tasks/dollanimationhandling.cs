using Buildtown.Engine;

namespace Buildtown.Game.Tasks;

/// <summary>A flip-book: while allowed, shows its frames one after another, 2 s each, round and round.</summary>
public sealed class dollanimationhandling : Component
{
    /// <summary>The frames.</summary>
    public SceneObject[] doll = Array.Empty<SceneObject>();
    /// <summary>The index of the next frame.</summary>
    public int count;
    /// <summary>Whether the frames turn; off at start.</summary>
    public bool allow;

    private const float FrameSeconds = 2;

    protected override void Start()
    {
        allow = false;
        Step();
    }

    private void Step()
    {
        // A flip-book without frames has nothing to show.
        if (allow && doll.Length > 0)
        {
            if (count >= doll.Length)
            {
                count = 0;
                doll[^1].SetActive(false);
            }
            doll[count].SetActive(true);
            if (count > 0) doll[count - 1].SetActive(false);
            count++;
        }
        Invoke(Step, FrameSeconds);
    }
}
