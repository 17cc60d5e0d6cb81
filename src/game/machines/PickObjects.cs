using Buildtown.Engine;
using Buildtown.Engine.Physics;

namespace Buildtown.Game.Machines;

/// <summary>Logs, at each collision of its object, whether it met the loader.</summary>
public sealed class PickObjects : Component
{
    protected override void OnCollisionEnter(Collision collision) =>
        Log.Debug(collision.SceneObject.Tag == "Loader" ? "Mission Done" : "Mission Failed");
}
