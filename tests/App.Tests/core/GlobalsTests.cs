// The viewer has its own comparer named StringComparer; test code that imports both namespaces
// keeps meaning the framework's one unless it says Strovane.StringComparer.
global using StringComparer = System.StringComparer;

using System.Globalization;
using Strovane;

namespace App.Tests.core;

/// <summary>
/// Outside the "World" collection, so xUnit may run these cases alongside the ones in it. They
/// should therefore stay clear of world state.
/// </summary>
public class GlobalsTests
{
    /// <summary>
    /// Null ranks as "", so it equals the empty text and comes before "a". Numbers get no special
    /// treatment: "10" sorts before "9" because '1' comes before '9'.
    /// </summary>
    [Fact]
    public void ComparerOrdersAbsentAsEmptyTextFirst()
    {
        var comparer = new Strovane.StringComparer();
        Assert.True(comparer.Compare(null, "a") < 0);
        Assert.Equal(0, comparer.Compare(null, ""));
        Assert.True(comparer.Compare("b", null) > 0);
        // Objects compare by their text forms.
        Assert.True(comparer.Compare(10, 9) < 0);
    }

    [Fact]
    public void ComparerIsCaseSensitiveAndCultureAware()
    {
        // The comparer follows the current culture, so the order is pinned to the invariant one
        // and the old culture restored in the finally block, even after a failed assertion.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            var comparer = new Strovane.StringComparer();
            Assert.NotEqual(0, comparer.Compare("bone", "Bone"));
            // Culture-aware ordering puts letters together regardless of case, unlike ordinal order.
            var sorted = new[] { "b", "B", "a", "C" }.OrderBy(s => s, comparer).ToArray();
            // Ordinal order would give B, C, a, b. Here case only breaks ties, with the lower-case
            // letter first.
            Assert.Equal(new[] { "a", "b", "B", "C" }, sorted);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// A name that differs only in case, an empty one and null give none instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("movie", mediaType.movie)]
    [InlineData("slide", mediaType.slide)]
    [InlineData("dissectionSlide", mediaType.dissectionSlide)]
    [InlineData("url", mediaType.url)]
    [InlineData("model", mediaType.model)]
    [InlineData("text", mediaType.text)]
    [InlineData("Movie", mediaType.none)]
    [InlineData("dissectionslide", mediaType.none)]
    [InlineData("", mediaType.none)]
    [InlineData(null, mediaType.none)]
    public void MediaTypeNamesAreExact(string name, mediaType expected)
    {
        Assert.Equal(expected, Structure.stringToMediaType(name));
    }

    [Theory]
    [InlineData("German", supportedLanguages.german)]
    [InlineData("ENGLISH", supportedLanguages.english)]
    [InlineData(" latin ", supportedLanguages.latin)]
    public void LanguageNamesIgnoreCase(string name, supportedLanguages expected)
    {
        Assert.Equal(expected, languageType.ParseLanguage(name));
    }

    /// <summary>
    /// Enum.TryParse on its own would accept numbers such as "3" and "-1" and comma lists such as
    /// "german, french", so the parser has to turn these away itself. Null must also end in a
    /// FormatException, not an ArgumentNullException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("klingon")]
    [InlineData("3")]
    [InlineData("-1")]
    [InlineData("german, french")]
    [InlineData(null)]
    public void UnknownLanguageNamesAreRejected(string name)
    {
        Assert.Throws<FormatException>(() => languageType.ParseLanguage(name));
    }

    [Fact]
    public void LanguageTextFormIsItsContentsLanguage()
    {
        // The names after the two labels are parsed into separate settings: gallery becomes latin
        // while ui, the last one, becomes english. The text form is the lower-case "latin", not
        // the label "LATIN".
        var latin = new languageType("LATIN", "(terms only)", "latin", "latin", "english", "english", 7);
        Assert.Equal("latin", latin.ToString());
        Assert.Equal(supportedLanguages.english, latin.ui);
        Assert.Equal(supportedLanguages.latin, latin.gallery);
    }
}
