using Buildtown.Engine;

namespace Buildtown.Game.Autoplay;

/// <summary>
/// The level's one component of type <typeparamref name="T"/>, searched for once and kept by its user while it lives
/// and stays active: the scripted player's moves ask for their machine every frame, and a search of the whole scene costs
/// more than the frame itself.
/// </summary>
internal sealed class LevelObject<T> where T : Component
{
    private T? _found;

    /// <summary>The first active <typeparamref name="T"/> of the loaded scenes, or null.</summary>
    public T? Find()
    {
        if (_found is { IsDestroyed: false, SceneObject: { IsDestroyed: false, ActiveInHierarchy: true } }) return _found;
        return _found = SceneObject.FindObjectOfType<T>();
    }
}
