/*
 * Checks the XDocumentQZ and XElementQZ lookups against small literal documents, and the limits
 * that SafeXml puts on what may be parsed. Parse builds a document from text, and the lookups then
 * go from the document to its root and on to direct children. Refusals are checked both through
 * the parsing methods that throw and through the Try methods, which return false.
 */
using System.Xml;
using Strovane;

namespace App.Tests.core;

public class XmlAccessTests
{
    /// <summary>
    /// The language with id 9 sits inside a group, so a search through descendants would find three
    /// languages where the direct children are two.
    /// </summary>
    const string Languages =
        "<languages><language id=\"0\" name=\"English\" empty=\"\"><code>en</code>" +
        "<group><language id=\"9\"/></group></language><language id=\"1\" name=\"Deutsch\"/></languages>";

    static XDocumentQZ Parse(string text)
    {
        var doc = new XDocumentQZ();
        doc.ParseQZ(text);
        return doc;
    }

    [Fact]
    public void SelectsRootByNameFromTheDocument()
    {
        var doc = Parse(Languages);
        Assert.Equal("languages", doc.ElementQZ("languages").LocalName);
        Assert.Null(doc.ElementQZ("language"));
    }

    [Fact]
    public void ElementsSelectsDirectChildrenOnlyInOrder()
    {
        var root = Parse(Languages).ElementQZ("languages");
        var langs = root.ElementsQZ("language");
        Assert.Equal(new[] { "0", "1" }, langs.Select(l => l.AttributeQZ("id")));
        Assert.Equal(2, XElementQZ.Count(langs));
        Assert.Empty(root.ElementsQZ("nothing"));
        Assert.Equal(0, XElementQZ.Count(null));
    }

    [Theory]
    [InlineData("empty", "")]
    [InlineData("absent", "")]
    [InlineData("name", "English")]
    public void AttributeAnswersEmptyTextWhenEmptyOrAbsent(string attribute, string expected)
    {
        var first = Parse(Languages).ElementQZ("languages").ElementQZ("language");
        // A caller cannot tell an absent attribute from an empty one by the result.
        Assert.Equal(expected, first.AttributeQZ(attribute));
    }

    /// <summary>
    /// Text from nested elements is joined in document order, and CDATA content comes through as
    /// plain text with its angle brackets.
    /// </summary>
    [Theory]
    [InlineData("<a>x<b>y<c>z</c></b>w</a>", "xyzw")]
    [InlineData("<a>M&#252;ller &amp; &lt;co&gt;</a>", "Müller & <co>")]
    [InlineData("<a><![CDATA[<b>bold</b> & more]]></a>", "<b>bold</b> & more")]
    public void ValueIsTheUnescapedTextBelow(string xml, string expected)
    {
        Assert.Equal(expected, Parse(xml).ElementQZ("a").ValueQZ());
    }

    [Fact]
    public void ParseReplacesTheContent()
    {
        var doc = Parse("<first/>");
        doc.ParseQZ("<second/>");
        Assert.Null(doc.ElementQZ("first"));
        Assert.NotNull(doc.ElementQZ("second"));
    }

    [Theory]
    [InlineData("<a><b></a>")]
    [InlineData("")]
    // entity expansion bomb
    [InlineData("<!DOCTYPE a [<!ENTITY x \"xxxxxxxxxx\"><!ENTITY y \"&x;&x;&x;&x;&x;&x;\">]><a>&y;</a>")]
    // external entity
    [InlineData("<!DOCTYPE a [<!ENTITY e SYSTEM \"file:///etc/passwd\">]><a>&e;</a>")]
    [InlineData("<!DOCTYPE a SYSTEM \"http://localhost:1/a.dtd\"><a/>")]
    public void MalformedOrDtdTextIsRefused(string xml)
    {
        Assert.Throws<XmlException>(() => Parse(xml));
        var doc = new XDocumentQZ();
        Assert.False(SafeXml.TryLoad(doc, xml, out var error));
        Assert.NotNull(error);
        // A failed load must leave no partial root behind, even when the fault comes after the
        // root's start tag.
        Assert.Null(doc.DocumentElement);
        Assert.False(SafeXml.TryParseXDocument(xml, out _, out _));
    }

    [Fact]
    public void OversizedTextIsRefused()
    {
        // The text is 207 characters long, which lies between the limits of 100 and 1000 used
        // below.
        var xml = "<a>" + new string('x', 200) + "</a>";
        Assert.False(SafeXml.TryLoad(new XDocumentQZ(), xml, out _, maxCharacters: 100));
        Assert.True(SafeXml.TryLoad(new XDocumentQZ(), xml, out _, maxCharacters: 1000));
        Assert.Throws<XmlException>(() => SafeXml.ParseXDocument(xml, 100));
    }
}
