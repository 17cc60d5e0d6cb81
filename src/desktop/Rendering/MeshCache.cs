using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Rendering;

/// <summary>The uploaded copy of each engine mesh drawn on its own, one GPU mesh list per sub-mesh, re-uploaded
/// when the mesh changes. Meshes no longer drawn for a while are unloaded.</summary>
internal sealed class MeshCache
{
    private const int FramesKept = 600;

    private sealed class Entry
    {
        public required int Version;
        public required List<GpuMesh>[] SubMeshes;
    }

    private readonly FrameCache<Mesh, Entry> _entries;
    private readonly GpuGeometry _geometry = new();

    public MeshCache() => _entries = new FrameCache<Mesh, Entry>(FramesKept, Unload);

    /// <summary>The uploaded pieces of sub-mesh <paramref name="subMesh"/> of <paramref name="mesh"/>, in its own space.</summary>
    public List<GpuMesh> Get(Mesh mesh, int subMesh)
    {
        if (!_entries.TryGet(mesh, out var entry) || entry.Version != mesh.Version)
        {
            if (entry != null) Unload(entry);
            entry = Upload(mesh);
            _entries.Set(mesh, entry);
        }
        return entry.SubMeshes[subMesh];
    }

    /// <summary>Ends a frame; unloads meshes unused for a while.</summary>
    public void EndFrame() => _entries.EndFrame();

    public void UnloadAll() => _entries.Clear();

    private Entry Upload(Mesh mesh)
    {
        var parts = new List<GpuMesh>[mesh.SubMeshes.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            _geometry.Add(mesh, mesh.SubMeshes[i], Matrix4x4.Identity);
            parts[i] = new List<GpuMesh>();
            _geometry.Finish(parts[i]);
        }
        return new Entry { Version = mesh.Version, SubMeshes = parts };
    }

    private static void Unload(Entry entry)
    {
        foreach (var part in entry.SubMeshes)
            foreach (var gpu in part) gpu.Unload();
    }
}
