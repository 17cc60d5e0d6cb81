using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Buildtown.Engine.Physics;

/// <summary>A solid collider's volume inside its body: Jitter's shape placed at the collider's pose relative to the body.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix rotation)
        : base(shape, translation, rotation) => Collider = collider;

    public Collider Collider { get; }
}
