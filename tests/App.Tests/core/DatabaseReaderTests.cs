/*
 * Feeds XML text straight into the reader's parsing methods, without coroutines or files in the
 * data folder, and checks the tables they fill. Contents go to anatomyContents, anatomyCodes and
 * relatedMedia in Globals, articles to the reader's own dictionary, and languages to languageList
 * and the current language. Contents and articles report success through their return value, while
 * an unusable language list is replaced by a built-in one. ContentWorld empties this state before
 * each test, and the "World" collection keeps tests that share it from running at the same time.
 */
using Strovane;

namespace App.Tests.core;

[Collection("World")]
public class DatabaseReaderTests : IDisposable
{
    readonly ContentWorld world = new();
    DatabaseReader Db => world.db;

    public void Dispose() => world.Dispose();

    [Fact]
    public void ContentsKeepTheFirstOfEachTextCodeAndModelNameInFileOrder()
    {
        Assert.True(Db.readXmlContents(Fixture.Read("data/contentsDB.xml"), "fixture"));

        // The order of the keys is part of the check: the table is an ordered dictionary, and
        // records have to stay in file order, not in order of code.
        Assert.Equal(new[] { "0016909056", "1513889792", "1530667008", "0083757056" }, Globals.anatomyContents.Keys);
        var femur = Globals.anatomyContents["0016909056"];
        Assert.Equal("Femur", femur.anatomyName);
        Assert.Equal("Skeletal system", femur.category);
        Assert.Equal(new[] { "Lower limb", "Thigh", "", "", "" }, femur.getFolderNameList());
        // The channels agree with the key: 1, 2, 3 is 0x01020300, which is 16909056 in decimal.
        Assert.Equal((1, 2, 3), (femur.R, femur.G, femur.B));
        Assert.Equal("Lower limb", femur.galleryScene);
        Assert.Equal(2, femur.layer);
        Assert.Equal("(left)", femur.suffix);
        Assert.Equal("bone", femur.icon);
        // Only the exact value "on" switches a layer on.
        Assert.Equal(new[] { true, false, false, false, true }, femur.contentLayers);

        // anatomyCodes is the reverse index, from model name to text code; a structure without a
        // model name must not add an empty key to it.
        Assert.Equal("0016909056", Globals.anatomyCodes["Femur_L"]);
        Assert.False(Globals.anatomyCodes.ContainsKey(""));
        // A structure with an empty text code is not a record...
        Assert.DoesNotContain(Globals.anatomyContents.Values, r => r.modelName == "Patella_L");
    }

    [Fact]
    public void RelatedMediaTakeTheLastStructureAndPutGalleriesInFront()
    {
        Db.readXmlContents(Fixture.Read("data/contentsDB.xml"), "fixture");

        var femur = Globals.relatedMedia["Femur_L"];
        // The two gallery entries come before the structure's own best view, and they differ from
        // it in type: dissectionSlide against none.
        Assert.Equal(new[] { "Knee dissection", "Hip dissection", "Whole body" }, femur.Select(b => b.name));
        Assert.Equal(new[] { 4, 4, 3 }, femur.Select(b => b.layer));
        Assert.Equal(new[] { mediaType.dissectionSlide, mediaType.dissectionSlide, mediaType.none }, femur.Select(b => b.type));

        // ...yet its model still has its best view.
        var patella = Assert.Single(Globals.relatedMedia["Patella_L"]);
        Assert.Equal(("Knee", 1), (patella.name, patella.layer));

        // Galleries of a model that no structure names start a list of their own.
        Assert.Equal("Orphan dissection", Assert.Single(Globals.relatedMedia["Orphan_L"]).name);
    }

    /// <summary>
    /// The root attribute is used only when translation is on and the language is not Latin;
    /// otherwise root repeats the category. The rows switch one of the two conditions at a time.
    /// </summary>
    [Theory]
    [InlineData(false, supportedLanguages.german, "Skeletal system")]
    [InlineData(true, supportedLanguages.german, "Skelett")]
    [InlineData(true, supportedLanguages.latin, "Skeletal system")]
    public void RootComesFromItsAttributeOnlyWhileTranslatingToARealLanguage(bool translationOn, supportedLanguages language, string expected)
    {
        // Both globals are read while the XML is parsed, so they have to be set before the call;
        // changing them later would not alter a stored root.
        Globals.translationOn = translationOn;
        Globals.language = new languageType("X", "", language, 1);
        Db.readXmlContents(Fixture.Read("data/contentsDB.xml"), "fixture");
        Assert.Equal(expected, Globals.anatomyContents["0016909056"].root);
    }

    [Fact]
    public void ArticlesSkipEmptyMarkupAndKeepTheFirstOfACode()
    {
        // With no articles loaded the answer is an empty string. Once a database is loaded, a code
        // without an article gives the "No text available" sentence instead, so the two states can
        // be told apart.
        Assert.Equal("", Db.GetAnatomyText("0016909056"));

        Assert.True(Db.readXmlText(Fixture.Read("data/textDB.xml"), "fixture"));

        Assert.Equal("<b>Femur</b> is the thigh bone.", Db.GetAnatomyText("0016909056"));
        Assert.Equal("<i>Tibia</i>, the shin bone.", Db.GetAnatomyText("1513889792"));
        Assert.Equal("No text available for this structure", Db.GetAnatomyText("0083757056"));
        Assert.Equal("No text available for this structure", Db.GetAnatomyText(null));
    }

