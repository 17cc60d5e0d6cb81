using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Rendering;

/// <summary>
/// Gathers triangles in Raylib's space into meshes of at most 65,535 vertices (Raylib's 16-bit indices) and
/// uploads them. Texture coordinates are flipped, since Raylib's pictures start at the top row. Geometry merged from
/// parts of several materials keeps each part's colour in its vertices (<see cref="VertexColours"/>). Geometry of
/// parts that never move can leave out the faces nobody sees (<see cref="HiddenUndersides"/>).
/// </summary>
internal sealed class GpuGeometry(VertexColours colours = VertexColours.None, bool leaveOutHidden = false)
{
    private const float ShadeHeight = 1.6f;
    private const float ShadeDepth = 0.3f;

    private const int MaxVertices = ushort.MaxValue;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();
    private readonly List<Raylib_cs.Color> _colors = new();
    private Vector3 _tint = Vector3.One;
    // Where each vertex of the sub-mesh being added went, valid where its stamp is the current one, so that
    // forgetting them all is one increment.
    private int[] _slotOf = Array.Empty<int>();
    private int[] _stampOf = Array.Empty<int>();
    private int _stamp;
    private readonly List<GpuMesh> _done = new();
    private Bounds _bounds;
    private bool _hasBounds;

    /// <summary>Adds the triangles of one sub-mesh moved by <paramref name="engineMatrix"/> (engine space, row vectors);
    /// coloured geometry takes <paramref name="colour"/> (linear RGB, 0 to 1) into its vertex colours.</summary>
    public void Add(Mesh mesh, SubMesh subMesh, Matrix4x4 engineMatrix, Vector3 colour = default)
    {
        _tint = colours == VertexColours.Shaded ? colour * Tint(engineMatrix.Translation) : colour;
        var normalMatrix = Matrix4x4.Invert(engineMatrix, out var inverse) ? Matrix4x4.Transpose(inverse) : engineMatrix;
        var mirrored = engineMatrix.GetDeterminant() < 0;
        ForgetSlots(mesh.Vertices.Count);
        var end = subMesh.IndexStart + subMesh.IndexCount;
        for (var t = subMesh.IndexStart; t < end; t += 3)
        {
            if (_positions.Count + 3 > MaxVertices)
            {
                Flush();
                ForgetSlots(mesh.Vertices.Count);
            }
            if (leaveOutHidden && HiddenUndersides.IsHidden(Vector3.Transform(mesh.Vertices[mesh.Indices[t]], engineMatrix),
                    Vector3.Transform(mesh.Vertices[mesh.Indices[t + 1]], engineMatrix),
                    Vector3.Transform(mesh.Vertices[mesh.Indices[t + 2]], engineMatrix), mirrored))
                continue;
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

    /// <summary>Uploads what was gathered and adds the meshes (world boxes in engine space) to <paramref name="into"/>.</summary>
    public void Finish(List<GpuMesh> into)
    {
        Flush();
        into.AddRange(_done);
        _done.Clear();
    }

    private ushort Vertex(Mesh mesh, int index, Matrix4x4 matrix, Matrix4x4 normalMatrix)
    {
        if (_stampOf[index] == _stamp) return (ushort)_slotOf[index];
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
        if (colours != VertexColours.None) _colors.Add(colours == VertexColours.Shaded ? Shade(position, normal) : Bytes(_tint));
        _stampOf[index] = _stamp;
        _slotOf[index] = slot;
        return slot;
    }

    private void ForgetSlots(int vertexCount)
    {
        if (_slotOf.Length < vertexCount)
        {
            _slotOf = new int[vertexCount];
            _stampOf = new int[vertexCount];
            _stamp = 0;
        }
        _stamp++;
    }

    private unsafe void Flush()
    {
        if (_indices.Count == 0) return;
        var mesh = new Raylib_cs.Mesh(_positions.Count, _indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var coloured = colours != VertexColours.None;
        if (coloured) mesh.AllocColors();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        var colors = coloured ? mesh.ColorsAs<Raylib_cs.Color>() : default;
        for (var i = 0; i < _positions.Count; i++)
        {
            positions[i] = _positions[i];
            normals[i] = _normals[i];
            uvs[i] = _uvs[i];
            if (coloured) colors[i] = _colors[i];
        }
        for (var i = 0; i < _indices.Count; i++) indices[i] = _indices[i];
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        _done.Add(new GpuMesh(mesh, _bounds));
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _indices.Clear();
        _colors.Clear();
        _hasBounds = false;
    }

    /// <summary>A part's tint, a few per cent either way in each channel, the same wherever the same part stands.</summary>
    private static Vector3 Tint(Vector3 at)
    {
        var hash = unchecked((uint)(int)MathF.Round(at.X * 10) * 73856093u ^ (uint)(int)MathF.Round(at.Y * 10) * 19349663u ^
                            (uint)(int)MathF.Round(at.Z * 10) * 83492791u);
        hash ^= hash >> 13;
        hash = unchecked(hash * 0x5bd1e995u);
        hash ^= hash >> 15;
        float Channel(int shift) => ((hash >> shift) & 0xFF) / 255f * 0.08f - 0.04f;
        var brightness = Channel(24) * 1.5f;
        return new Vector3(1 + brightness + Channel(0), 1 + brightness + Channel(8), 1 + brightness + Channel(16));
    }

    /// <summary>The vertex colour at an engine-space point of a surface facing <paramref name="normal"/>.</summary>
    private Raylib_cs.Color Shade(Vector3 position, Vector3 normal)
    {
        // Only upright faces darken near the ground; the ground itself and roofs keep their colour.
        var upright = 1f - MathF.Abs(normal.Y);
        var low = 1f - Math.Clamp(position.Y / ShadeHeight, 0f, 1f);
        return Bytes(_tint * (1f - ShadeDepth * upright * low * low));
    }

    private static Raylib_cs.Color Bytes(Vector3 colour)
    {
        var bytes = Vector3.Clamp(colour, Vector3.Zero, Vector3.One) * 255f;
        return new Raylib_cs.Color((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)255);
    }
}
