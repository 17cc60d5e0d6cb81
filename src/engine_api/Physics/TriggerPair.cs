namespace Buildtown.Engine.Physics;

/// <summary>A trigger volume and another volume whose bounds meet: whether they overlapped at the last step.</summary>
internal sealed class TriggerPair
{
    /// <summary>A <see cref="TriggerProxy"/> or a <see cref="ColliderShape"/>.</summary>
    public object First { get; private set; } = null!;

    /// <summary>A <see cref="TriggerProxy"/> or a <see cref="ColliderShape"/>.</summary>
    public object Second { get; private set; } = null!;

    /// <summary>Makes this (new or reused) record stand for a fresh pair.</summary>
    public TriggerPair Begin(object first, object second)
    {
        First = first;
        Second = second;
        Tested = false;
        Inside = false;
        FirstStamp = SecondStamp = 0;
        return this;
    }

    public bool Tested { get; set; }
    public bool Inside { get; set; }
    public int FirstStamp { get; set; }
    public int SecondStamp { get; set; }

    public Collider FirstCollider => ColliderOf(First);
    public Collider SecondCollider => ColliderOf(Second);

    public bool Involves(Collider collider) => FirstCollider == collider || SecondCollider == collider;

    public static Collider ColliderOf(object side) => side is TriggerProxy proxy ? proxy.Collider : ((ColliderShape)side).Collider;
}
