/*
 * Checks the geometry of generated meshes: closed surfaces, outward winding and normals, sizes,
 * shared instances and refusal of bad indices. The closed shapes come from one list used by two
 * theories, and meshes are read as triples of indices, three per triangle. Corners fetches the
 * points of a triangle and Weld makes positions comparable. A new closed primitive gets both
 * checks by joining the list, but it must be convex, because the outward test relies on that.
 */
using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Engine.Tests.Rendering;

public sealed class MeshPrimitiveTests
{
    /// <summary>
    /// Coarse shapes are listed beside the standard ones because low segment counts bring out
    /// errors at seams and poles. The capsule without a side has its two caps meeting directly.
    /// </summary>
    public static TheoryData<string, Mesh> ClosedShapes => new()
    {
        { "cube", MeshPrimitives.Get(PrimitiveType.Cube) },
        { "box", MeshPrimitives.Box(new Vector3(2, 0.5f, 3)) },
        { "sphere", MeshPrimitives.Get(PrimitiveType.Sphere) },
        { "coarse sphere", MeshPrimitives.Sphere(2, 3, 2) },
        { "cylinder", MeshPrimitives.Get(PrimitiveType.Cylinder) },
        { "capsule", MeshPrimitives.Get(PrimitiveType.Capsule) },
        { "coarse capsule", MeshPrimitives.Capsule(1, 3, 5, 1) },
        { "capsule without a side", MeshPrimitives.Capsule(1, 2, 6, 3) },
        { "cone", MeshPrimitives.Get(PrimitiveType.Cone) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesHaveEveryEdgeMetByTwoOppositeTriangles(string shape, Mesh mesh)
    {
        // Vertices are welded by position, since faces and seams carry their own copies.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var t = 0; t < mesh.Indices.Count; t += 3)
            for (var k = 0; k < 3; k++)
            {
                var from = Weld(mesh.Vertices[mesh.Indices[t + k]]);
                // The remainder closes the triangle: corner 2 is followed by corner 0.
                var to = Weld(mesh.Vertices[mesh.Indices[t + (k + 1) % 3]]);
                // Two corners welded to one point would mean a collapsed triangle, as can arise at
                // the pole of a sphere.
                Assert.NotEqual(from, to);
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        foreach (var ((from, to), count) in edges)
        {
            // Neighbours wound the same way run along their shared edge in opposite directions:
            // triangles 0,1,2 and 0,2,3 use it as 2->0 and 0->2. A direction used twice means a
            // flipped or doubled triangle, and a missing reverse means a hole.
            Assert.True(count == 1, $"{shape}: edge {from}->{to} is used {count} times in the same direction");
            Assert.True(edges.ContainsKey((to, from)), $"{shape}: edge {from}->{to} has no neighbour");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesFaceOutwards(string shape, Mesh mesh)
    {
        var center = mesh.Bounds.Center;
        var volume = 0f;
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            var face = Mesh.FaceNormal(a, b, c);
            // Adds the signed volume of the tetrahedron between the centre and this face, which is
            // positive when the face looks outwards.
            volume += Vector3.Dot(a - center, face) / 6f;
            // Every shape here is convex, so each face looks away from the centre.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - center) > 0, $"{shape}: triangle {t / 3} faces inwards");
            // Smooth normals may lean away from the face, so they only have to lie on its outer
            // side.
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(mesh.Normals[mesh.Indices[t + k]], face) > 0, $"{shape}: a vertex normal of triangle {t / 3} points inwards");
        }
        Assert.True(volume > 0, $"{shape}: the enclosed volume is {volume}");
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 1, 1, 1)]
    [InlineData(PrimitiveType.Sphere, 1, 1, 1)]
    [InlineData(PrimitiveType.Cylinder, 1, 2, 1)]
    [InlineData(PrimitiveType.Capsule, 1, 2, 1)]
    [InlineData(PrimitiveType.Cone, 1, 1, 1)]
    [InlineData(PrimitiveType.Plane, 10, 0, 10)]
    [InlineData(PrimitiveType.Quad, 1, 1, 0)]
    public void SharedPrimitivesHaveTheirUnitSizes(PrimitiveType type, float x, float y, float z)
    {
        var size = MeshPrimitives.Get(type).Bounds.Size;
        Assert.True(Vector3.Distance(new Vector3(x, y, z), size) < 1e-3f, $"{type} is {size}");
        // Two calls must give the same mesh, so callers share it rather than own a copy.
        Assert.Same(MeshPrimitives.Get(type), MeshPrimitives.Get(type));
    }

    [Theory]
    [InlineData(PrimitiveType.Plane, 0, 1, 0)]
    [InlineData(PrimitiveType.Quad, 0, 0, -1)]
    public void FlatShapesFaceTheirSide(PrimitiveType type, float x, float y, float z)
    {
        var mesh = MeshPrimitives.Get(type);
        var side = new Vector3(x, y, z);
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            // The length of a face normal depends on the triangle, so it is normalised before its
            // direction is compared.
            Assert.True(Vector3.Dot(Vector3.Normalize(Mesh.FaceNormal(a, b, c)), side) > 0.999f);
        }
        Assert.All(mesh.Normals, n => Assert.Equal(side, n));
    }

    [Fact]
    public void AnOpenCylinderIsItsSideAloneFacingOutwards()
    {
        var mesh = MeshPrimitives.Cylinder(0.5f, 2f, 6, capped: false);
        // Six side faces of two triangles each make 12; any cap would add more.
        Assert.Equal(12, mesh.TriangleCount);
        Assert.Equal(MeshPrimitives.Cylinder(0.5f, 2f, 6).Bounds, mesh.Bounds);
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            var face = Vector3.Normalize(Mesh.FaceNormal(a, b, c));
            var middle = (a + b + c) / 3f;
            // A side face has no vertical part in its normal. Dropping Y from the middle leaves
            // the direction away from the axis, which the normal must share.
            Assert.True(MathF.Abs(face.Y) < 1e-4f && Vector3.Dot(face, middle with { Y = 0 }) > 0, $"triangle {t / 3} faces {face}");
        }
    }

