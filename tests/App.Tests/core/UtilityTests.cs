/*
 * Pins the exact results of the string helpers in Utility and of UnicodeToAscii.convert with
 * tables of inputs and expected outputs. The path cases build on the file name cases:
 * safePathInFolder is expected to place a name in the folder in the same cleaned form that
 * validFilename gives. CultureScope switches the current culture and restores it on disposal,
 * which the sentence case test uses to run under Turkish rules.
 */
using System.Xml;
using Strovane;

namespace App.Tests.core;

public class UtilityTests
{
    /// <summary>
    /// A run of separators and blanks becomes one blank, so " - " shrinks to a single space, and
    /// dots survive inside a longer name. A name with nothing left but dots or blanks comes back
    /// empty, and null is accepted.
    /// </summary>
    [Theory]
    [InlineData("Hand / lateral view", "Hand lateral view")]
    [InlineData("Arm: front view", "Arm front view")]
    [InlineData("a - b", "a b")]
    [InlineData("x/y", "x y")]
    [InlineData("-lead", " lead")]
    [InlineData("C:\\temp", "C temp")]            // the backslash goes too
    [InlineData("..\\..\\boot.ini", ".. .. boot.ini")]
    [InlineData("Tom's arm.v2.jpg", "Tom's arm.v2.jpg")]
    [InlineData("a\tb\0c", "a b c")]
    [InlineData(".", "")]
    [InlineData("..", "")]
    [InlineData(" / ", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void ValidFilename(string input, string expected)
    {
        Assert.Equal(expected, Utility.validFilename(input));
        Assert.Equal(expected, Utility.validFilename(expected)); // cleaning twice changes nothing
    }

    /// <summary>
    /// A name that cleans down to nothing yields null, so callers must test for it. The climbing
    /// name ../../etc/passwd loses its slashes and ends as one file name in the folder.
    /// </summary>
    [Theory]
    [InlineData("view.jpg", "view.jpg")]
    [InlineData("../../etc/passwd", ".. .. etc passwd")]
    [InlineData("..", null)]
    [InlineData("", null)]
    [InlineData("\\..\\", null)]
    public void SafePathStaysInsideTheFolder(string name, string expectedName)
    {
        var folder = Path.Combine(Path.GetTempPath(), "strovane-folder");
        var path = Utility.safePathInFolder(folder, name);
        if (expectedName == null)
            Assert.Null(path);
        else
            Assert.Equal(Path.Combine(Path.GetFullPath(folder), expectedName), path);
    }

    /// <summary>
    /// Only a direct child counts, judged after .. is resolved: /data/images/../a.jpg is really
    /// /data/a.jpg. The images-evil row shares the folder's leading text, so a plain prefix
    /// comparison would accept it.
    /// </summary>
    [Theory]
    [InlineData("/data/images", "/data/images/a.jpg", true)]
    [InlineData("/data/images/", "/data/images/a.jpg", true)]
    [InlineData("/data/images", "/data/images/../a.jpg", false)]
    [InlineData("/data/images", "/data/images/sub/a.jpg", false)]
    [InlineData("/data/images", "/data/images-evil/a.jpg", false)]
    [InlineData("/data/images", "/data/images", false)]
    public void IsDirectlyInside(string folder, string path, bool expected)
    {
        Assert.Equal(expected, Utility.isDirectlyInside(folder, path));
    }

    [Theory]
    [InlineData("Tom's <b>arm</b>", "Toms barm/b")]
    [InlineData("a & \"b\"", "a  b")]
    public void AsciiOnly(string input, string expected) => Assert.Equal(expected, Utility.asciiOnly(input));

    [Theory]
    [InlineData("", "")]
    [InlineData("A", "A")]
    [InlineData("bONE", "Bone")]
    [InlineData("sKULL base", "Skull base")]
    [InlineData("iliac", "Iliac")] // no Turkish dotless i whatever the culture
    public void SentenceCase(string input, string expected)
    {
        // Turkish casing maps i to a dotted capital, so culture-dependent casing would fail the
        // iliac row. The culture is restored at the end of the method even when the assertion
        // throws.
        using var _ = new CultureScope("tr-TR");
        Assert.Equal(expected, Utility.SentenceCase(input));
    }

    /// <summary>
    /// The last four characters are packed with the first of them in the highest byte: abcd gives
    /// 0x61626364, which is 1633837924. Shorter words leave the high bytes zero.
    /// </summary>
    [Theory]
    [InlineData("abcd", 1633837924)]
    [InlineData("xyzabcd", 1633837924)]
    [InlineData("ab\u00e9d", 0x61623F64)] // above 127 counts as '?'
    [InlineData("\u00ff\u00ff\u00ff\u00ff", 0x3F3F3F3F)]
    [InlineData("abc", 0x00616263)]
    [InlineData("", 0)]
    public void GetIntFromString(string word, int expected) => Assert.Equal(expected, Utility.getIntFromString(word));

    // Fixed codes: a favourites backup is stored under the code of its device, so a code that
    // changed between versions or machines would lose the backup.
    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef", 6, "cPdITd")]
    [InlineData("0123456789abcdef0123456789abcdee", 6, "Gxwvrl")]
    [InlineData("00000000000000000000000000000000", 6, "MZCmwC")]
    [InlineData("abcd", 12, "F1bj9YGN7hLY")]
    [InlineData("abcd", 0, "")]
    public void RandomPasswordIsAFixedCodePerSeed(string seed, int length, string expected)
        => Assert.Equal(expected, Utility.randomPassword(seed, length));

    [Theory]
    [InlineData("M\u00fcller's", "M&#252;ller&#39;s")]
    [InlineData("\u00e9<a>&\"", "&#233;&#60;a&#62;&#38;\"")]
    [InlineData("x\U0001F600y", "x&#128512;y")]     // one reference for the whole character
    [InlineData("plain", "plain")]
    public void UnicodeToAsciiEscapes(string input, string expected)
    {
        var escaped = UnicodeToAscii.convert(input);
        Assert.Equal(expected, escaped);
        Assert.All(escaped, c => Assert.True(c < 128));
        // what is written must read back as XML
        var doc = new XmlDocument();
        // LoadXml throws on malformed text, which is the whole check here. The converter leaves a
        // double quote alone, so it is escaped by hand first.
        doc.LoadXml("<v name=\"x\">" + escaped.Replace("\"", "&quot;") + "</v>");
    }

    [Fact]
    public void LoneSurrogateBecomesTheReplacementCharacter()
    {
        // built in code: attribute arguments cannot carry a lone surrogate intact
        var input = "x" + (char)0xD83D + "y" + (char)0xDC00;
        Assert.Equal("x&#65533;y&#65533;", UnicodeToAscii.convert(input));
    }
}

/// Runs a test body under another culture and puts the old one back.
sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Read before the constructor switches culture, so that Dispose can return to whatever was in
    /// force; nested scopes must end in reverse order.
    /// </summary>
    readonly System.Globalization.CultureInfo _culture, _ui;
    public CultureScope(string name)
    {
        _culture = System.Globalization.CultureInfo.CurrentCulture;
        _ui = System.Globalization.CultureInfo.CurrentUICulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo(name);
        System.Globalization.CultureInfo.CurrentUICulture = new System.Globalization.CultureInfo(name);
    }
    public void Dispose()
    {
        System.Globalization.CultureInfo.CurrentCulture = _culture;
        System.Globalization.CultureInfo.CurrentUICulture = _ui;
    }
}
