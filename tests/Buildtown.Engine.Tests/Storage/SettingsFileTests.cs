/*
 * Feeds settings text to SettingsFile, through a file with Load or directly with Parse, and checks
 * the settings returned together with what was logged. The common rule is that reading yields
 * usable settings: whatever cannot be used falls back to its default and leaves a warning, while a
 * missing file or an unknown key stays quiet. HeadlessHost.Fresh runs first in each test because
 * the log is shared and the checks read it.
 */
using Buildtown.Engine.Storage;

namespace Buildtown.Engine.Tests.Storage;

public sealed class SettingsFileTests
{
    [Fact]
    public void EverySettingIsReadAndUnknownKeysAreIgnored()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        File.WriteAllText(data.File("settings.json"), """
            {
              // comments and trailing commas are tolerated
              "packageIdentifier": "com.example.town",
              "promoHost": "127.0.0.1:8080",
              "noAds": true,
              "moreGamesLink": "https://example.com/more",
              "adFillProbability": 0.25,
              "adLatencySeconds": 2,
              "antiAliasing": "FXAA",
              "renderScale": 0.75,
              "shadows": false,
              "development": true,
              "somethingElse": [1, 2, 3],
            }
            """);

        var settings = SettingsFile.Load(data.Path);

        Assert.Equal("com.example.town", settings.PackageIdentifier);
        Assert.Equal("127.0.0.1:8080", settings.PromoHost);
        Assert.True(settings.NoAds);
        Assert.Equal("https://example.com/more", settings.MoreGamesLink);
        Assert.Equal(0.25, settings.AdFillProbability);
        Assert.Equal(2, settings.AdLatencySeconds);
        // FXAA in the file comes back as fxaa, so the value is matched without regard to case and
        // kept in lower case.
        Assert.Equal(("fxaa", 0.75, false), (settings.AntiAliasing, settings.RenderScale, settings.Shadows));
        Assert.True(settings.Development);
        // An empty log shows that the unknown key, the comment and the trailing comma drew no
        // warning.
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void AMissingFileGivesTheDefaultsQuietly()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();

        var settings = SettingsFile.Load(data.Path);

