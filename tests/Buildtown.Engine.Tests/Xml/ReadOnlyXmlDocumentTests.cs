/*
 * Checks a small read-only XML reader: looking up elements by path, reading attributes and text,
 * and turning away input it does not accept. Parse throws on bad input, while TryParse returns
 * false with an error text; the refusal test puts the same texts through both. Something missing
 * from a good document gives null or an empty result, whereas a malformed path throws.
 */
using Buildtown.Engine.Xml;

namespace Buildtown.Engine.Tests.Xml;

public sealed class ReadOnlyXmlDocumentTests
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes, so the text begins directly with
    /// the XML declaration, which may not have anything before it.
    /// </summary>
    private const string Feed = """
        <?xml version="1.0" encoding="utf-8"?>
        <games>
          <!-- three games -->
          <count id="3"/>
          <game id="1"><promoText>Harbour Cranes</promoText><thumbURL>http://127.0.0.1/1.png</thumbURL><Link>https://example.com/1</Link></game>
          <game id="2"><promoText>Rail <b>Yard</b></promoText><Link>https://example.com/2</Link></game>
          <other id="9"/>
        </games>
        """;

    [Fact]
    public void PathsChildrenAttributesAndInnerTextAreRead()
    {
        var document = ReadOnlyXmlDocument.Parse(Feed);

        Assert.Equal("games", document.Root.Name);
        // A path on the document starts with the root's own name.
        Assert.Equal("3", Assert.Single(document.SelectNodes("games/count")).Attribute("id"));
        var games = document.SelectNodes("games/game");
        Assert.Equal(new[] { "1", "2" }, games.Select(g => g.Attribute("id")));
        Assert.Equal("Harbour Cranes", games[0].Child("promoText")!.InnerText);
        // The text of nested elements is joined in order: "Rail " and the bold "Yard" make "Rail
        // Yard".
        Assert.Equal("Rail Yard", games[1].Child("promoText")!.InnerText);
        Assert.Null(games[1].Child("thumbURL"));
        Assert.Null(games[0].Attribute("name"));
        Assert.Equal(new[] { "promoText", "thumbURL", "Link" }, games[0].Children().Select(c => c.Name));
        // On an element the path starts at its children, without the element's own name.
        Assert.Equal("https://example.com/2", Assert.Single(games[1].SelectNodes("Link")).InnerText);
        Assert.Empty(document.SelectNodes("games/none"));
    }

    /// <summary>
    /// The entity expansion row yields only 60 characters, fewer than the accepted feed above, so
    /// it is not refused for its size.
    /// </summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "external entity", "<!DOCTYPE games [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><games>&x;</games>" },
        { "entity expansion", "<!DOCTYPE games [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;\">]><games>&b;</games>" },
        { "external document type", "<!DOCTYPE games SYSTEM \"http://127.0.0.1/games.dtd\"><games/>" },
        { "unclosed element", "<games><count id=\"3\"></games>" },
        { "two roots", "<games/><games/>" },
        { "no root", "   " },
        { "not XML", "HTTP 500 Internal Server Error" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void DocumentTypesAndMalformedTextAreRefused(string what, string text)
    {
        // The row's name is passed as the assertion message, so a failure says which kind of input
        // got through.
        Assert.False(ReadOnlyXmlDocument.TryParse(text, out var document, out var error), what);
        Assert.Null(document);
        Assert.StartsWith("not an acceptable XML document", error);
        Assert.Throws<XmlDocumentException>(() => ReadOnlyXmlDocument.Parse(text));
    }

    [Fact]
    public void TextOverTheCapIsRefusedBeforeParsing()
    {
        // Well-formed and 215 characters long (7 + 200 + 8), so only the limit of 100 can refuse
        // it. The error then names the limit and not a syntax problem.
        var text = "<games>" + new string(' ', 200) + "</games>";

        Assert.False(ReadOnlyXmlDocument.TryParse(text, out _, out var error, maximumCharacters: 100));
        Assert.Equal("XML document longer than 100 characters", error);
        // Null is refused like bad text, without an exception.
        Assert.False(ReadOnlyXmlDocument.TryParse(null, out _, out _));
    }

    [Fact]
    public void APathThatIsNotAPathIsAProgrammingError()
    {
        var document = ReadOnlyXmlDocument.Parse(Feed);

        // Unlike "games/none" above, which is a proper path without a match and gives an empty
        // result, this is not a path at all.
        Assert.Throws<ArgumentException>(() => document.SelectNodes("games/[["));
    }
}
