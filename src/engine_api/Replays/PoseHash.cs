using System.Globalization;
using System.Numerics;

namespace Buildtown.Engine.Replays;

/// <summary>
/// A hash of where everything is: every object of every loaded scene, in hierarchy order, by name, world position
/// in millimetres and world rotation in thousandths. Rounded that coarsely, the hash does not depend on how a
/// machine rounds the last bits of a float, so two runs with the same inputs give the same hash on any machine.
/// </summary>
public static class PoseHash
{
    private const ulong OffsetBasis = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    /// <summary>The hash of the poses of all objects of the loaded scenes.</summary>
    public static ulong OfLoadedScenes()
    {
        var hash = OffsetBasis;
        foreach (var root in SceneManager.LoadedRoots())
            foreach (var o in Scene.Walk(root, activeOnly: false))
                hash = Mix(hash, o);
        return hash;
    }

    /// <summary><paramref name="next"/> mixed into <paramref name="hash"/>: a hash of both, in that order.</summary>
    public static ulong Combine(ulong hash, ulong next) => Mix(hash == 0 ? OffsetBasis : hash, (long)next);

    /// <summary><paramref name="hash"/> written as a state hash is shown: 16 hexadecimal digits.</summary>
    public static string Format(ulong hash) => hash.ToString("x16", CultureInfo.InvariantCulture);

    private static ulong Mix(ulong hash, SceneObject o)
    {
        foreach (var c in o.Name) hash = Mix(hash, c);
        var transform = o.Transform;
        var p = transform.Position * 1000f;
        var q = transform.Rotation;
        // q and -q are the same turn.
        if (q.W < 0) q = Quaternion.Negate(q);
        hash = Mix(hash, Milli(p.X));
        hash = Mix(hash, Milli(p.Y));
        hash = Mix(hash, Milli(p.Z));
        hash = Mix(hash, Milli(q.X * 1000f));
        hash = Mix(hash, Milli(q.Y * 1000f));
        hash = Mix(hash, Milli(q.Z * 1000f));
        return Mix(hash, Milli(q.W * 1000f));
    }

    // NaN and infinities hash as fixed values, so a broken pose still gives a hash.
    private static long Milli(float scaled) => float.IsFinite(scaled) ? (long)MathF.Round(scaled) : long.MinValue;

    private static ulong Mix(ulong hash, long value)
    {
        for (var i = 0; i < 8; i++, value >>= 8) hash = (hash ^ (byte)value) * Prime;
        return hash;
    }
}