    [Fact]
    public void TextWithoutItsRootIsNotRead()
    {
        Assert.False(Db.readXmlText(Fixture.Read("data/textDB-noroot.xml"), "textDB-noroot.xml"));
        // The dictionary stays empty after the refused document, which is why the lookup below
        // still answers with an empty string and not with the sentence for a missing article.
        Assert.Empty(Db._textArticles);
        Assert.Equal("", Db.GetAnatomyText("0016909056"));
        Assert.Contains(ContentWorld.Warnings(), l => l.Contains("textDB-noroot.xml") && l.Contains("textArticles"));
    }

    /// <summary>
    /// The rows cover a truncated document, one with a DOCTYPE, a well-formed one with the wrong
    /// root, and empty text. The DOCTYPE row has the right root, so it is the document type that
    /// gets it refused.
    /// </summary>
    [Theory]
    [InlineData("<database><contents><structure>")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE database [<!ENTITY e \"x\">]><database/>")]
    [InlineData("<contents/>")]
    [InlineData("")]
    public void UnreadableContentsChangeNothingAndNameTheirSource(string text)
    {
        // A good load comes first, so that there are records to lose if the failed read cleared
        // the table before parsing.
        Db.readXmlContents(Fixture.Read("data/contentsDB.xml"), "fixture");
        var before = Globals.anatomyContents.Count;

        Assert.False(Db.readXmlContents(text, "broken.xml"));

        Assert.Equal(before, Globals.anatomyContents.Count);
        Assert.Contains(ContentWorld.Warnings(), l => l.Contains("broken.xml"));
    }

    [Fact]
    public void NumbersThatDoNotParseReadAsDefaultsWithOneLogLine()
    {
        const string text = "<database><contents>"
            + "<structure><content textCode=\"0016909056\" modelName=\"A\" r=\"1.5\" g=\"x\" b=\"3\" layer=\"two\" /></structure>"
            + "</contents><models /></database>";

        Assert.True(Db.readXmlContents(text, "numbers.xml"));

        var record = Globals.anatomyContents["0016909056"];
        // Values that are not whole numbers fall back on their own: "1.5" and "x" give 0, "two"
        // gives a layer of -1, and the valid blue of 3 is kept.
        Assert.Equal((0, 0, 3, -1), (record.R, record.G, record.B, record.layer));
        // Three values fail in this document, yet there is one warning, so the log does not grow
        // with the number of bad attributes.
        Assert.Single(ContentWorld.Warnings(), l => l.Contains("numbers.xml"));
    }

    [Fact]
    public void LanguageListIgnoresCaseAndLeavesOutEntriesItCannotRead()
    {
        Db.readLanguagesXml(Fixture.Read("data/languages.xml"), "languages.xml");

        Assert.Equal(new[] { 0, 1, 7 }, Globals.languageList.Select(l => l.id));
        var german = Globals.languageList[1];
        // Each use has its own language: this entry shows German content, gallery and interface
        // but takes its articles from English.
        Assert.Equal((supportedLanguages.german, supportedLanguages.german, supportedLanguages.english, supportedLanguages.german),
            (german.language, german.gallery, german.text, german.ui));
        Assert.Equal("Deutsch", german.translatedLabel);
        // Reading the list also sets the current language to its first entry, as the same object
        // and not a copy.
        Assert.Same(Globals.languageList[0], Globals.language);
        Assert.Contains(ContentWorld.Warnings(), l => l.Contains("languages.xml"));
    }

    /// <summary>
    /// The last row is well formed, but its only entry has the id "one", which is no number. With
    /// that entry left out the list is empty, and an empty list counts as unreadable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("<languages>")]
    [InlineData("<langs><language lang=\"german\" gallery=\"german\" text=\"german\" ui=\"german\" id=\"1\"/></langs>")]
    [InlineData("<languages/>")]
    [InlineData("<languages><language englishlabel=\"X\" lang=\"german\" gallery=\"german\" text=\"german\" ui=\"german\" id=\"one\"/></languages>")]
    public void AnEmptyOrUnreadableLanguageListGivesTheBuiltInThree(string text)
    {
        Db.readLanguagesXml(text, "languages.xml");

        Assert.Equal(new[] { "US ENGLISH", "LATIN", "CHINESE" }, Globals.languageList.Select(l => l.englishLabel));
        // Ids are not positions: the second entry has id 7 and the third id 5, so code that looks
        // up a language must not use the id as an index.
        Assert.Equal(new[] { 0, 7, 5 }, Globals.languageList.Select(l => l.id));
        var latin = Globals.languageList[1];
        Assert.Equal((supportedLanguages.latin, supportedLanguages.latin, supportedLanguages.english, supportedLanguages.english),
            (latin.language, latin.gallery, latin.text, latin.ui));
        Assert.Equal("(terms only)", latin.translatedLabel);
        Assert.Equal("\u7b80\u4f53\u4e2d\u6587", Globals.languageList[2].translatedLabel);
        Assert.Equal("US ENGLISH", Globals.language.englishLabel);
    }
}
