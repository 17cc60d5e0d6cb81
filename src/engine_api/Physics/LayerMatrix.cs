/*
 * Keeps one bit mask per layer, where bit b of entry a set means that layers a and b ignore each
 * other; Set writes both directions, so Collides reads only one.
 */
namespace Buildtown.Engine.Physics;

/// <summary>Which pairs of layers collide; every pair does until told otherwise.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] _ignored = new uint[Layers.Count];

    public bool Collides(int a, int b) => (_ignored[a & 31] & (1u << (b & 31))) == 0;

    public void Set(int a, int b, bool ignore)
    {
        // Both checks precede any write, so a bad index changes nothing.
        if (a is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(a));
        if (b is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(b));
        if (ignore)
        {
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    public void Clear() => Array.Clear(_ignored);
}
