using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>Shows the house card's locked look while the house cannot be chosen, so that the player sees it is
/// locked before pressing it.</summary>
public sealed class HouseChoiceLock : Component
{
    /// <summary>The dimmed picture and padlock over the card.</summary>
    public SceneObject lockedLook = null!;

    protected override void Start() => lockedLook.SetActive(!LevelSelection.IsHouseOpen);
}
