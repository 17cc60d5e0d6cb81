using System.Numerics;
using Buildtown.Engine.Physics;

namespace Buildtown.Engine.Packages.Characters;

/// <summary>
/// An upright capsule that walks: <see cref="Move"/> slides it along the solid colliders it meets, climbs steps up
/// to <see cref="StepOffset"/> high and slopes up to <see cref="SlopeLimit"/> steep, and tells whether it stands on
/// the ground. It is itself a solid collider that other bodies meet and triggers notice; it is not pushed by forces.
/// </summary>
public sealed class CharacterController : CapsuleVolume
{
    private const int MaxSlides = 4;
    private Vector3 _lastContact;

    /// <summary>The highest step the character climbs without jumping, in metres (0.3 by default).</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest slope the character walks up, in degrees (45 by default).</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>The gap kept between the capsule and what it touches (0.02 by default).</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Whether the last <see cref="Move"/> ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Where the last <see cref="Move"/> touched something.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The velocity of the last move.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// Moves by <paramref name="motion"/> (world space, metres), first across and then up or down, sliding along
    /// what blocks the way. Returns where it touched something.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        CollisionFlags = CollisionFlags.None;
        var start = Transform.Position;
        if (World == null)
        {
            Transform.Position = start + motion;
            return CollisionFlags;
        }

        var center = WorldCenter;
        var across = new Vector3(motion.X, 0, motion.Z);
        if (across.LengthSquared() > 0) center = MoveAcross(center, across);
        var vertical = new Vector3(0, motion.Y, 0);
        if (motion.Y != 0) center = Slide(center, vertical, climbing: false);

        IsGrounded = (CollisionFlags & CollisionFlags.Below) != 0;
        Transform.Position += center - WorldCenter;
        var step = Time.DeltaTime;
        Velocity = step > 0 ? (Transform.Position - start) / step : Vector3.Zero;
        return CollisionFlags;
    }

    /// <summary>Moves across; when a wall stops the move, tries again one step higher and settles back down.</summary>
    private Vector3 MoveAcross(Vector3 center, Vector3 across)
    {
        var flagsBefore = CollisionFlags;
        var slid = Slide(center, across, climbing: true);
        var blocked = (CollisionFlags & CollisionFlags.Sides) != 0;
        if (!blocked || StepOffset <= 0) return slid;

        var flagsBlocked = CollisionFlags;
        CollisionFlags = flagsBefore;
        var raised = Slide(center, new Vector3(0, StepOffset, 0), climbing: false);
        var stepped = Slide(raised, across, climbing: true);
        var flagsStepped = CollisionFlags;
        CollisionFlags = CollisionFlags.None;
        var settled = Slide(stepped, new Vector3(0, -(raised.Y - center.Y) - SkinWidth, 0), climbing: false, stopAtContact: true);
        // Landing on anything (a step's edge included) no higher than the step offset counts as having stepped up.
        var foot = center.Y - Height * Transform.LossyScale.Y / 2;
        var landed = CollisionFlags != CollisionFlags.None && _lastContact.Y - foot <= StepOffset + SkinWidth;
        CollisionFlags |= flagsStepped | CollisionFlags.Below;
        var gainedAcross = Horizontal(settled - center).Length() > Horizontal(slid - center).Length() + 1e-3f;
        if (gainedAcross && landed) return settled;
        CollisionFlags = flagsBlocked;
        return slid;
    }

    private Vector3 Slide(Vector3 center, Vector3 motion, bool climbing, bool stopAtContact = false)
    {
        var world = World!;
        var (radius, length) = Measures();
        var walkable = MathF.Cos(SlopeLimit * MathF.PI / 180f);
        var remaining = motion;
        for (var i = 0; i < MaxSlides; i++)
        {
            var distance = remaining.Length();
            if (distance < 1e-5f) break;
            var direction = remaining / distance;
            if (!world.SweepCapsule(center, radius, length / 2, direction, distance + SkinWidth, this, out var travel, out var normal, out _lastContact, out _))
            {
                center += remaining;
                break;
            }
            var moved = MathF.Max(0, travel - SkinWidth);
            center += direction * moved;
            Classify(normal, walkable);
            if (stopAtContact) break;
            remaining = direction * (distance - moved);
            remaining -= normal * Vector3.Dot(remaining, normal);
            if (climbing && normal.Y < walkable && remaining.Y > 0)
            {
                // Too steep to walk: slide along the wall without rising.
                var wall = Vector3.Normalize(Horizontal(normal) + new Vector3(1e-6f, 0, 0));
                remaining = Horizontal(remaining);
                remaining -= wall * Vector3.Dot(remaining, wall);
            }
        }
        return center;
    }

    private void Classify(Vector3 normal, float walkable)
    {
        if (normal.Y >= walkable) CollisionFlags |= CollisionFlags.Below;
        else if (normal.Y < -0.5f) CollisionFlags |= CollisionFlags.Above;
        else CollisionFlags |= CollisionFlags.Sides;
    }

    private static Vector3 Horizontal(Vector3 v) => new(v.X, 0, v.Z);

    private protected override void CopyCapsuleFrom(CapsuleVolume source)
    {
        var controller = (CharacterController)source;
        StepOffset = controller.StepOffset;
        SlopeLimit = controller.SlopeLimit;
        SkinWidth = controller.SkinWidth;
    }
}
