using System.Xml;

namespace Strovane;

/// Loading and first-element selection on a document or element node.
public static class XmlDocumentExtender
{
    /// Loads `text` into `document` through the hardened parser, replacing its content.
    /// Text that is not well-formed (or carries a DTD, or is oversized) raises an XmlException.
    public static void ParseQZ(this XmlDocument document, string text) => SafeXml.Load(document, text);

    /// The first element selected by the path `name` from `node`; null when nothing matches.
    public static XElementQZ ElementQZ(this XmlNode node, string name)
    {
        if (node == null) throw new ArgumentNullException(nameof(node));
        return XElementQZ.FirstElement(node, name);
    }
}
