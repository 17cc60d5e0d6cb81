using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// Sorts the renderers that are not static into those drawn merged with their siblings and those drawn on their
/// own. A part whose materials are all opaque and untextured, and whose local pose, mesh and materials have stayed
/// the same for <see cref="StillFrames"/> frames, joins its parent's group, which is drawn as one mesh in the
/// parent's frame: a car, a machine's body or a room's furniture then costs one draw call however many parts it
/// has. A part that moves under its parent, changes, or is hidden leaves the group at once, and the group's
/// <see cref="Group.Version"/> moves on so that its mesh is merged again; wheels that spin, limbs that swing and
/// tweened parts so stay on their own while what they hang on is merged.
/// </summary>
internal sealed class MovingParts
{
    /// <summary>How long a part must keep still under its parent before it is merged (again).</summary>
    public const int StillFrames = 60;

    private const int SweepFrames = 600;

    /// <summary>The merged parts under one parent.</summary>
    internal sealed class Group(Transform anchor)
    {
        /// <summary>The parent whose frame the merged mesh is in.</summary>
        public Transform Anchor { get; set; } = anchor;

        /// <summary>The parts merged, in no particular order.</summary>
        public List<MeshRenderer> Members { get; } = new();

        /// <summary>Moves on whenever a part joins or leaves.</summary>
        public int Version { get; set; }

        /// <summary>The merged mesh as last built, in the anchor's frame, with the version it was built for.</summary>
        public List<GpuMesh> Meshes { get; } = new();

        /// <summary>A box of the group's size and average colour, in the anchor's frame, drawn in its place when it
        /// is too far away for its shape to show; built with <see cref="Meshes"/>.</summary>
        public List<GpuMesh> StandIn { get; } = new();

        public int BuiltVersion { get; set; } = -1;

        internal int Seen;
    }

    /// <summary>What a part looked like when last seen, to tell whether it has changed since.</summary>
    private sealed class Part
    {
        public Transform? Parent;
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;
        public Mesh? Mesh;
        public int MeshVersion;
        public Material?[] Materials = [];
        public Color[] Colors = [];
        public long StillSince;
        public long SeenFrame;
        public Group? Group;
    }

    private readonly Dictionary<MeshRenderer, Part> _parts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Transform, Group> _byAnchor = new(ReferenceEqualityComparer.Instance);
    private readonly List<Group> _groups = new();
    private readonly List<Group> _removed = new();
    private readonly List<MeshRenderer> _forgotten = new();
    // Records of parts forgotten and groups emptied are used again: the town's cars come and go all the time.
    private readonly Stack<Part> _spareParts = new();
    private readonly Stack<Group> _spareGroups = new();
    private long _frame;
    private int _room;

    /// <summary>The groups with at least one part.</summary>
    public IReadOnlyList<Group> Groups => _groups;

    /// <summary>The groups that lost their last part in the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<Group> Removed => _removed;

    /// <summary>Whether the renderer's opaque parts are drawn within its parent's group.</summary>
    public bool IsMerged(MeshRenderer renderer) => _parts.TryGetValue(renderer, out var part) && part.Group != null;

    /// <summary>Brings the groups up to date with the renderers drawn in this frame.</summary>
    public void Refresh(IReadOnlyList<MeshRenderer> active)
    {
        _frame++;
        // The groups emptied in the last frame have had their meshes unloaded since.
        foreach (var group in _removed) _spareGroups.Push(group);
        _removed.Clear();
        for (var i = 0; i < active.Count; i++)
        {
            var renderer = active[i];
            if (renderer.IsStatic || renderer.Mesh == null) continue;
            if (!_parts.TryGetValue(renderer, out var part))
            {
                // What is new is taken as still, so that a level's parts are merged from its first frame on.
                part = _spareParts.TryPop(out var spare) ? spare : new Part();
                part.StillSince = _frame - StillFrames;
                part.Group = null;
                Record(part, renderer);
                _parts.Add(renderer, part);
            }
            else if (Changed(part, renderer) || (part.Group != null && !Mergeable(renderer)))
            {
                Record(part, renderer);
                part.StillSince = _frame;
                Leave(part, renderer);
            }
            part.SeenFrame = _frame;
            if (part.Group == null && _frame - part.StillSince >= StillFrames && Mergeable(renderer)) Join(part, renderer);
            if (part.Group != null) part.Group.Seen++;
        }
        for (var g = _groups.Count - 1; g >= 0; g--)
        {
            var group = _groups[g];
            if (group.Seen != group.Members.Count) DropUnseen(group);
            group.Seen = 0;
            if (group.Members.Count > 0) continue;
            _groups.RemoveAt(g);
            _byAnchor.Remove(group.Anchor);
            _removed.Add(group);
        }
        if (_frame % SweepFrames == 0) Sweep();
        MakeRoom();
    }

