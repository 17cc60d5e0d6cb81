/*
 * Checks the static Platform: which links reach the opener, how a failing opener is reported, what
 * happens on quit and what a reset restores. Each test starts with a fresh host and puts its own
 * opener or handler in place. Since that state is shared by the whole process, the tests that
 * install something harmful or lasting remove it in a finally block.
 */
namespace Buildtown.Engine.Tests;

public sealed class PlatformTests
{
    private sealed class FailingOpener : ILinkOpener
    {
        /// <summary>
        /// Win32Exception is what starting a process throws when the system cannot run the program,
        /// so this stands for a machine without a browser.
        /// </summary>
        public void Open(Uri link) => throw new System.ComponentModel.Win32Exception("no opener installed");
    }

    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=com.buildtown.game", "https://play.google.com/store/apps/details?id=com.buildtown.game")]
    [InlineData("http://127.0.0.1:8080/more games", "http://127.0.0.1:8080/more%20games")]
    public void HttpAndHttpsLinksAreHandedToTheOpener(string link, string opened)
    {
        HeadlessHost.Fresh();
        var links = new LinkRecorder();
        Platform.LinkOpener = links;

        Assert.True(Platform.OpenLink(link));

        // AbsoluteUri gives the escaped form, so the space in "more games" is expected as %20.
        Assert.Equal(opened, Assert.Single(links.Opened).AbsoluteUri);
    }

    /// <summary>
    /// The cases cover other schemes, text that is no absolute link, and empty and null input. A
    /// rooted path such as /usr/bin/xterm can parse as a file link on Unix, so parsing alone is not
    /// enough to refuse it.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://127.0.0.1/game")]
    [InlineData("market://details?id=com.buildtown.game")]
    [InlineData("--help")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("")]
    [InlineData(null)]
    public void AnyOtherLinkIsRefusedWithALogLine(string? link)
    {
        HeadlessHost.Fresh();
        var links = new LinkRecorder();
        Platform.LinkOpener = links;

        Assert.False(Platform.OpenLink(link));

        Assert.Empty(links.Opened);
        Assert.True(Log.Contains("Refused to open link"));
    }

    [Fact]
    public void AnOpenerThatFailsIsReportedNotThrown()
    {
        HeadlessHost.Fresh();
        Platform.LinkOpener = new FailingOpener();
        try
        {
            Assert.False(Platform.OpenLink("https://example.com/"));
            Assert.True(Log.Contains("Could not open link https://example.com/ (no opener installed)"));
        }
        finally
        {
            Platform.LinkOpener = new LinkRecorder();
        }
    }

    [Fact]
    public void QuitClosesTheStoreAndAsksTheHostToEndTheRun()
    {
        HeadlessHost.Fresh();
        using var data = new TempDirectory();
        Store.Open(data.Path);
        Store.SetInt("level", 6);
        // Null is the expected result, so the variable starts with another value; otherwise a
        // handler that never ran would pass too.
        string? storeWhenAsked = "not asked";
        void OnQuit() => storeWhenAsked = Store.FilePath;
        Platform.QuitRequested += OnQuit;
        try
        {
            Platform.Quit();
        }
        finally
        {
            Platform.QuitRequested -= OnQuit;
        }

        // A null path inside the handler shows that the store was already closed when the host was
        // asked to quit.
        Assert.Null(storeWhenAsked);
        // Reading the level from a reopened store shows that closing wrote it to disk.
        Store.Open(data.Path);
        Assert.Equal(6, Store.GetInt("level"));
        Store.Close();
    }

    [Fact]
    public void AResetReturnsThePlatformFactsToTheirDefaults()
    {
        HeadlessHost.Fresh();
        Platform.Kind = PlatformKind.IPhone;
        Platform.IsDevelopmentBuild = true;
        Platform.Settings.PackageIdentifier = "com.example.other";
        Platform.ScreenSleepTimeout = ScreenSleepTimeout.NeverSleep;

        // This second call is the reset under test; the first only gives a known start.
        HeadlessHost.Fresh();

        Assert.Equal(PlatformKind.Other, Platform.Kind);
        Assert.False(Platform.IsDevelopmentBuild);
        Assert.Equal("com.buildtown.game", Platform.PackageIdentifier);
        Assert.Equal(ScreenSleepTimeout.SystemSetting, Platform.ScreenSleepTimeout);
        Assert.Equal(-1, (int)ScreenSleepTimeout.NeverSleep);
    }
}
