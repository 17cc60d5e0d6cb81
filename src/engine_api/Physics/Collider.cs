namespace Buildtown.Engine.Physics;

/// <summary>A physics volume attached to an object: solid, or a trigger volume that reports what overlaps it.</summary>
public abstract class Collider : Component
{
    /// <summary>Whether the volume only reports overlaps instead of blocking.</summary>
    public virtual bool IsTrigger { get; set; }
}
