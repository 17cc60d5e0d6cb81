using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Rendering;

/// <summary>The merged meshes of the groups of moving parts (see <see cref="MovingParts"/>), each in its parent's
/// frame with its parts' colours in its vertices, merged again only when a part joins or leaves.</summary>
internal sealed class MovingBatches
{
    private readonly MovingParts _parts = new();
    private readonly GpuGeometry _geometry = new(VertexColours.Material);

    /// <summary>The groups, with their meshes built for this frame.</summary>
    public IReadOnlyList<MovingParts.Group> Groups => _parts.Groups;

    /// <summary>Whether the renderer is drawn within a group's mesh rather than on its own.</summary>
    public bool IsMerged(MeshRenderer renderer) => _parts.IsMerged(renderer);

    public void Refresh()
    {
        _parts.Refresh(MeshRenderer.Active);
        var removed = _parts.Removed;
        for (var i = 0; i < removed.Count; i++) Unload(removed[i]);
        var groups = _parts.Groups;
        for (var i = 0; i < groups.Count; i++)
            if (groups[i].BuiltVersion != groups[i].Version) Build(groups[i]);
    }

    public void UnloadAll()
    {
        var groups = _parts.Groups;
        for (var i = 0; i < groups.Count; i++) Unload(groups[i]);
    }

    private void Build(MovingParts.Group group)
    {
        Unload(group);
        var colour = Vector3.Zero;
        var triangles = 0;
        foreach (var member in group.Members)
        {
            var mesh = member.Mesh!;
            var transform = member.Transform;
            var matrix = Matrix4x4.CreateScale(transform.LocalScale) * Matrix4x4.CreateFromQuaternion(transform.LocalRotation) *
                         Matrix4x4.CreateTranslation(transform.LocalPosition);
            for (var i = 0; i < member.MaterialCount; i++)
            {
                var subMesh = mesh.SubMeshes[Math.Min(i, mesh.SubMeshes.Count - 1)];
                var rgb = RightHanded.Rgb(member.GetSharedMaterial(i)!.Color);
                _geometry.Add(mesh, subMesh, matrix, rgb);
                colour += rgb * (subMesh.IndexCount / 3);
                triangles += subMesh.IndexCount / 3;
            }
        }
        _geometry.Finish(group.Meshes);
        if (group.Meshes.Count > 0) BuildStandIn(group, colour / Math.Max(1, triangles));
        group.BuiltVersion = group.Version;
    }

    private void BuildStandIn(MovingParts.Group group, Vector3 colour)
    {
        var bounds = group.Meshes[0].Bounds;
        for (var i = 1; i < group.Meshes.Count; i++) bounds = bounds.Encapsulate(group.Meshes[i].Bounds);
        // The box is a little smaller than the bounds, which hold the outermost points of a rounder shape.
        var box = Matrix4x4.CreateScale(bounds.Size * 0.85f) * Matrix4x4.CreateTranslation(bounds.Center);
        var cube = MeshPrimitives.Get(PrimitiveType.Cube);
        _geometry.Add(cube, cube.SubMeshes[0], box, colour);
        _geometry.Finish(group.StandIn);
    }

    private static void Unload(MovingParts.Group group)
    {
        foreach (var mesh in group.Meshes) mesh.Unload();
        group.Meshes.Clear();
        foreach (var mesh in group.StandIn) mesh.Unload();
        group.StandIn.Clear();
        group.BuiltVersion = -1;
    }
}
