using System.Diagnostics.CodeAnalysis;
using System.Xml;

namespace Buildtown.Engine.Xml;

/// <summary>
/// An XML document loaded from text for reading only. Documents from outside are untrusted: a document type
/// declaration is refused (so no entity can expand or reach out), nothing external is resolved, and text longer
/// than a cap is refused before parsing.
/// </summary>
public sealed class ReadOnlyXmlDocument
{
    /// <summary>The longest text accepted when no cap is given: 1 M characters.</summary>
    public const int DefaultMaximumCharacters = 1 << 20;

    private readonly XmlDocument _document;

    private ReadOnlyXmlDocument(XmlDocument document)
    {
        _document = document;
        Root = new ReadOnlyXmlElement(document.DocumentElement!);
    }

    /// <summary>The document's root element.</summary>
    public ReadOnlyXmlElement Root { get; }

    /// <summary>
    /// Parses <paramref name="text"/>; throws <see cref="XmlDocumentException"/> when it is too long, malformed or
    /// declares a document type.
    /// </summary>
    public static ReadOnlyXmlDocument Parse(string text, int maximumCharacters = DefaultMaximumCharacters)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > maximumCharacters)
            throw new XmlDocumentException("XML document longer than " + maximumCharacters + " characters");

        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = maximumCharacters,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
        };
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            document.Load(reader);
        }
        catch (XmlException exception)
        {
            throw new XmlDocumentException("not an acceptable XML document: " + exception.Message, exception);
        }
        return new ReadOnlyXmlDocument(document);
    }

    /// <summary>Parses <paramref name="text"/> as <see cref="Parse"/> does; on failure returns false with the reason
    /// in <paramref name="error"/>. A null text fails too.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out ReadOnlyXmlDocument? document,
        [NotNullWhen(false)] out string? error, int maximumCharacters = DefaultMaximumCharacters)
    {
        document = null;
        if (text == null)
        {
            error = "no XML text";
            return false;
        }
        try
        {
            document = Parse(text, maximumCharacters);
            error = null;
            return true;
        }
        catch (XmlDocumentException exception)
        {
            error = exception.Message;
            return false;
        }
    }

    /// <summary>The elements that <paramref name="path"/> (an XPath from the document, such as <c>games/game</c>)
    /// selects, in document order. Throws <see cref="ArgumentException"/> for a path that is not an XPath expression.</summary>
    public IReadOnlyList<ReadOnlyXmlElement> SelectNodes(string path) => ReadOnlyXmlElement.Select(_document, path);
}
