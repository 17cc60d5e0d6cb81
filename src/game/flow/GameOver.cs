using Buildtown.Engine;
using Buildtown.Engine.Physics;

namespace Buildtown.Game.Flow;

/// <summary>A trigger volume that loses the level when the player's vehicle enters it.</summary>
public sealed class GameOver : Component
{
    /// <summary>The level controller, found at start.</summary>
    public GameManager? gm;

    protected override void Start() => gm = SceneObject.FindObjectOfType<GameManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player") gm!.GameOver();
    }
}
