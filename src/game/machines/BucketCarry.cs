using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.Tweening;

namespace Buildtown.Game.Machines;

/// <summary>
/// A load that buckets carry: the excavator's curled bucket ("Hand") scoops it up and holds it while it swings; a tip
/// of the bucket lets it fall as a body of its own; landing in the loader's bucket it settles there and rides with it.
/// The machines' parts are moved by their transforms, so a load could not rest in them by contact alone.
/// </summary>
public sealed class BucketCarry : Component
{
    /// <summary>Where in the excavator's bucket the load is held.</summary>
    public Vector3 heldAt = new(0.6f, 0.1f, 0);
    /// <summary>Where in the loader's bucket the load settles.</summary>
    public Vector3 settledAt = new(-0.65f, -0.2f, 0);
    /// <summary>Sideways offset of this load in either bucket, so that two loads lie side by side.</summary>
    public float slot;
    /// <summary>The name of the loader bucket's volume.</summary>
    public string loaderVolume = "Loader Bucket Volume";

    /// <summary>The load hangs in the excavator's bucket.</summary>
    public bool Held { get; private set; }
    /// <summary>The load lies in the loader's bucket.</summary>
    public bool Settled { get; private set; }

    // How far above a tipped load its way out of the ground is looked for: more than a bucket digs.
    private const float SurfaceSearchHeight = 6;

    private Rigidbody? _body;
    private Collider? _solid;

    protected override void Start()
    {
        _body = GetComponent<Rigidbody>();
        _solid = GetComponent<Collider>();
    }

    protected override void OnTriggerEnter(Collider other) => Touched(other);

    // A bucket that was still tipping when it reached the load takes it as soon as it curls.
    protected override void OnTriggerStay(Collider other) => Touched(other);

    private void Touched(Collider other)
    {
        if (Settled) return;
        if (other.SceneObject.Name == loaderVolume && !Held) Settle(other.Transform.Parent!);
        else if (other.SceneObject.Name == LoaderScript.BucketName && !Held && !ExcavatorControl.getDrop()) Hold(other.Transform.Parent!);
    }

    protected override void Update()
    {
        if (!Held || !ExcavatorControl.getDrop()) return;
        // The tip: the load drops out of the bucket, from where it is now.
        Held = false;
        Tween.Kill(Transform);
        var machine = Transform.Parent?.SceneObject.GetComponentInParent<Rigidbody>()?.Transform;
        Transform.SetParent(null);
        ComeOutOnTop(machine);
        if (_solid != null) _solid.Enabled = true;
        if (_body != null)
        {
            _body.IsKinematic = false;
            _body.Velocity = Vector3.Zero;
        }
    }

    /// <summary>A bucket dug into the ground leaves the load inside it, and the solver would push a load that deep out
    /// through its underside: the load is lifted onto whatever surface lies under it, the carrying machine aside.</summary>
    private void ComeOutOnTop(Transform? machine)
    {
        if (_solid is not BoxCollider box) return;
        var bottom = new Bounds(box.Center, box.Size / 2).Transformed(box.Transform.LocalToWorld).Min.Y;
        var position = Transform.Position;
        var from = position with { Y = position.Y + SurfaceSearchHeight };
        if (!PhysicsWorld.Raycast(from, -Vector3.UnitY, out var hit, from.Y - bottom, PhysicsWorld.DefaultRaycastLayers, machine)) return;
        if (hit.Point.Y > bottom) Transform.Position = position with { Y = position.Y + hit.Point.Y - bottom };
    }

    private void Hold(Transform bucket) => Carry(bucket, heldAt, held: true);

    private void Settle(Transform bucket)
    {
        Carry(bucket, settledAt, held: false);
        Settled = true;
    }

    private void Carry(Transform bucket, Vector3 at, bool held)
    {
        Held = held;
        if (_body != null) _body.IsKinematic = true;
        // A carried load is part of its machine: solid, it would push the machine that carries it.
        if (_solid != null) _solid.Enabled = false;
        Transform.SetParent(bucket);
        Transform.TweenLocalMove(at + Vector3.UnitZ * slot, 0.3f);
    }
}
