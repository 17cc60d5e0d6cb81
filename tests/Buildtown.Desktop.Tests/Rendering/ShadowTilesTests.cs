using System.Numerics;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Tests.Rendering;

public sealed class ShadowTilesTests
{
    private const int Size = 1024;

    [Fact]
    public void TheWholePictureIsPutBackFirstAndAfterEveryRedraw()
    {
        var tiles = new ShadowTiles(Size);
        Assert.Equal(["0,0 1024x1024"], Restore(tiles));
        Assert.Empty(Restore(tiles));
        tiles.Mark(new Bounds(Vector3.Zero, new Vector3(0.01f)), Matrix4x4.Identity);
        tiles.MarkAll();
        Assert.Equal(["0,0 1024x1024"], Restore(tiles));
    }

    [Theory]
    // A small box at the centre touches four squares: one run of two in each of two rows.
    [InlineData(0f, 0f, 0.01f, new[] { "480,480 64x32", "480,512 64x32" })]
    // A box in the bottom left corner, one square.
    [InlineData(-0.98f, -0.98f, 0.005f, new[] { "0,0 32x32" })]
    // Past the picture's edge: nothing was drawn into it.
    [InlineData(3f, 0f, 0.5f, new string[0])]
    // Half over the right edge: clamped to the last column.
    [InlineData(1f, 0f, 0.01f, new[] { "992,480 32x32", "992,512 32x32" })]
    public void OnlyTheSquaresUnderWhatWasDrawnArePutBack(float x, float y, float extent, string[] copies)
    {
        var tiles = new ShadowTiles(Size);
        Restore(tiles);
        tiles.Mark(new Bounds(new Vector3(x, y, 0), new Vector3(extent)), Matrix4x4.Identity);
        Assert.Equal(copies, Restore(tiles));
        Assert.Empty(Restore(tiles));
    }

    [Fact]
    public void BoxesAreSeenThroughTheGivenMatrix()
    {
        var tiles = new ShadowTiles(Size);
        Restore(tiles);
        // Ten metres a side of the picture, centred on (5, 5): the box at (1, 1) falls into the bottom left corner.
        var worldToClip = Matrix4x4.CreateTranslation(-5, -5, 0) * Matrix4x4.CreateScale(0.2f);
        tiles.Mark(new Bounds(new Vector3(0.1f, 0.1f, 0), new Vector3(0.02f)), worldToClip);
        Assert.Equal(["0,0 32x32"], Restore(tiles));
    }

    [Fact]
    public void AFailedCopyKeepsWhatIsStillToBePutBack()
    {
        var tiles = new ShadowTiles(Size);
        Assert.False(tiles.Restore((_, _, _, _) => false));
        Assert.Equal(["0,0 1024x1024"], Restore(tiles));
    }

    private static List<string> Restore(ShadowTiles tiles)
    {
        var copies = new List<string>();
        Assert.True(tiles.Restore((x, y, width, height) =>
        {
            copies.Add($"{x},{y} {width}x{height}");
            return true;
        }));
        return copies;
    }
}
