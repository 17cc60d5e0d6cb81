using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>Steps of timed sequences that several components start.</summary>
public static class LaterSteps
{
    /// <summary>Waits <paramref name="seconds"/>, then shows (<paramref name="shown"/> true) or hides <paramref name="target"/>.</summary>
    public static IEnumerator<Wait> SetActiveAfter(SceneObject? target, bool shown, float seconds)
    {
        yield return Wait.Seconds(seconds);
        target?.SetActive(shown);
    }
}
