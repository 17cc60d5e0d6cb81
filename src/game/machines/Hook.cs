using Buildtown.Engine;
using Buildtown.Engine.Physics;

namespace Buildtown.Game.Machines;

/// <summary>Carries any load tagged "PickAble" that it collides with: the load becomes its child and loses its rigid
/// body, so it hangs from the hook from then on.</summary>
public sealed class Hook : Component
{
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.SceneObject;
        Log.Debug("Collision with : " + other.Name);
        if (other.Tag != "PickAble") return;
        Log.Debug("Collisio with obj");
        other.Transform.SetParent(Transform);
        SceneObject.Destroy(other.GetComponent<Rigidbody>());
    }
}