    [Fact]
    public void AMeshMadeByCodeGetsNormalsFromItsWinding()
    {
        // The edges from the first corner are (0, 0, 1) and (1, 0, 1); their cross product is (0,
        // 1, 0), so this order of corners faces up.
        var mesh = new Mesh("floor tile", new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, 0, 1) }, new[] { 0, 1, 2 });
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
        // The second argument of Bounds is the half size: the triangle covers 0 to 1 in X and Z,
        // which gives 0.5.
        Assert.Equal(new Bounds(new Vector3(0.5f, 0, 0.5f), new Vector3(0.5f, 0, 0.5f)), mesh.Bounds);
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, "threes")]
    [InlineData(new[] { 0, 1, 3 }, "outside")]
    public void AMeshRefusesIndicesThatDoNotFit(int[] indices, string message)
    {
        // With three vertices the valid indices are 0 to 2, so 3 is outside, and two indices do
        // not make a triangle.
        var error = Assert.Throws<ArgumentException>(() => new Mesh("bad", new Vector3[3], indices));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void MergingAMirroredMeshKeepsItsFrontOutside()
    {
        var builder = new MeshBuilder();
        // A negative scale on one axis turns the winding round, so the builder has to reverse the
        // triangles to keep them facing out. The scale applies before the move, so the cube covers
        // x from 4 to 6 around 5.
        builder.AddMesh(MeshPrimitives.Get(PrimitiveType.Cube), Matrix4x4.CreateScale(-2, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0));
        var merged = builder.Build("mirrored");
        ClosedShapesFaceOutwards("mirrored cube", merged);
        Assert.Equal(new Vector3(5, 0, 0), merged.Bounds.Center);
    }

    /// <summary>
    /// Here t is the position of the triangle's first index, a multiple of three, and not the
    /// triangle's number.
    /// </summary>
    private static (Vector3, Vector3, Vector3) Corners(Mesh mesh, int t) =>
        (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);

    /// <summary>
    /// Rounding to four places joins copies that differ by float error, and adding 0 turns -0 into
    /// +0 so both zeros make the same key.
    /// </summary>
    private static Vector3 Weld(Vector3 p) => new(MathF.Round(p.X, 4) + 0f, MathF.Round(p.Y, 4) + 0f, MathF.Round(p.Z, 4) + 0f);
}
