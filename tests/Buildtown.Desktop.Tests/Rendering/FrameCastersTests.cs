using System.Numerics;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Tests.Rendering;

public sealed class FrameCastersTests
{
    private static readonly FrameCasters.Look Plain = new(null, 1, 0);

    private readonly ShadowTiles _tiles = new(1024);
    private readonly FrameCasters _casters;

    public FrameCastersTests() => _casters = new FrameCasters(_tiles);

    [Fact]
    public void ACasterThatStaysPutIsDrawnOnceAndThenLeftInThePicture()
    {
        Assert.Equal(("a", 1), Frame(("a", 0f, true)));
        Assert.Equal(("", 0), Frame(("a", 0f, true)));
    }

    [Fact]
    public void AMovedCasterHasItsSquaresPutBackAndWhatStoodOnThemDrawnAgain()
    {
        // b stands on a's squares, c far from both.
        Frame(("a", 0f, true), ("b", 0.02f, true), ("c", 0.8f, true));
        var (drawn, copies) = Frame(("a", -0.5f, true), ("b", 0.02f, true), ("c", 0.8f, true));
        Assert.Equal("a,b", drawn);
        Assert.True(copies > 0);
        Assert.Equal(("", 0), Frame(("a", -0.5f, true), ("b", 0.02f, true), ("c", 0.8f, true)));
    }

    [Fact]
    public void ACasterThatWentAwayHasItsSquaresPutBack()
    {
        Frame(("a", 0f, true), ("b", 0.02f, true), ("c", 0.8f, true));
        var (drawn, copies) = Frame(("b", 0.02f, true), ("c", 0.8f, true));
        Assert.Equal("b", drawn);
        Assert.True(copies > 0);
    }

    [Fact]
    public void ACasterWhoseShadowCannotBeSeenIsDrawnOnceItCan()
    {
        Assert.Equal(("", 1), Frame(("a", 0f, false)));
        Assert.Equal(("a", 0), Frame(("a", 0f, true)));
        // Put back under it while not needed, it is gone from the picture and drawn again when needed.
        Frame(("a", 0f, true), ("b", 0.02f, true));
        Frame(("a", 0f, false), ("b", 0.5f, true));
        Assert.Equal(("a", 0), Frame(("a", 0f, true), ("b", 0.5f, true)));
    }

    [Fact]
    public void ACasterDrawnFromSomethingElseIsDrawnAgain()
    {
        Frame(("a", 0f, true));
        _casters.Begin(Matrix4x4.Identity);
        _casters.Offer("a", 0, Plain with { Version = 2 }, Matrix4x4.Identity, Box(0f), true);
        _casters.Settle();
        Assert.Equal(["a"], _casters.ToDraw.Select(c => (string)c.Owner));
    }

    [Fact]
    public void APictureDrawnAnewHasEveryCasterDrawnAgain()
    {
        Frame(("a", 0f, true), ("b", 0.8f, true));
        _tiles.MarkAll();
        Assert.Equal(("a,b", 1), Frame(("a", 0f, true), ("b", 0.8f, true)));
    }

    private static Bounds Box(float x) => new(new Vector3(x, 0, 0), new Vector3(0.01f));

    /// <summary>One frame: the casters offered at their places (x in the picture's clip space), then the picture put
    /// back; the names of those drawn (in order, with commas) and the number of copies made.</summary>
    private (string Drawn, int Copies) Frame(params (string Name, float X, bool Needed)[] offers)
    {
        _casters.Begin(Matrix4x4.Identity);
        foreach (var (name, x, needed) in offers)
            _casters.Offer(name, 0, Plain, Matrix4x4.CreateTranslation(x, 0, 0), Box(x), needed);
        _casters.Settle();
        var copies = 0;
        Assert.True(_tiles.Restore((_, _, _, _) => ++copies > 0));
        return (string.Join(",", _casters.ToDraw.Select(c => (string)c.Owner)), copies);
    }
}
