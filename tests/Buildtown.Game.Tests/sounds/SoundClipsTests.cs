/*
 * Checks each clip in SoundClips.All for length, sample range, loudness and a name of its own, so
 * additions are covered too.
 */
using Buildtown.Game.Sounds;

namespace Buildtown.Game.Tests.Sounds;

public sealed class SoundClipsTests
{
    [Fact]
    public void EveryMadeClipIsAudibleWithinRangeAndNamedApart()
    {
        foreach (var clip in SoundClips.All)
        {
            Assert.InRange(clip.Length, 0.05f, 2f);
            Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
            // Root mean square, because samples of opposite sign would cancel in a plain mean.
            var loudness = MathF.Sqrt(clip.Samples.Sum(s => s * s) / clip.Samples.Length);
            Assert.True(loudness > 0.02f, clip.Name + " is silent");
        }
        Assert.Equal(SoundClips.All.Count, SoundClips.All.Select(c => c.Name).Distinct().Count());
    }
}
