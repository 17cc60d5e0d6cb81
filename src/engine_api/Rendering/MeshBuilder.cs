using System.Numerics;

namespace Buildtown.Engine.Rendering;

/// <summary>Collects vertices and triangles for a mesh made by code; triangles are wound clockwise seen from their front.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();
    private readonly List<int> _subMeshStarts = new() { 0 };

    /// <summary>The number of vertices added so far.</summary>
    public int VertexCount => _vertices.Count;

    /// <summary>Ends the current sub-mesh: triangles added from now on are drawn with the renderer's next material.</summary>
    public void StartSubMesh()
    {
        if (_subMeshStarts[^1] != _indices.Count) _subMeshStarts.Add(_indices.Count);
    }

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>Adds the triangle a, b, c.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a flat rectangle around <paramref name="center"/> facing <paramref name="normal"/>;
    /// <paramref name="halfAcross"/> is half of one side, lying in the rectangle, and <paramref name="halfAlong"/> the
    /// length of half the other side.</summary>
    public void AddFace(Vector3 center, Vector3 normal, Vector3 halfAcross, float halfAlong)
    {
        // With the second side along normal × first, corners taken in this order wind clockwise seen from the front.
        var along = Vector3.Normalize(Vector3.Cross(normal, halfAcross)) * halfAlong;
        var first = AddVertex(center - along - halfAcross, normal, new Vector2(0, 0));
        AddVertex(center - along + halfAcross, normal, new Vector2(0, 1));
        AddVertex(center + along + halfAcross, normal, new Vector2(1, 1));
        AddVertex(center + along - halfAcross, normal, new Vector2(1, 0));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
    }

    /// <summary>Adds every vertex and triangle of <paramref name="mesh"/> moved by <paramref name="matrix"/> (row vectors).</summary>
    public void AddMesh(Mesh mesh, Matrix4x4 matrix)
    {
        var offset = _vertices.Count;
        var normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
        for (var i = 0; i < mesh.Vertices.Count; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            AddVertex(Vector3.Transform(mesh.Vertices[i], matrix), n.LengthSquared() > 0 ? Vector3.Normalize(n) : n, mesh.Uvs[i]);
        }
        // A mirroring matrix turns the winding over; swap two corners to keep the front in front.
        var mirrored = matrix.GetDeterminant() < 0;
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            var a = mesh.Indices[t] + offset;
            var b = mesh.Indices[t + 1] + offset;
            var c = mesh.Indices[t + 2] + offset;
            if (mirrored) AddTriangle(a, c, b);
            else AddTriangle(a, b, c);
        }
    }

    /// <summary>The mesh of everything added.</summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name, _vertices.ToArray(), _indices.ToArray(), _normals.ToArray(), _uvs.ToArray());
        if (_subMeshStarts.Count > 1)
        {
            var runs = new SubMesh[_subMeshStarts.Count];
            for (var i = 0; i < runs.Length; i++)
            {
                var end = i + 1 < runs.Length ? _subMeshStarts[i + 1] : _indices.Count;
                runs[i] = new SubMesh(_subMeshStarts[i], end - _subMeshStarts[i]);
            }
            mesh.SetSubMeshes(runs);
        }
        return mesh;
    }
}
