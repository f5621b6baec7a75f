using System.Xml;

namespace Strovane;

/// A read-only view of one element, with forgiving answers: a missing child is null, a missing
/// attribute is the empty text, so readers can be straight sequences of selections.
public sealed class XElementQZ
{
    /// The wrapped element; every operation reads from it.
    public readonly XmlElement clone;

    public XElementQZ(XmlElement element)
    {
        clone = element ?? throw new ArgumentNullException(nameof(element));
    }

    public string Prefix => clone.Prefix;
    public string LocalName => clone.LocalName;
    public string NamespaceURI => clone.NamespaceURI;
    public string Name => clone.Name;

    /// The first element selected by the path `name`; null when nothing matches.
    public XElementQZ ElementQZ(string name) => FirstElement(clone, name);

    /// Every element selected by the path `name`, in document order; empty when nothing matches.
    public XElementQZ[] ElementsQZ(string name)
    {
        var nodes = clone.SelectNodes(name);
        if (nodes == null || nodes.Count == 0) return Array.Empty<XElementQZ>();
        var result = new List<XElementQZ>(nodes.Count);
        foreach (XmlNode n in nodes)
            if (n is XmlElement e) result.Add(new XElementQZ(e));
        return result.ToArray();
    }

    public static int Count(IEnumerable<XElementQZ> elements) => elements?.Count() ?? 0;

    /// The attribute's value, or the empty text when it is absent.
    public string AttributeQZ(string name) => clone.GetAttribute(name);

    /// All text below the element in document order, markup removed, references resolved.
    public string ValueQZ() => clone.InnerText;

    public override string ToString() => clone.OuterXml;

    internal static XElementQZ FirstElement(XmlNode node, string name)
    {
        var nodes = node.SelectNodes(name);
        if (nodes == null) return null;
        foreach (XmlNode n in nodes)
            if (n is XmlElement e) return new XElementQZ(e);
        return null;
    }
}
