using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Packages.Rope;

namespace Buildtown.Scenes.Prefabs;

/// <summary>Turns its object about its local z axis with the rope it winds: the rope paid out over the drum's
/// radius, so the drum stands still while the rope does and turns back as the rope is hauled in.</summary>
public sealed class WinchDrum : Component
{
    /// <summary>The rope wound on the drum.</summary>
    public Rope? rope;
    /// <summary>The drum's radius, in metres.</summary>
    public float radius = 0.5f;

    protected override void LateUpdate()
    {
        if (rope == null) return;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rope.CurrentExtension / radius);
    }
}
