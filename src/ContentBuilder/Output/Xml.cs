/*
 * Builds an XML document as text in a single pass, in the order of the calls. Open pushes a name
 * and leaves its start tag unfinished; the next Open, Empty or Text finishes it with ">", while an
 * immediate Close turns it into a self-closing tag. The stack of open names supplies both the end
 * tags and the indentation depth. ToString closes whatever is still open and returns the text.
 */
using System.Globalization;
using System.Text;

namespace Strovane.ContentBuilder.Output;

/// <summary>
/// A tiny XML writer for the packaged documents: fixed indentation, "\n" line ends, attributes in
/// the order given, and every character above 127 written as a character reference so that the
/// ASCII-only compressed form keeps all scripts and accents.
/// </summary>
public sealed class Xml
{
    private readonly StringBuilder _sb = new();
    private readonly Stack<string> _open = new();
    /// <summary>
    /// True from the moment Open has written a name and its attributes until the next call decides
    /// between "&gt;" and " /&gt;". Only the innermost element can be in this state.
    /// </summary>
    private bool _tagOpen;

    public Xml() { _sb.Append("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n"); }

    public Xml Open(string name, params (string name, string value)[] attributes)
    {
        CloseStartTag(true);
        Indent();
        _sb.Append('<').Append(name);
        WriteAttributes(attributes);
        _open.Push(name);
        _tagOpen = true;
        return this;
    }

    public Xml Empty(string name, params (string name, string value)[] attributes)
    {
        CloseStartTag(true);
        Indent();
        _sb.Append('<').Append(name);
        WriteAttributes(attributes);
        _sb.Append(" />\n");
        return this;
    }

    /// <summary>An element holding only text, written on one line (line breaks inside are kept).</summary>
    public Xml Text(string name, string text)
    {
        CloseStartTag(true);
        Indent();
        _sb.Append('<').Append(name).Append('>');
        EscapeText(_sb, text);
        _sb.Append("</").Append(name).Append(">\n");
        return this;
    }

    /// <summary>
    /// Ends the innermost element; with nothing open, Pop throws InvalidOperationException. Popping
    /// before Indent gives the parent's depth, so the end tag lines up with its start tag: closing
    /// the second of two nested elements indents by 2 spaces.
    /// </summary>
    public Xml Close()
    {
        var name = _open.Pop();
        if (_tagOpen) { _sb.Append(" />\n"); _tagOpen = false; return this; }
        Indent();
        _sb.Append("</").Append(name).Append(">\n");
        return this;
    }

    /// <summary>
    /// Changes the writer: elements still open are closed for good, so call it once the document is
    /// complete. A second call returns the same text.
    /// </summary>
    public override string ToString()
    {
        while (_open.Count > 0) Close();
        return _sb.ToString();
    }

    private void CloseStartTag(bool newline)
    {
        if (!_tagOpen) return;
        _sb.Append('>');
        if (newline) _sb.Append('\n');
        _tagOpen = false;
    }

    private void Indent() => _sb.Append(' ', _open.Count * 2);

    private void WriteAttributes((string name, string value)[] attributes)
    {
        foreach (var (n, v) in attributes)
        {
            _sb.Append(' ').Append(n).Append("=\"");
            EscapeAttribute(_sb, v ?? "");
            _sb.Append('"');
        }
    }

    public static void EscapeAttribute(StringBuilder sb, string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            switch (c)
            {
                case '&': sb.Append("&amp;"); break;
                case '<': sb.Append("&lt;"); break;
                case '>': sb.Append("&gt;"); break;
                case '"': sb.Append("&quot;"); break;
                // An XML parser turns raw line breaks and tabs in an attribute value into spaces;
                // as references they survive.
                case '\n': sb.Append("&#10;"); break;
                case '\r': sb.Append("&#13;"); break;
                case '\t': sb.Append("&#9;"); break;
                default: i = AppendChar(sb, s, i); break;
            }
        }
    }

    public static void EscapeText(StringBuilder sb, string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            switch (c)
            {
                case '&': sb.Append("&amp;"); break;
                case '<': sb.Append("&lt;"); break;
                case '>': sb.Append("&gt;"); break;
                // A parser reads a raw carriage return as "\n", so only the reference preserves
                // it.
                case '\r': sb.Append("&#13;"); break;
                default: i = AppendChar(sb, s, i); break;
            }
        }
    }

    /// <summary>
    /// Writes the character at i and returns the index of the last code unit used, to which the
    /// caller's loop adds one. A surrogate pair at 4 and 5 returns 5, so reading resumes at 6;
    /// U+1F600 becomes the single reference &amp;#128512;.
    /// </summary>
    private static int AppendChar(StringBuilder sb, string s, int i)
    {
        char c = s[i];
        if (c < 128)
        {
            // XML 1.0 does not allow these characters even as references, so the build stops
            // rather than produce an unreadable document.
            if (c < 32 && c != '\n' && c != '\t')
                throw new ArgumentException("control character U+" + ((int)c).ToString("X4", CultureInfo.InvariantCulture) + " cannot be written to XML");
            sb.Append(c);
            return i;
        }
        int code;
        if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
        {
            code = char.ConvertToUtf32(c, s[i + 1]);
            i++;
        }
        else if (char.IsSurrogate(c))
            throw new ArgumentException("unpaired surrogate in text");
        else code = c;
        sb.Append("&#").Append(code.ToString(CultureInfo.InvariantCulture)).Append(';');
        return i;
    }
}
