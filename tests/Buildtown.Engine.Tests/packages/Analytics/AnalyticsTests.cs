/*
 * Checks that analytics calls end up as one JSON object per line in analytics.jsonl and, up to a
 * limit, in memory. Analytics is static, so each test opens it on a directory of its own and
 * Dispose closes it again before the next test can open another.
 */
using System.Text.Json;
using Buildtown.Engine.Packages.Analytics;

namespace Buildtown.Engine.Tests.Packages.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "buildtown-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Closing comes first because a file still held open can make the delete fail on some
        // platforms. The directory may be missing if a test failed before Open.
        Engine.Packages.Analytics.Analytics.Close();
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
    }

    [Fact]
    public void EventsAndUserDataAreAppendedAsJsonLinesInTheDataDirectory()
    {
        HeadlessHost.Fresh();
        Engine.Packages.Analytics.Analytics.Open(_dataDirectory);

        // The quotes and the line break must be escaped: a raw line break would split this record
        // and make four lines instead of three.
        Engine.Packages.Analytics.Analytics.CustomEvent("Level : \"1\"\n");
        Engine.Packages.Analytics.Analytics.SetUserGender(Gender.Male);
        Engine.Packages.Analytics.Analytics.SetUserBirthYear(1998);

        var lines = File.ReadAllLines(Path.Combine(_dataDirectory, "analytics.jsonl"));
        Assert.Equal(3, lines.Length);
        var parsed = lines.Select(l => JsonDocument.Parse(l).RootElement).ToArray();
        Assert.Equal("Level : \"1\"\n", parsed[0].GetProperty("event").GetString());
        Assert.Equal("Male", parsed[1].GetProperty("userGender").GetString());
        Assert.Equal(1998, parsed[2].GetProperty("userBirthYear").GetInt32());
        // GetDateTime throws on text that is not an ISO 8601 date, so the call itself is the
        // check.
        Assert.All(parsed, p => p.GetProperty("time").GetDateTime());
        Assert.Equal(lines, Engine.Packages.Analytics.Analytics.Records);
    }

    [Fact]
    public void MemoryHoldsOnlyTheLatestRecordsWhileTheFileKeepsThemAll()
    {
        HeadlessHost.Fresh();
        Engine.Packages.Analytics.Analytics.Open(_dataDirectory);
        // One more than twice the limit makes sure that old records have had to be dropped.
        var count = Engine.Packages.Analytics.Analytics.MemoryLimit * 2 + 1;

        for (var i = 0; i < count; i++) Engine.Packages.Analytics.Analytics.CustomEvent("e" + i);

        var held = Engine.Packages.Analytics.Analytics.Records;
        // The lower bound of half the limit leaves room for dropping old records in blocks rather
        // than one at a time.
        Assert.InRange(held.Count, Engine.Packages.Analytics.Analytics.MemoryLimit / 2, Engine.Packages.Analytics.Analytics.MemoryLimit);
        Assert.Contains($"\"e{count - 1}\"", held[^1]);
        Assert.Equal(count, File.ReadAllLines(Path.Combine(_dataDirectory, "analytics.jsonl")).Length);
    }
}
