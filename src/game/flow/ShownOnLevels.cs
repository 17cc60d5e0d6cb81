using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>Keeps a shared control only on the levels whose stages use it: on any other level it is hidden as the
/// level starts, and with it its key.</summary>
public sealed class ShownOnLevels : Component
{
    /// <summary>The levels that keep the object shown.</summary>
    public int[] levels = Array.Empty<int>();

    protected override void Start()
    {
        if (Array.IndexOf(levels, Preferences.Instance.Level) < 0) SceneObject.SetActive(false);
    }
}
