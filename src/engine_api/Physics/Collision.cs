namespace Buildtown.Engine.Physics;

/// <summary>
/// A solid contact between two colliders, as told to the components of one side. The engine hands the same account
/// to every receiver of every contact in turn, so that contacts allocate nothing: read it during the event, and keep
/// its collider or object rather than the account itself.
/// </summary>
public sealed class Collision
{
    /// <summary>Creates the account of a contact with <paramref name="other"/>.</summary>
    public Collision(Collider other) => Collider = other;

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; internal set; }

    /// <summary>The other side's object.</summary>
    public SceneObject SceneObject => Collider.SceneObject;

    /// <summary>The other side's transform.</summary>
    public Transform Transform => Collider.Transform;
}
