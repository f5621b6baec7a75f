using System.Xml;
using System.Xml.Linq;

namespace Strovane;

/// Hardened XML parsing. Documents reach us from outside (downloaded favourites, web answers),
/// so no DTD is processed, nothing external is resolved and the size is capped. Packaged
/// documents go through the same door; none of them needs a DTD either.
public static class SafeXml
{
    /// Largest document we parse, in characters; the packaged contents database is a few MB.
    public const long DefaultMaxCharacters = 16L * 1024 * 1024;
    /// Deepest element nesting accepted. The packaged documents nest a handful of levels; a deep
    /// chain (hundreds of thousands of levels in a megabyte) would take minutes to build as a tree.
    public const int MaxDepth = 64;

    public static XmlReaderSettings ReaderSettings(long maxCharacters = DefaultMaxCharacters) => new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersInDocument = maxCharacters,
        MaxCharactersFromEntities = 1024,
        CloseInput = true,
    };

    /// Loads `text` into `document`, replacing its content. Malformed, DTD-carrying or oversized
    /// text raises an <see cref="XmlException"/>.
    public static void Load(XmlDocument document, string text, long maxCharacters = DefaultMaxCharacters)
    {
        if (document == null) throw new ArgumentNullException(nameof(document));
        if (text == null) throw new XmlException("no XML text");
        if (text.Length > maxCharacters)
            throw new XmlException($"XML text of {text.Length} characters is over the limit of {maxCharacters}");
        document.XmlResolver = null;
        using var reader = new DepthLimitedReader(XmlReader.Create(new StringReader(text), ReaderSettings(maxCharacters)), MaxDepth);
        document.Load(reader);
    }

    /// The form for code running in the frame loop: false and the reason instead of an exception.
    /// On failure the document is left empty, never half filled.
    public static bool TryLoad(XmlDocument document, string text, out string error,
        long maxCharacters = DefaultMaxCharacters)
    {
        try
        {
            Load(document, text, maxCharacters);
            error = null;
            return true;
        }
        catch (XmlException e)
        {
            document.RemoveAll();
            error = e.Message;
            return false;
        }
    }

    /// The same rules for readers that prefer the LINQ tree.
    public static XDocument ParseXDocument(string text, long maxCharacters = DefaultMaxCharacters,
        LoadOptions options = LoadOptions.None)
    {
        if (text == null) throw new XmlException("no XML text");
        if (text.Length > maxCharacters)
            throw new XmlException($"XML text of {text.Length} characters is over the limit of {maxCharacters}");
        using var reader = new DepthLimitedReader(XmlReader.Create(new StringReader(text), ReaderSettings(maxCharacters)), MaxDepth);
        return XDocument.Load(reader, options);
    }

    public static bool TryParseXDocument(string text, out XDocument document, out string error,
        long maxCharacters = DefaultMaxCharacters)
    {
        try
        {
            document = ParseXDocument(text, maxCharacters);
            error = null;
            return true;
        }
        catch (XmlException e)
        {
            document = null;
            error = e.Message;
            return false;
        }
    }

    /// Passes a reader through and raises an <see cref="XmlException"/> as soon as an element opens
    /// deeper than the limit, before the tree below it is built.
    sealed class DepthLimitedReader : XmlReader
    {
        readonly XmlReader _inner;
        readonly int _limit;

        public DepthLimitedReader(XmlReader inner, int limit)
        {
            _inner = inner;
            _limit = limit;
        }

        public override bool Read()
        {
            bool more = _inner.Read();
            if (more && _inner.NodeType == XmlNodeType.Element && _inner.Depth >= _limit)
                throw new XmlException($"XML nests deeper than {_limit} levels");
            return more;
        }

        public override XmlNodeType NodeType => _inner.NodeType;
        public override string LocalName => _inner.LocalName;
        public override string NamespaceURI => _inner.NamespaceURI;
        public override string Prefix => _inner.Prefix;
        public override string Value => _inner.Value;
        public override int Depth => _inner.Depth;
        public override string BaseURI => _inner.BaseURI;
        public override bool IsEmptyElement => _inner.IsEmptyElement;
        public override int AttributeCount => _inner.AttributeCount;
        public override bool EOF => _inner.EOF;
        public override ReadState ReadState => _inner.ReadState;
        public override XmlNameTable NameTable => _inner.NameTable;
        public override string GetAttribute(string name) => _inner.GetAttribute(name);
        public override string GetAttribute(string name, string namespaceURI) => _inner.GetAttribute(name, namespaceURI);
        public override string GetAttribute(int i) => _inner.GetAttribute(i);
        public override string LookupNamespace(string prefix) => _inner.LookupNamespace(prefix);
        public override bool MoveToAttribute(string name) => _inner.MoveToAttribute(name);
        public override bool MoveToAttribute(string name, string ns) => _inner.MoveToAttribute(name, ns);
        public override void MoveToAttribute(int i) => _inner.MoveToAttribute(i);
        public override bool MoveToElement() => _inner.MoveToElement();
        public override bool MoveToFirstAttribute() => _inner.MoveToFirstAttribute();
        public override bool MoveToNextAttribute() => _inner.MoveToNextAttribute();
        public override bool ReadAttributeValue() => _inner.ReadAttributeValue();
        public override void ResolveEntity() => _inner.ResolveEntity();
        public override bool HasValue => _inner.HasValue;
        public override XmlReaderSettings Settings => _inner.Settings;
        protected override void Dispose(bool disposing)
        {
            if (disposing) _inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
