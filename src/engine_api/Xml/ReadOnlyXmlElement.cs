using System.Xml;
using System.Xml.XPath;

namespace Buildtown.Engine.Xml;

/// <summary>An element of a <see cref="ReadOnlyXmlDocument"/>: its name, attributes, child elements and inner text.</summary>
public sealed class ReadOnlyXmlElement
{
    private readonly XmlElement _element;

    internal ReadOnlyXmlElement(XmlElement element) => _element = element;

    /// <summary>The element's name.</summary>
    public string Name => _element.Name;

    /// <summary>The text of the element and all its descendants, joined.</summary>
    public string InnerText => _element.InnerText;

    /// <summary>The value of the attribute named <paramref name="name"/>, or null when the element has none.</summary>
    public string? Attribute(string name) => _element.GetAttributeNode(name)?.Value;

    /// <summary>The first child element named <paramref name="name"/>, or null.</summary>
    public ReadOnlyXmlElement? Child(string name)
    {
        for (var node = _element.FirstChild; node != null; node = node.NextSibling)
            if (node is XmlElement element && element.Name == name) return new ReadOnlyXmlElement(element);
        return null;
    }

    /// <summary>The child elements, in document order.</summary>
    public IReadOnlyList<ReadOnlyXmlElement> Children()
    {
        var children = new List<ReadOnlyXmlElement>();
        for (var node = _element.FirstChild; node != null; node = node.NextSibling)
            if (node is XmlElement element) children.Add(new ReadOnlyXmlElement(element));
        return children;
    }

    /// <summary>The elements that the path <paramref name="path"/> (an XPath such as <c>game/Link</c>) selects from
    /// this element, in document order.</summary>
    public IReadOnlyList<ReadOnlyXmlElement> SelectNodes(string path) => Select(_element, path);

    /// <summary>The elements that <paramref name="path"/> selects from <paramref name="context"/>; other nodes are left out.
    /// Throws <see cref="ArgumentException"/> for a path that is not an XPath expression.</summary>
    internal static IReadOnlyList<ReadOnlyXmlElement> Select(XmlNode context, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        XmlNodeList? nodes;
        try
        {
            nodes = context.SelectNodes(path);
        }
        catch (XPathException exception)
        {
            throw new ArgumentException("not a node path: \"" + path + "\"", nameof(path), exception);
        }
        var selected = new List<ReadOnlyXmlElement>();
        if (nodes == null) return selected;
        foreach (XmlNode node in nodes)
            if (node is XmlElement element) selected.Add(new ReadOnlyXmlElement(element));
        return selected;
    }
}
