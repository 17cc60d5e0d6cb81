namespace Buildtown.Engine.Xml;

/// <summary>Thrown by <see cref="ReadOnlyXmlDocument.Parse"/> for text that is not an acceptable XML document.</summary>
public sealed class XmlDocumentException : Exception
{
    /// <summary>A failure described by <paramref name="message"/>, caused by <paramref name="inner"/> if given.</summary>
    public XmlDocumentException(string message, Exception? inner = null) : base(message, inner) { }
}
