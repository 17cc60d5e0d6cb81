/*
 * Drives the guard that decides whether another feed fetch is allowed after the app met its own
 * entry, and how long to wait first. Row plays one whole row of refetches and returns their
 * delays. The tests compare those delays with the expected steps, then exhaust the guard's total
 * allowance.
 */
using Buildtown.Game.Ads;

namespace Buildtown.Game.Tests.Ads;

public sealed class OwnEntryGuardTests
{
    private static float[] Row(OwnEntryGuard guard, int games)
    {
        Assert.True(guard.MayFetch(afterOwnEntry: false, games, out var first));
        Assert.Equal(0f, first);
        var delays = new List<float>();
        while (guard.MayFetch(afterOwnEntry: true, games, out var delay)) delays.Add(delay);
        return delays.ToArray();
    }

    /// <summary>
    /// The waits double from 1 to 32, and the next is 60 rather than 64. With 3 games the row ends
    /// after three refetches.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0f, 1f, 2f })]
    [InlineData(32767, new[] { 0f, 1f, 2f, 4f, 8f, 16f, 32f, 60f })]
    public void RefetchesAfterOwnEntriesComeAtOnceThenAtGrowingIntervalsUntilTheRowEnds(int games, float[] delays) =>
        Assert.Equal(delays, Row(new OwnEntryGuard(), games));

    [Fact]
    public void AnotherGamePickedStartsTheIntervalsOverAndALifeHasABoundedNumberOfRefetches()
    {
        var guard = new OwnEntryGuard();
        Assert.True(guard.MayFetch(afterOwnEntry: true, 3, out _));
        Assert.True(guard.MayFetch(afterOwnEntry: true, 3, out var second));
        Assert.Equal(OwnEntryGuard.FirstBackOffSeconds, second);
        guard.Reset();
        Assert.True(guard.MayFetch(afterOwnEntry: true, 3, out var afterReset));
        Assert.Equal(0f, afterReset);

        // The 3 counts the refetches made above, including the one after Reset, so Reset restarts
        // the intervals but not the total. Twenty rows of three would add 60; once the total is
        // spent, a row comes back empty though its plain first fetch is still allowed.
        var refetches = 3 + Enumerable.Range(0, 20).Sum(_ => Row(guard, 3).Length);

        Assert.Equal(OwnEntryGuard.MaximumInRun, refetches);
    }
}
