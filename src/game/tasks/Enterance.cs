using Buildtown.Engine;
using Buildtown.Engine.Physics;

namespace Buildtown.Game.Tasks;

/// <summary>A volume at the way into the city that greets the player's vehicle in the log.</summary>
public sealed class Enterance : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == "Player") Log.Debug("Welcome to the city");
    }
}
