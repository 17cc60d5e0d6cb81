using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>
/// Keeps the first object that carries it alive across scene loads; a later copy (its scene loaded again)
/// destroys its own object.
/// </summary>
public sealed class DontDestroyOnLoad : Component
{
    private static bool created;

    /// <summary>Forgets the first copy, so that the first copy of a fresh run keeps itself.</summary>
    internal static void Forget() => created = false;

    protected override void Awake()
    {
        Log.Debug("Dont destroy : " + SceneObject.Name);
        if (!created)
        {
            SceneObject.KeepAlive(SceneObject);
            created = true;
        }
        else
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
