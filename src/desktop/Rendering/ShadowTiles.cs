using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// The squares of the frame's shadow picture to be put back from the still picture, where moving casters stood that
/// have moved or gone: a software renderer copies the whole picture at the price of a few milliseconds, and moving
/// casters cover a small part of it.
/// </summary>
internal sealed class ShadowTiles
{
    /// <summary>The side of a square in texels.</summary>
    public const int TileSize = 32;

    private readonly int _size;
    private readonly int _count;
    private readonly bool[] _marked;
    private bool _whole = true;

    /// <summary>Squares over a picture of <paramref name="size"/> texels a side (a multiple of <see cref="TileSize"/>).</summary>
    public ShadowTiles(int size)
    {
        _size = size;
        _count = size / TileSize;
        _marked = new bool[_count * _count];
    }

    /// <summary>Has the next <see cref="Restore"/> put back the whole picture (it was drawn anew, or not yet copied).</summary>
    public void MarkAll() => _whole = true;

    /// <summary>Whether the next <see cref="Restore"/> puts back the whole picture.</summary>
    public bool IsWhole => _whole;

    /// <summary>Marks the squares under <paramref name="box"/> (engine space) to be put back, seen through
    /// <paramref name="worldToClip"/> (engine space to the picture's clip space, row vectors, orthographic).</summary>
    public void Mark(Bounds box, Matrix4x4 worldToClip)
    {
        if (_whole) return;
        var (x0, x1, y0, y1) = Under(box, worldToClip);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                _marked[y * _count + x] = true;
    }

    /// <summary>Whether any square under <paramref name="box"/> is to be put back (see <see cref="Mark"/>).</summary>
    public bool Touches(Bounds box, Matrix4x4 worldToClip)
    {
        if (_whole) return true;
        var (x0, x1, y0, y1) = Under(box, worldToClip);
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                if (_marked[y * _count + x]) return true;
        return false;
    }

    /// <summary>Puts the marked squares (or the whole picture) back by <paramref name="copy"/> (x, y, width, height
    /// in texels), a run of neighbouring squares in a row at a time, and forgets them. False, with nothing
    /// forgotten, when the copy fails.</summary>
    public bool Restore(Func<int, int, int, int, bool> copy)
    {
        if (_whole)
        {
            if (!copy(0, 0, _size, _size)) return false;
            _whole = false;
            Array.Clear(_marked);
            return true;
        }
        for (var y = 0; y < _count; y++)
        {
            var row = y * _count;
            for (var x = 0; x < _count; x++)
            {
                if (!_marked[row + x]) continue;
                var end = x;
                while (end + 1 < _count && _marked[row + end + 1]) end++;
                if (!copy(x * TileSize, y * TileSize, (end - x + 1) * TileSize, TileSize)) return false;
                Array.Clear(_marked, row + x, end - x + 1);
                x = end;
            }
        }
        return true;
    }

    /// <summary>The columns and rows of the squares under a box, a texel more on each side for the triangles' edges.</summary>
    private (int X0, int X1, int Y0, int Y1) Under(Bounds box, Matrix4x4 worldToClip)
    {
        var clip = box.Transformed(worldToClip);
        var margin = 2f / _size;
        var (x0, x1) = Span(clip.Min.X - margin, clip.Max.X + margin);
        var (y0, y1) = Span(clip.Min.Y - margin, clip.Max.Y + margin);
        return (x0, x1, y0, y1);
    }

    /// <summary>The squares from clip coordinate <paramref name="from"/> to <paramref name="to"/>, clamped to the
    /// picture (an empty span past its edge).</summary>
    private (int First, int Last) Span(float from, float to)
    {
        var first = (int)MathF.Floor((from * 0.5f + 0.5f) * _count);
        var last = (int)MathF.Floor((to * 0.5f + 0.5f) * _count);
        return (Math.Max(first, 0), Math.Min(last, _count - 1));
    }
}
