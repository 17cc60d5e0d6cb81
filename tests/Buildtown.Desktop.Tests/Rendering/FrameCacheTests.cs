/*
 * Runs a FrameCache through 500 frames to check that it hands the copies of pictures no longer
 * asked for to its release callback. One picture is looked up in every frame and must survive,
 * while a new one is set in each frame and never used again. Clearing the cache must then release
 * the survivor as well.
 */
using Buildtown.Desktop.Rendering;

namespace Buildtown.Desktop.Tests.Rendering;

public sealed class FrameCacheTests
{
    /// <summary>
    /// A plain class without its own equality, so a picture equals only itself, whatever its name.
    /// </summary>
    private sealed class Picture(string name)
    {
        public override string ToString() => name;
    }

    [Fact]
    public void CopiesOfPicturesNoLongerDrawnAreReleasedAndThoseStillDrawnAreKept()
    {
        const int kept = 10;
        var released = new List<string>();
        var cache = new FrameCache<Picture, string>(kept, released.Add);
        var shownOnce = new List<Picture>();
        var drawnEveryFrame = new Picture("menu icon");
        cache.Set(drawnEveryFrame, "menu icon texture");

        // A new promotion picture every frame, each drawn only once, for a long run.
        for (var frame = 0; frame < 50 * kept; frame++)
        {
            var picture = new Picture("promotion " + frame);
            shownOnce.Add(picture);
            cache.Set(picture, picture + " texture");
            Assert.True(cache.TryGet(drawnEveryFrame, out _));
            cache.EndFrame();
        }

        // Of 501 copies set, at most 21 may remain.
        Assert.InRange(cache.Count, 1, 2 * kept + 1);
        Assert.True(cache.TryGet(drawnEveryFrame, out var menuTexture));
        Assert.Equal("menu icon texture", menuTexture);
        Assert.False(cache.TryGet(shownOnce[0], out _));
        Assert.Contains("promotion 0 texture", released);
        Assert.DoesNotContain("menu icon texture", released);
        // The texture names are all different, so equal counts mean that none was released twice.
        Assert.Equal(released.Count, released.Distinct().Count());

        cache.Clear();
        Assert.Equal(0, cache.Count);
        Assert.Contains("menu icon texture", released);
    }
}
