using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>
/// Keeps the screen from sleeping for the whole run. The first copy survives every scene load; a copy brought
/// by a later load of its scene destroys itself.
/// </summary>
public sealed class StayAwake : Component
{
    private static bool created;

    /// <summary>Forgets the first copy, so that the first copy of a fresh run keeps itself.</summary>
    internal static void Forget() => created = false;

    protected override void Awake()
    {
        if (created)
        {
            SceneObject.Destroy(SceneObject);
        }
        else
        {
            SceneObject.KeepAlive(SceneObject);
            created = true;
        }
        Platform.ScreenSleepTimeout = ScreenSleepTimeout.NeverSleep;
    }
}
