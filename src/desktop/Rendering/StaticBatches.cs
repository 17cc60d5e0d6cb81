using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// The opaque static renderers merged into few large meshes per square of the ground, so that whole squares
/// outside the view can be skipped: the untextured ones all in one set, their materials' colours kept in the
/// vertices, and the textured ones one set per material. Merged again whenever a static renderer is shown, hidden
/// or changed.
/// </summary>
internal sealed class StaticBatches
{
    private const float CellSize = 48f;

    /// <summary>What untextured merged meshes are drawn with: their colours are in their vertices.</summary>
    public static readonly Material Plain = new("Merged plain colours", Color.White);

    private readonly List<(Material Material, GpuMesh Mesh)> _batches = new();
    private readonly Dictionary<(Material, int, int), GpuGeometry> _building = new();
    private int _builtVersion = -1;

    public IReadOnlyList<(Material Material, GpuMesh Mesh)> Batches => _batches;

    /// <summary>The version of the static renderers the batches were merged from (see <see cref="MeshRenderer.StaticVersion"/>).</summary>
    public int Version => _builtVersion;

    /// <summary>Whether a renderer is drawn as part of a batch rather than on its own.</summary>
    public static bool IsBatched(MeshRenderer renderer, int materialIndex)
    {
        var material = renderer.GetSharedMaterial(materialIndex);
        return renderer.IsStatic && material is { IsTransparent: false };
    }

    public void Refresh()
    {
        if (_builtVersion == MeshRenderer.StaticVersion) return;
        _builtVersion = MeshRenderer.StaticVersion;
        var started = Stopwatch.GetTimestamp();
        UnloadAll();
        foreach (var renderer in MeshRenderer.Active)
        {
            var mesh = renderer.Mesh;
            if (mesh == null || !renderer.IsStatic) continue;
            var center = renderer.Bounds.Center;
            var cell = ((int)MathF.Floor(center.X / CellSize), (int)MathF.Floor(center.Z / CellSize));
            var matrix = renderer.Transform.LocalToWorld;
            ForEachPart(renderer, mesh, (material, subMesh) =>
            {
                if (material.IsTransparent) return;
                var key = (material.Texture == null ? Plain : material, cell.Item1, cell.Item2);
                if (!_building.TryGetValue(key, out var geometry)) _building[key] = geometry = new GpuGeometry(VertexColours.Shaded, leaveOutHidden: true);
                geometry.Add(mesh, subMesh, matrix, material.Texture == null ? RightHanded.Rgb(material.Color) : Vector3.One);
            });
        }
        var finished = new List<GpuMesh>();
        foreach (var ((material, _, _), geometry) in _building)
        {
            geometry.Finish(finished);
            foreach (var gpu in finished) _batches.Add((material, gpu));
            finished.Clear();
        }
        _building.Clear();
        // A frame that merges again takes this much longer; it shows in the development build's log.
        Log.Debug(string.Create(CultureInfo.InvariantCulture,
            $"Static geometry merged into {_batches.Count} meshes in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:F1} ms"));
    }

    /// <summary>Calls <paramref name="draw"/> for each material of the renderer with the sub-mesh it covers: material i
    /// draws sub-mesh i, and materials beyond the last sub-mesh draw the last one again.</summary>
    public static void ForEachPart(MeshRenderer renderer, Mesh mesh, Action<Material, SubMesh> draw)
    {
        for (var i = 0; i < renderer.MaterialCount; i++)
        {
            var material = renderer.GetSharedMaterial(i);
            if (material == null) continue;
            draw(material, mesh.SubMeshes[Math.Min(i, mesh.SubMeshes.Count - 1)]);
        }
    }

    public void UnloadAll()
    {
        foreach (var (_, mesh) in _batches) mesh.Unload();
        _batches.Clear();
    }
}
