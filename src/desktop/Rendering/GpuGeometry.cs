using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// Gathers triangles in Raylib's space into meshes of at most 65,535 vertices (Raylib's 16-bit indices) and
/// uploads them. Texture coordinates are flipped, since Raylib's pictures start at the top row.
/// </summary>
internal sealed class GpuGeometry
{
    private const int MaxVertices = ushort.MaxValue;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();
    private readonly Dictionary<int, ushort> _remap = new();
    private readonly List<GpuMesh> _done = new();
    private Bounds _bounds;
    private bool _hasBounds;

    /// <summary>Adds the triangles of one sub-mesh moved by <paramref name="engineMatrix"/> (engine space, row vectors).</summary>
    public void Add(Mesh mesh, SubMesh subMesh, Matrix4x4 engineMatrix)
    {
        var normalMatrix = Matrix4x4.Invert(engineMatrix, out var inverse) ? Matrix4x4.Transpose(inverse) : engineMatrix;
        var mirrored = engineMatrix.GetDeterminant() < 0;
        _remap.Clear();
        var end = subMesh.IndexStart + subMesh.IndexCount;
        for (var t = subMesh.IndexStart; t < end; t += 3)
        {
            if (_positions.Count + 3 > MaxVertices)
            {
                Flush();
                _remap.Clear();
            }
            var a = Vertex(mesh, mesh.Indices[t], engineMatrix, normalMatrix);
            var b = Vertex(mesh, mesh.Indices[t + 1], engineMatrix, normalMatrix);
            var c = Vertex(mesh, mesh.Indices[t + 2], engineMatrix, normalMatrix);
            // The conversion keeps the picture, so a front still winds clockwise on the screen; OpenGL's fronts wind
            // counter-clockwise, so two corners swap, unless a mirroring matrix has swapped them already.
            _indices.Add(a);
            if (mirrored)
            {
                _indices.Add(b);
                _indices.Add(c);
            }
            else
            {
                _indices.Add(c);
                _indices.Add(b);
            }
        }
    }

    /// <summary>Uploads what was gathered and returns the meshes (world boxes in engine space).</summary>
    public List<GpuMesh> Finish()
    {
        Flush();
        var done = new List<GpuMesh>(_done);
        _done.Clear();
        return done;
    }

    private ushort Vertex(Mesh mesh, int index, Matrix4x4 matrix, Matrix4x4 normalMatrix)
    {
        if (_remap.TryGetValue(index, out var existing)) return existing;
        var position = Vector3.Transform(mesh.Vertices[index], matrix);
        var normal = Vector3.TransformNormal(mesh.Normals[index], normalMatrix);
        if (normal.LengthSquared() > 0) normal = Vector3.Normalize(normal);
        _bounds = _hasBounds ? _bounds.Encapsulate(position) : new Bounds(position, Vector3.Zero);
        _hasBounds = true;
        var uv = mesh.Uvs[index];
        var slot = (ushort)_positions.Count;
        _positions.Add(RightHanded.Point(position));
        _normals.Add(RightHanded.Point(normal));
        _uvs.Add(new Vector2(uv.X, 1f - uv.Y));
        _remap[index] = slot;
        return slot;
    }

    private unsafe void Flush()
    {
        if (_indices.Count == 0) return;
        var mesh = new Raylib_cs.Mesh(_positions.Count, _indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < _positions.Count; i++)
        {
            positions[i] = _positions[i];
            normals[i] = _normals[i];
            uvs[i] = _uvs[i];
        }
        for (var i = 0; i < _indices.Count; i++) indices[i] = _indices[i];
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        _done.Add(new GpuMesh(mesh, _bounds));
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _indices.Clear();
        _hasBounds = false;
    }
}
