using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Game.House;

/// <summary>
/// Keeps the house's walls out of the room views: while a room camera is the view, every wall that stands between
/// it and the part of the house it looks at is left undrawn; with another view (a camera rig, or none of the room
/// cameras) every wall is drawn.
/// </summary>
public sealed class WallCutaway : Component
{
    /// <summary>The room cameras.</summary>
    public SceneObject[] views = Array.Empty<SceneObject>();
    /// <summary>Per room camera, the world box it looks into.</summary>
    public Bounds[] focus = Array.Empty<Bounds>();
    /// <summary>Cameras that draw over the room cameras; while one is shown nothing is cut away.</summary>
    public SceneObject[] over = Array.Empty<SceneObject>();
    /// <summary>The walls that may be cut away.</summary>
    public MeshRenderer[] walls = Array.Empty<MeshRenderer>();

    // What each wall's sight lines gave, and for which pose, mesh box and view: the house stands still while a room
    // is viewed, so the tests need running again only for walls that moved or when the view changes.
    private Matrix4x4[] _poseSeen = Array.Empty<Matrix4x4>();
    private Bounds[] _meshBoxSeen = Array.Empty<Bounds>();
    private bool[] _blocked = Array.Empty<bool>();
    private bool[] _known = Array.Empty<bool>();
    private (int View, Vector3 Eye, Bounds Area) _viewSeen = (-1, default, default);

    protected override void LateUpdate()
    {
        var view = Array.Exists(over, o => o.ActiveInHierarchy) ? -1 : Array.FindIndex(views, v => v.ActiveInHierarchy);
        if (view < 0)
        {
            foreach (var wall in walls) wall.Enabled = true;
            return;
        }
        if (_known.Length != walls.Length)
        {
            _poseSeen = new Matrix4x4[walls.Length];
            _meshBoxSeen = new Bounds[walls.Length];
            _blocked = new bool[walls.Length];
            _known = new bool[walls.Length];
        }
        var seen = (View: view, Eye: views[view].Transform.Position, Area: focus[view]);
        if (seen != _viewSeen) Array.Clear(_known);
        _viewSeen = seen;
        for (var i = 0; i < walls.Length; i++)
        {
            var wall = walls[i];
            var pose = wall.Transform.LocalToWorld;
            var meshBox = wall.LocalBounds;
            if (!_known[i] || pose != _poseSeen[i] || meshBox != _meshBoxSeen[i])
            {
                _blocked[i] = Blocks(wall.Bounds, seen.Eye, seen.Area);
                (_poseSeen[i], _meshBoxSeen[i], _known[i]) = (pose, meshBox, true);
            }
            wall.Enabled = !_blocked[i];
        }
    }

    /// <summary>Whether <paramref name="wall"/> cuts a sight line from <paramref name="eye"/> to the middle or to any
    /// corner of the floor of <paramref name="area"/>, or to the middle at head height.</summary>
    public static bool Blocks(Bounds wall, Vector3 eye, Bounds area)
    {
        var c = area.Center;
        var e = area.Extents;
        Span<Vector3> targets = stackalloc Vector3[]
        {
            c, c + new Vector3(0, e.Y, 0),
            new(c.X - e.X, c.Y - e.Y, c.Z - e.Z), new(c.X + e.X, c.Y - e.Y, c.Z - e.Z),
            new(c.X - e.X, c.Y - e.Y, c.Z + e.Z), new(c.X + e.X, c.Y - e.Y, c.Z + e.Z),
        };
        foreach (var target in targets)
            if (SegmentHits(wall, eye, target)) return true;
        return false;
    }

    private static bool SegmentHits(Bounds box, Vector3 from, Vector3 to)
    {
        var d = to - from;
        float enter = 0, leave = 1;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = from[axis];
            var step = d[axis];
            var min = box.Min[axis];
            var max = box.Max[axis];
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < min || start > max) return false;
                continue;
            }
            var t0 = (min - start) / step;
            var t1 = (max - start) / step;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }
}
