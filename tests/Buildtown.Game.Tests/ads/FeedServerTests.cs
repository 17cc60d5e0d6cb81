/*
 * Starts a real server over a temporary folder full of symbolic links and checks, by HTTP status
 * alone, which paths it serves. The constructor lays out the files and links, each theory case
 * requests one path, and Dispose removes both folders. xUnit builds a new instance for every case,
 * so cases share nothing but the HTTP client.
 */
using System.Net;
using Buildtown.PromoServer;

namespace Buildtown.Game.Tests.Ads;

public sealed class FeedServerTests : IDisposable
{
    private static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(20) };
    private readonly DirectoryInfo _outside = Directory.CreateTempSubdirectory("buildtown-outside-");
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("buildtown-root-");

    public FeedServerTests()
    {
        Directory.CreateDirectory(Path.Combine(_root.FullName, "plendostudioads"));
        File.WriteAllText(Path.Combine(_root.FullName, "plendostudioads", FeedSite.Icon), "<games/>");
        File.WriteAllText(Path.Combine(_outside.FullName, "secret.xml"), "<secret/>");
        Link("plendostudioads/inside.xml", Path.Combine(_root.FullName, "plendostudioads", FeedSite.Icon));
        Link("plendostudioads/outside.xml", Path.Combine(_outside.FullName, "secret.xml"));
        // A relative target resolves from the link's own folder: the first ".." reaches the root,
        // the second the temporary folder that holds both directories, so the link lands on the
        // same secret.xml as the absolute one.
        Link("plendostudioads/relative.xml", "../../" + _outside.Name + "/secret.xml");
        Link("elsewhere", _outside.FullName);
        // Leads back to the root itself, so "back/plendostudioads/" followed by the icon's name is
        // a detour that still ends inside and must be served.
        Link("plendostudioads/back", "..");
    }

    public void Dispose()
    {
        _root.Delete(recursive: true);
        _outside.Delete(recursive: true);
    }

    private void Link(string name, string target) => File.CreateSymbolicLink(Path.Combine(_root.FullName, name), target);

    private static HttpStatusCode Get(FeedServer server, string path) =>
        Client.GetAsync(server.Address + path).GetAwaiter().GetResult().StatusCode;

    [Theory]
    [InlineData("/plendostudioads/" + FeedSite.Icon, HttpStatusCode.OK)]
    [InlineData("/plendostudioads/inside.xml", HttpStatusCode.OK)]
    [InlineData("/plendostudioads/back/plendostudioads/" + FeedSite.Icon, HttpStatusCode.OK)]
    [InlineData("/plendostudioads/outside.xml", HttpStatusCode.NotFound)]
    [InlineData("/plendostudioads/relative.xml", HttpStatusCode.NotFound)]
    [InlineData("/elsewhere/secret.xml", HttpStatusCode.NotFound)]
    [InlineData("/plendostudioads/back/../secret.xml", HttpStatusCode.NotFound)]
    [InlineData("/plendostudioads/%2e%2e/%2e%2e/etc/passwd", HttpStatusCode.NotFound)]
    public void OnlyFilesThatReallyLieInsideTheRootAreServedWhateverTheRootEndsWith(string path, HttpStatusCode status)
    {
        // A trailing separator changes the root's text but not the folder, so both spellings must
        // give the same status.
        foreach (var root in new[] { _root.FullName, _root.FullName + Path.DirectorySeparatorChar })
        {
            using var server = FeedServer.Start(root);
            Assert.Equal(status, Get(server, path));
        }
    }
}
