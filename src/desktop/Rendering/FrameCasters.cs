using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// The moving casters as last drawn into the frame's shadow picture. A caster that has not moved since stays in
/// the picture as it is; one that moved or went away has the squares it covered put back from the still picture,
/// and whatever else stood on those squares is drawn again. A parked car or an idle machine then costs nothing a
/// frame, and each caster seen for the first time, or moved, is drawn once.
/// </summary>
internal sealed class FrameCasters(ShadowTiles tiles)
{
    // Room for a busy street's casters from the start, so that a frame does not grow the lists.
    private const int Room = 256;

    private readonly Dictionary<(object Owner, int Part), Drawn> _drawn = new(Room);
    private readonly List<(Caster Caster, bool Needed)> _kept = new(Room);
    private readonly List<(object Owner, int Part)> _gone = new(Room);
    private int _frame;
    private Matrix4x4 _worldToClip;

    /// <summary>The casters to draw this frame, once <see cref="Settle"/> has run.</summary>
    public List<Caster> ToDraw { get; } = new(Room);

    /// <summary>Starts a frame whose picture is seen through <paramref name="worldToClip"/> (engine space to the
    /// picture's clip space, row vectors); a picture to be put back whole forgets every caster in it.</summary>
    public void Begin(Matrix4x4 worldToClip)
    {
        _frame++;
        _worldToClip = worldToClip;
        ToDraw.Clear();
        _kept.Clear();
        if (tiles.IsWhole) _drawn.Clear();
    }

    /// <summary>Offers the caster <paramref name="part"/> of <paramref name="owner"/> (a group's mesh index, or 0 for
    /// a renderer), drawn from <paramref name="look"/> (its mesh and which of its parts are opaque) at
    /// <paramref name="model"/> (engine space) within <paramref name="bounds"/>; <paramref name="needed"/> says
    /// whether its shadow can be seen.</summary>
    public void Offer(object owner, int part, Look look, Matrix4x4 model, Bounds bounds, bool needed)
    {
        var key = (owner, part);
        var caster = new Caster(owner, part, model, bounds);
        if (_drawn.TryGetValue(key, out var last))
        {
            if (last.Model == model && last.Look == look)
            {
                _drawn[key] = last with { Frame = _frame };
                _kept.Add((caster, needed));
                return;
            }
            tiles.Mark(last.Bounds, _worldToClip);
            _drawn.Remove(key);
        }
        if (!needed) return;
        _drawn[key] = new Drawn(model, bounds, look, _frame);
        ToDraw.Add(caster);
    }

    /// <summary>Puts back the squares of the casters not offered this frame and decides which kept casters stood on
    /// squares put back: those are drawn again (or forgotten, when their shadow cannot be seen).</summary>
    public void Settle()
    {
        _gone.Clear();
        foreach (var (key, drawn) in _drawn)
            if (drawn.Frame != _frame) _gone.Add(key);
        foreach (var key in _gone)
        {
            tiles.Mark(_drawn[key].Bounds, _worldToClip);
            _drawn.Remove(key);
        }
        foreach (var (caster, needed) in _kept)
        {
            if (!tiles.Touches(caster.Bounds, _worldToClip)) continue;
            if (needed) ToDraw.Add(caster);
            else _drawn.Remove((caster.Owner, caster.Part));
        }
    }

    /// <summary>A caster to draw: <see cref="Part"/> of <see cref="Owner"/> at <see cref="Model"/> (engine space, row vectors).</summary>
    internal readonly record struct Caster(object Owner, int Part, Matrix4x4 Model, Bounds Bounds);

    /// <summary>What a caster is drawn from: a renderer's <see cref="Mesh"/> at its <see cref="Version"/> with the mask
    /// of its opaque materials as <see cref="Parts"/>, or a group's merged mesh by the version it was built for.</summary>
    internal readonly record struct Look(object? Mesh, int Version, long Parts);

    private readonly record struct Drawn(Matrix4x4 Model, Bounds Bounds, Look Look, int Frame);
}
