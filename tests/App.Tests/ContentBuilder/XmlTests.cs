/*
 * Checks that the XML writer emits pure ASCII which a standard parser reads back to the same text,
 * and that the text packer rejects input it cannot hold.
 */
using System.Xml;
using Strovane.ContentBuilder.Output;

namespace App.Tests.ContentBuilder;

public class XmlTests
{
    [Theory]
    [InlineData("Español", "Espa&#241;ol")]
    [InlineData("日本語", "&#26085;&#26412;&#35486;")]
    [InlineData("a\nb \"c\" & <d>", "a&#10;b &quot;c&quot; &amp; &lt;d&gt;")]
    [InlineData("\U0001D11E", "&#119070;")]
    public void Attributes_are_ascii_and_read_back_unchanged(string value, string written)
    {
        // Characters outside ASCII become decimal references. U+1D11E is two chars in a string but
        // must give one reference, 119070. The line break is escaped too, since a parser turns a
        // raw one in an attribute into a space.
        var xml = new Xml().Empty("e", ("v", value)).ToString();
        Assert.Contains("v=\"" + written + "\"", xml);
        var doc = new XmlDocument();
        doc.LoadXml(xml);
        Assert.Equal(value, doc.DocumentElement!.GetAttribute("v"));
    }

    [Fact]
    public void Element_text_keeps_line_breaks_and_markup_brackets()
    {
        const string markup = "[F Bold]Tibia[F Arial]\n\nShin & ankle <b> Ä";
        var xml = new Xml().Open("a").Text("html", markup).Close().ToString();
        var doc = new XmlDocument();
        doc.LoadXml(xml);
        Assert.Equal(markup, doc.DocumentElement!["html"]!.InnerText);
        Assert.All(xml, c => Assert.True(c < 128));
    }

    [Fact]
    public void Packing_refuses_characters_it_would_lose() =>
        Assert.Throws<ArgumentException>(() => Packing.CompressedText("Français"));
}
