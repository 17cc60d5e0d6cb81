using System.Numerics;

namespace Buildtown.Engine.Rendering;

/// <summary>
/// Triangles on the CPU in the engine's left-handed space: positions, normals, texture coordinates and three
/// indices per triangle, wound clockwise as seen from the side the normal points to. Meshes are shared by
/// reference; the window uploads a mesh when it is first drawn and again whenever <see cref="Version"/> moves on.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices;
    private Vector3[] _normals;
    private Vector2[] _uvs;
    private int[] _indices;
    private SubMesh[] _subMeshes = Array.Empty<SubMesh>();

    /// <summary>A mesh from its parts. Without normals they are computed from the triangles; without texture
    /// coordinates every vertex gets (0, 0).</summary>
    public Mesh(string name, Vector3[] vertices, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null)
    {
        Name = name;
        Assign(vertices, indices, normals, uvs);
    }

    /// <summary>The mesh's name.</summary>
    public string Name { get; set; }

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>One unit normal per vertex.</summary>
    public IReadOnlyList<Vector3> Normals => _normals;

    /// <summary>One texture coordinate per vertex (0..1 across a picture, v upwards).</summary>
    public IReadOnlyList<Vector2> Uvs => _uvs;

    /// <summary>Three vertex indices per triangle.</summary>
    public IReadOnlyList<int> Indices => _indices;

    /// <summary>The runs of indices drawn with one material each; one run over every index unless set.</summary>
    public IReadOnlyList<SubMesh> SubMeshes => _subMeshes;

    /// <summary>The number of triangles.</summary>
    public int TriangleCount => _indices.Length / 3;

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Counts the changes made through <see cref="SetGeometry"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Replaces the whole geometry (meshes made by code that change while the game runs).</summary>
    public void SetGeometry(Vector3[] vertices, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null)
    {
        Assign(vertices, indices, normals, uvs);
        Version++;
    }

    /// <summary>Splits the indices into runs, one per material of the renderer that draws the mesh.</summary>
    public void SetSubMeshes(IReadOnlyList<SubMesh> subMeshes)
    {
        foreach (var sub in subMeshes)
            if (sub.IndexStart < 0 || sub.IndexCount < 0 || sub.IndexCount % 3 != 0 || sub.IndexStart + sub.IndexCount > _indices.Length)
                throw new ArgumentException($"sub-mesh {sub} does not fit the {_indices.Length} indices");
        _subMeshes = subMeshes.ToArray();
        Version++;
    }

    /// <summary>Sets each vertex normal to the average of the normals of the triangles that use it.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (var t = 0; t < _indices.Length; t += 3)
        {
            int a = _indices[t], b = _indices[t + 1], c = _indices[t + 2];
            var face = FaceNormal(_vertices[a], _vertices[b], _vertices[c]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        _normals = normals;
    }

    /// <summary>Recomputes <see cref="Bounds"/> from the vertices.</summary>
    public void RecalculateBounds() => Bounds = Bounds.FromPoints(_vertices);

    /// <summary>The normal (not unit length) of the triangle a, b, c wound clockwise as seen from its front.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    /// <inheritdoc />
    public override string ToString() => Name;

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_vertices), nameof(_indices), nameof(_normals), nameof(_uvs))]
    private void Assign(Vector3[] vertices, int[] indices, Vector3[]? normals, Vector2[]? uvs)
    {
        _vertices = vertices;
        _indices = indices;
        _normals = normals ?? Array.Empty<Vector3>();
        _uvs = uvs ?? new Vector2[vertices.Length];
        Validate();
        _subMeshes = new[] { new SubMesh(0, indices.Length) };
        if (normals == null) RecalculateNormals();
        RecalculateBounds();
    }

    private void Validate()
    {
        if (_indices.Length % 3 != 0) throw new ArgumentException("indices must come in threes, one triple per triangle");
        if (_normals.Length != 0 && _normals.Length != _vertices.Length)
            throw new ArgumentException("there must be one normal per vertex");
        if (_uvs.Length != _vertices.Length) throw new ArgumentException("there must be one texture coordinate per vertex");
        foreach (var index in _indices)
            if ((uint)index >= (uint)_vertices.Length)
                throw new ArgumentException($"index {index} is outside the {_vertices.Length} vertices");
    }
}
