using Buildtown.Engine;
using Buildtown.Engine.UI;

namespace Buildtown.Game.Autoplay;

/// <summary>Presses a shown on-screen control with the pointer, as a finger would: down on its centre, up a frame later.</summary>
public static class OnScreenPress
{
    /// <summary>Taps the active control named <paramref name="name"/>; waits until it is on screen.</summary>
    public static IEnumerable<Wait> Tap(string name)
    {
        SceneObject? target = null;
        yield return Wait.Until(() => (target = SceneObject.Find(name)) is { ActiveInHierarchy: true });
        Pointer.Press(ScreenRect.Of(target!).ScreenCenter);
        yield return Wait.Frame;
        Pointer.Release();
        yield return Wait.Frame;
    }
}