    /// <summary>Makes room, and records, for half as many parts again as are known, the first time a scene shows
    /// that many, rather than in a frame of play when the town's traffic brings in cars it has not shown before.</summary>
    private void MakeRoom()
    {
        if (_parts.Count <= _room) return;
        _room = _parts.Count + _parts.Count / 2;
        _parts.EnsureCapacity(_room);
        while (_spareParts.Count < _room - _parts.Count)
            _spareParts.Push(new Part { Materials = new Material?[1], Colors = new Color[1] });
    }

    private static bool Mergeable(MeshRenderer renderer)
    {
        if (renderer.Transform.Parent == null || renderer.MaterialCount == 0) return false;
        for (var i = 0; i < renderer.MaterialCount; i++)
            if (renderer.GetSharedMaterial(i) is not { IsTransparent: false, Texture: null }) return false;
        return true;
    }

    private static bool Changed(Part part, MeshRenderer renderer)
    {
        var transform = renderer.Transform;
        var mesh = renderer.Mesh;
        if (part.Parent != transform.Parent || part.Position != transform.LocalPosition || part.Rotation != transform.LocalRotation ||
            part.Scale != transform.LocalScale || part.Mesh != mesh || part.MeshVersion != mesh!.Version ||
            part.Materials.Length != renderer.MaterialCount)
            return true;
        for (var i = 0; i < part.Materials.Length; i++)
        {
            var material = renderer.GetSharedMaterial(i);
            if (part.Materials[i] != material || (material != null && part.Colors[i] != material.Color)) return true;
        }
        return false;
    }

    private static void Record(Part part, MeshRenderer renderer)
    {
        var transform = renderer.Transform;
        part.Parent = transform.Parent;
        part.Position = transform.LocalPosition;
        part.Rotation = transform.LocalRotation;
        part.Scale = transform.LocalScale;
        part.Mesh = renderer.Mesh;
        part.MeshVersion = renderer.Mesh!.Version;
        if (part.Materials.Length != renderer.MaterialCount)
        {
            part.Materials = new Material?[renderer.MaterialCount];
            part.Colors = new Color[renderer.MaterialCount];
        }
        for (var i = 0; i < part.Materials.Length; i++)
        {
            var material = renderer.GetSharedMaterial(i);
            part.Materials[i] = material;
            part.Colors[i] = material?.Color ?? default;
        }
    }

    private void Join(Part part, MeshRenderer renderer)
    {
        var anchor = renderer.Transform.Parent!;
        if (!_byAnchor.TryGetValue(anchor, out var group))
        {
            if (_spareGroups.TryPop(out group)) group.Anchor = anchor;
            else group = new Group(anchor);
            _byAnchor.Add(anchor, group);
            _groups.Add(group);
        }
        group.Members.Add(renderer);
        group.Version++;
        part.Group = group;
    }

    private static void Leave(Part part, MeshRenderer renderer)
    {
        if (part.Group == null) return;
        part.Group.Members.Remove(renderer);
        part.Group.Version++;
        part.Group = null;
    }

    /// <summary>Takes out of the group the parts not drawn in this frame (hidden, disabled or destroyed).</summary>
    private void DropUnseen(Group group)
    {
        for (var m = group.Members.Count - 1; m >= 0; m--)
        {
            var part = _parts[group.Members[m]];
            if (part.SeenFrame == _frame) continue;
            part.Group = null;
            group.Members.RemoveAt(m);
        }
        group.Version++;
    }

    /// <summary>Forgets the parts not drawn for a while, so that those of destroyed objects do not pile up.</summary>
    private void Sweep()
    {
        foreach (var (renderer, part) in _parts)
            if (_frame - part.SeenFrame > SweepFrames) _forgotten.Add(renderer);
        foreach (var renderer in _forgotten)
        {
            _spareParts.Push(_parts[renderer]);
            _parts.Remove(renderer);
        }
        _forgotten.Clear();
    }
}
