using System.Xml;

namespace Strovane;

/// A DOM document that never reaches outside itself: no resolver, so no external entity or
/// schema is ever fetched while it loads.
public class XDocumentQZ : XmlDocument
{
    public XDocumentQZ()
    {
        XmlResolver = null;
    }
}
