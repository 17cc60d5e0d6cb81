using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;

namespace Buildtown.Bench;

/// <summary>Lifts every box of its list that has come to rest back into the air, so that boxes keep falling.</summary>
internal sealed class BoxRecycler : Component
{
    public Rigidbody[] Boxes = Array.Empty<Rigidbody>();
    public float DropHeight = 20f;

    protected override void Update()
    {
        foreach (var box in Boxes)
        {
            if (!box.IsSleeping) continue;
            var p = box.Transform.Position;
            box.Transform.Position = new Vector3(p.X, DropHeight + RandomNumbers.Range(0f, 10f), p.Z);
            box.Velocity = Vector3.Zero;
        }
    }
}
