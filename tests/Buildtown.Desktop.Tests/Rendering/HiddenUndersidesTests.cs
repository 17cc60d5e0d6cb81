/*
 * Places a box as various parts of a town and counts the triangles that HiddenUndersides reports
 * as unseen. A level part with its foot at or near the ground loses the two triangles of its
 * underside; a raised or tilted one loses none. Each triangle reported must also face straight
 * down.
 */
using System.Numerics;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Tests.Rendering;

public sealed class HiddenUndersidesTests
{
    /// <summary>
    /// The foot is the centre's height less half the part's height: the house's is 3.65 - 3.5 =
    /// 0.15, the awning's 2.9 - 0.06 = 2.84.
    /// </summary>
    public static TheoryData<string, Matrix4x4, int> Parts => new()
    {
        // name, where the unit box goes, how many of its triangles nobody sees
        { "a road piece on the ground", Matrix4x4.CreateScale(7, 0.04f, 48) * Matrix4x4.CreateTranslation(0, 0.02f, 0), 2 },
        { "a grass square sunk into the ground", Matrix4x4.CreateScale(48, 0.1f, 48) * Matrix4x4.CreateTranslation(0, -0.05f, 0), 2 },
        { "a house standing on a pavement", Matrix4x4.CreateScale(9, 7, 9) * Matrix4x4.CreateTranslation(0, 3.65f, 0), 2 },
        { "a bench leg mirrored", Matrix4x4.CreateScale(-0.08f, 0.45f, 0.45f) * Matrix4x4.CreateTranslation(1, 0.37f, 0), 2 },
        { "a crate turned over", Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, 0.5f, 0), 2 },
        { "a lamp head up a pole", Matrix4x4.CreateScale(0.5f, 0.18f, 0.9f) * Matrix4x4.CreateTranslation(0, 5.2f, 0), 0 },
        { "an awning over the pavement", Matrix4x4.CreateScale(8, 0.12f, 1.6f) * Matrix4x4.CreateTranslation(0, 2.9f, 5), 0 },
        { "a box tilted on the ground", Matrix4x4.CreateRotationZ(0.3f) * Matrix4x4.CreateTranslation(0, 0.6f, 0), 0 },
    };

    [Theory]
    [MemberData(nameof(Parts))]
    public void OnlyTheDownwardFacesAtTheFootOfAPartAreHidden(string part, Matrix4x4 placed, int hidden)
    {
        var box = MeshPrimitives.Box(Vector3.One);
        // A negative determinant means the part is mirrored, which reverses the winding of its
        // triangles.
        var mirrored = placed.GetDeterminant() < 0;
        var found = 0;
        for (var t = 0; t < box.Indices.Count; t += 3)
        {
            Vector3 At(int corner) => Vector3.Transform(box.Vertices[box.Indices[t + corner]], placed);
            if (!HiddenUndersides.IsHidden(At(0), At(1), At(2), mirrored)) continue;
            found++;
            // Using the matrix itself for normals works because no part is both rotated and
            // unevenly scaled; such a part would need the inverse transpose.
            var normal = Vector3.Normalize(Vector3.TransformNormal(box.Normals[box.Indices[t]], placed));
            Assert.True(normal.Y < -0.99f, $"{part}: a triangle facing {normal} was hidden");
        }
        Assert.Equal(hidden, found);
    }
}
