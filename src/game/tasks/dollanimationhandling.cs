using Buildtown.Engine;

namespace Buildtown.Game.Tasks;

/// <summary>
/// A flip-book of the doll: every two seconds, while allowed, the next frame is shown in place of the one before,
/// round and round. The room lets it run once the room is furnished.
/// </summary>
#pragma warning disable CS8981 // the game's own name for it
public sealed class dollanimationhandling : Component
#pragma warning restore CS8981
{
    /// <summary>The frames, in order.</summary>
    public SceneObject[] doll = Array.Empty<SceneObject>();
    /// <summary>The index of the next frame.</summary>
    public int count;
    /// <summary>Whether the flip-book runs. Cleared when the component is made rather than at its start, so that a
    /// room restored before or after this start decides it either way.</summary>
    public bool allow;

    // Scheduled again at every step: the call is made once rather than at each step.
    private Action? _step;

    protected override void Start() => Step();

    private void Step()
    {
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
        Invoke(_step ??= Step, 2);
    }
}