        Assert.Equal("com.buildtown.game", settings.PackageIdentifier);
        Assert.Equal("", settings.PromoHost);
        Assert.False(settings.NoAds);
        Assert.Equal("", settings.MoreGamesLink);
        Assert.False(settings.Development);
        // A missing render scale is null, not a number, so it can be told from a scale that was
        // chosen.
        Assert.Equal(("auto", (double?)null, true), (settings.AntiAliasing, settings.RenderScale, settings.Shadows));
        Assert.Empty(Log.Lines);
    }

    /// <summary>
    /// Broken syntax, a value of the wrong type and an array at the root count as malformed. The
    /// literal null is valid JSON that yields no object, hence its different wording.
    /// </summary>
    [Theory]
    [InlineData("{ \"noAds\": tru", "is malformed")]
    [InlineData("{ \"noAds\": \"yes\" }", "is malformed")]
    [InlineData("[1, 2]", "is malformed")]
    [InlineData("null", "holds no settings object")]
    public void AMalformedFileGivesTheDefaultsWithAWarning(string json, string warning)
    {
        HeadlessHost.Fresh();

        var settings = SettingsFile.Parse(json);

        Assert.False(settings.NoAds);
        Assert.Equal(AppSettings.DefaultPackageIdentifier, settings.PackageIdentifier);
        // Parse gets only text, yet the warning still names settings.json.
        Assert.True(Log.Contains("Warning: Settings file settings.json " + warning));
    }

    /// <summary>
    /// Each row pairs one refused value with a good promoHost, which shows that the rest of the
    /// file is still used.
    /// </summary>
    [Theory]
    [InlineData("{ \"adFillProbability\": 1.5, \"promoHost\": \"h\" }", "adFillProbability")]
    [InlineData("{ \"adLatencySeconds\": -1, \"promoHost\": \"h\" }", "adLatencySeconds")]
    [InlineData("{ \"packageIdentifier\": \" \", \"promoHost\": \"h\" }", "packageIdentifier")]
    [InlineData("{ \"antiAliasing\": \"smooth\", \"promoHost\": \"h\" }", "antiAliasing")]
    [InlineData("{ \"renderScale\": 0.25, \"promoHost\": \"h\" }", "renderScale")]
    [InlineData("{ \"volume\": 1.5, \"promoHost\": \"h\" }", "volume")]
    public void AValueOutOfRangeKeepsItsDefaultAndTheOthersStand(string json, string key)
    {
        HeadlessHost.Fresh();

        var settings = SettingsFile.Parse(json);

        // All the ranged settings are compared with fresh defaults in each row: one was refused
        // and the others were not in the file.
        var defaults = new AppSettings();
        Assert.Equal(defaults.AdFillProbability, settings.AdFillProbability);
        Assert.Equal(defaults.AdLatencySeconds, settings.AdLatencySeconds);
        Assert.Equal(defaults.PackageIdentifier, settings.PackageIdentifier);
        Assert.Equal((defaults.AntiAliasing, defaults.RenderScale), (settings.AntiAliasing, settings.RenderScale));
        Assert.Equal(defaults.Volume, settings.Volume);
        Assert.Equal("h", settings.PromoHost);
        Assert.True(Log.Contains("\"" + key + "\" is out of range"));
    }

    /// <summary>
    /// Outer spaces are trimmed and an IPv6 address in brackets is accepted. A path, a line break,
    /// a user name, a scheme or a port above 65535 makes the whole value unusable, leaving an empty
    /// host.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:8080", "127.0.0.1:8080")]
    [InlineData(" promo.example ", "promo.example")]
    [InlineData("[::1]:8080", "[::1]:8080")]
    [InlineData("127.0.0.1:8080/plendostudioads/evil.xml?", "")]
    [InlineData("promo.example\nWarning: a forged line", "")]
    [InlineData("player@promo.example", "")]
    [InlineData("http://127.0.0.1:8080", "")]
    [InlineData("promo.example:99999", "")]
    public void ThePromotionHostIsAHostWithAnOptionalPortOrNone(string promoHost, string used)
    {
        HeadlessHost.Fresh();

        // Serializing escapes the line break, so the JSON stays valid and the check on the host is
        // what refuses the value.
        var settings = SettingsFile.Parse(System.Text.Json.JsonSerializer.Serialize(new { promoHost }));

        Assert.Equal(used, settings.PromoHost);
        // A warning is due exactly when a value that is not blank was refused: the row with outer
        // spaces gives promo.example and must log nothing.
        Assert.Equal(used == "" && promoHost.Trim() != "", Log.Contains("\"promoHost\" is no host with an optional port"));
        // The refused text holds a line break, and no line of the log may begin with what follows
        // it.
        Assert.DoesNotContain(Log.Lines, line => line.StartsWith("Warning: a forged line"));
    }

    /// <summary>
    /// Load runs on a pool thread because it may block: WaitAsync can then give up after its limit,
    /// where a direct call would hang the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnusableFiles.Kinds), MemberType = typeof(UnusableFiles))]
    public async Task AFileThatIsNoUsableSettingsFileGivesTheDefaultsWithAWarningAtOnce(string file, Action<string, int> make, string warning)
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        // The reader's size limit is passed along so that a maker can size its file by it.
        make(data.File("settings.json"), SettingsFile.MaximumBytes);

        // Opening a pipe waits for a writer that never comes: the time-out only bounds the test.
        var settings = await Task.Run(() => SettingsFile.Load(data.Path)).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal(AppSettings.DefaultPackageIdentifier, settings.PackageIdentifier);
        // The kind of file is given as the message, so a failure names its row.
        Assert.True(Log.Contains(warning), file);
    }
}
