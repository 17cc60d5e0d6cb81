using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;

namespace Buildtown.TestSupport;

/// <summary>The river banks of the river level, as a drive along them needs them.</summary>
public static class RiverBank
{
    /// <summary>The direction along the river bank under <paramref name="point"/>, toward the bank's far end.</summary>
    public static Vector3 Along(Vector3 point)
    {
        var bank = SceneObject.FindObjectsOfType<BoxCollider>()
            .Select(c => c.Transform)
            .Where(t => t.SceneObject.Name == "River Bank")
            .MinBy(t => Flat(t.Position - point).Length())!;
        var along = Vector3.Normalize(Flat(bank.Forward));
        return Vector3.Dot(bank.Position - point, along) >= 0 ? along : -along;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
