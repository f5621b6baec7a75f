using System.Xml;
using System.Xml.Linq;

namespace Strovane;

/// Hardened XML parsing. Documents reach us from outside (downloaded favourites, web answers),
/// so no DTD is processed, nothing external is resolved and the size is capped. Packaged
/// documents go through the same door; none of them needs a DTD either.
public static class SafeXml
{
    /// Largest document we parse, in characters; the packaged contents database is a few MB.
    public const long DefaultMaxCharacters = 32L * 1024 * 1024;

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
        using var reader = XmlReader.Create(new StringReader(text), ReaderSettings(maxCharacters));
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
        using var reader = XmlReader.Create(new StringReader(text), ReaderSettings(maxCharacters));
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
}
