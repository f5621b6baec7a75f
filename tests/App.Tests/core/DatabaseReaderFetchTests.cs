/*
 * Runs the reader's coroutines against files written to a temporary data folder and checks what
 * ends up in Globals and in the reader. A test sets the language, writes files under
 * Database/db<language>, and passes a routine to world.Run, which steps frames until it finishes;
 * only then are results valid. Documents come plain or compressed, and a missing or damaged one
 * has to end in a fallback or a logged warning. Language and tables are static, hence the shared
 * "World" collection.
 */
using Engine;
using Strovane;

namespace App.Tests.core;

/// The fetch routines against a throwaway packaged data folder.
[Collection("World")]
public class DatabaseReaderFetchTests : IDisposable
{
    readonly ContentWorld world = new();
    DatabaseReader Db => world.db;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LanguageListIsReadInBothForms(bool compressed)
    {
        // Both forms are written from the same document, so one expected list serves both values
        // of the flag.
        var list = Fixture.Read("data/languages.xml");
        world.Write("Database/languages.xml", list);
        world.Write("Database/languages_compressed.txt", Zipper.ZipString(list));

        world.Run(Db.streamLanguageList(compressed));

        Assert.Equal(new[] { "US ENGLISH", "GERMAN", "LATIN" }, Globals.languageList.Select(l => l.englishLabel));
    }

    /// A whole document read is logged for the log file only: on the console it would bury
    /// every other line.
    [Theory]
    [InlineData("languages")]
    [InlineData("ui strings")]
    [InlineData("slide")]
    public void WholeDocumentsAreLoggedToTheFileOnlyNotTheConsole(string document)
    {
        // The marker sits inside an XML comment, so the documents stay well formed and the reader
        // takes its normal path while the text can still be recognised in a log.
        const string marker = "whole-document-9c1e";
        var saved = Console.Out;
        var console = new StringWriter();
        // Console.Out belongs to the whole process, so it is swapped only for the read and put
        // back in the finally block even when the read throws. The synchronized wrapper is there
        // because a StringWriter does not stand up to writes from several threads.
        Console.SetOut(TextWriter.Synchronized(console));
        try
        {
            switch (document)
            {
                case "languages":
                    world.Write("Database/languages.xml", Fixture.Read("data/languages.xml").Replace("</languages>", "<!-- " + marker + " --></languages>"));
                    world.Run(Db.streamLanguageList(false));
                    break;
                case "ui strings":
                    world.Write("Database/dbenglish/uiStrings.xml", "<uiStrings><!-- " + marker + " --></uiStrings>");
                    world.Run(Db.streamUIstrings("english", false));
                    break;
                default:
                    // The slide document is parsed by a direct call, so no file is written and no
                    // frames are stepped.
                    Db.readSlideXml(Fixture.Read("data/slide.xml").Replace("</slideData>", "<!-- " + marker + " --></slideData>"));
                    break;
            }
        }
        finally { Console.SetOut(saved); }

        // Both halves are needed: without this check, a reader that logged nothing at all would
        // pass the console check below.
        Assert.Contains(Debug.Lines, l => l.Contains(marker));
        Assert.DoesNotContain(marker, console.ToString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<languages>")]
    public void AMissingEmptyOrDamagedLanguageListGivesTheBuiltInOne(string content)
    {
        // Null stands for the missing file: nothing is written, so the fetch itself fails, while
        // the other rows fetch a file that cannot be used.
        if (content != null)
            world.Write("Database/languages.xml", content);

        world.Run(Db.streamLanguageList(false));

        // Ids 0, 7 and 5, in that order, identify the built-in list; the fixture list would give
        // 0, 1 and 7.
        Assert.Equal(new[] { 0, 7, 5 }, Globals.languageList.Select(l => l.id));
        Assert.Equal(0, Globals.language.id);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ContentsAndArticlesAreReadInBothForms(bool compressed)
    {
        var contents = Fixture.Read("data/contentsDB-german.xml");
        var text = Fixture.Read("data/textDB.xml");
        world.Write("Database/dbgerman/contentsDB.xml", contents);
        world.Write("Database/dbgerman/contentsDB_compressed.txt", Zipper.ZipString(contents));
        world.Write("Database/dbgerman/textDB.xml", text);
        // The text database has its own packing, made by PackTextDb, while the other compressed
        // documents use Zipper.ZipString.
        world.Write("Database/dbgerman/textDB_compressed.txt", DatabaseReader.PackTextDb(text));

        world.Run(Db.streamDB("german", compressed));
        world.Run(Db.streamTextDb("german", compressed));

        Assert.Equal("Oberschenkelknochen", Globals.anatomyContents["0016909056"].anatomyName);
        Assert.Equal("<b>Femur</b> is the thigh bone.", Db.GetAnatomyText("0016909056"));
    }

    [Fact]
    public void ContentsAndArticlesOfALanguageAreReadFromTheirCompressedForms()
    {
        // Translation must be on for the root to be read from its own attribute; with it off, root
        // would repeat the category and the check for "Skelett" would fail.
        Globals.translationOn = true;
        Globals.language = new languageType("GERMAN", "Deutsch", supportedLanguages.german, 1);
        // Only compressed files are written here, so initialise cannot have taken its German text
        // from a plain one.
        world.Write("Database/dbgerman/contentsDB_compressed.txt", Zipper.ZipString(Fixture.Read("data/contentsDB-german.xml")));
        world.Write("Database/dbgerman/textDB_compressed.txt",
            DatabaseReader.PackTextDb("<textArticles><article><text code=\"0016909056\"/><html>Der Oberschenkelknochen \u00fcberragt.</html></article></textArticles>"));

        world.Run(Db.initialise());

        var femur = Globals.anatomyContents["0016909056"];
        Assert.Equal("Oberschenkelknochen", femur.anatomyName);
        Assert.Equal("Untere Extremit\u00e4t", femur.folder1);
        Assert.Equal("Skelett", femur.root);
        Assert.Equal("Der Oberschenkelknochen \u00fcberragt.", Db.GetAnatomyText("0016909056"));
    }

    [Fact]
    public void LatinTakesContentsFromItsFolderAndArticlesFromTheBuiltInEnglish()
    {
        // The language record mixes sources: contents in Latin, articles in English. That is why
        // the two files below go to different folders.
        Globals.translationOn = true;
        Globals.language = new languageType("LATIN", "(terms only)", supportedLanguages.latin, supportedLanguages.latin,
            supportedLanguages.english, supportedLanguages.english, 7);
        // Called before the reader is initialised, because it steps frames to let earlier loads
        // finish; a load that ended later could overwrite what the test reads.
        var (code, builtIn) = FirstBuiltInArticle();
        world.Write("Database/dblatin/contentsDB_compressed.txt", Zipper.ZipString(Fixture.Read("data/contentsDB-german.xml")));
        // This file is a decoy under a code that the built-in database also has. If English
        // articles were fetched, the text would be "Fetched" and the last check would fail.
        world.Write("Database/dbenglish/textDB_compressed.txt",
            DatabaseReader.PackTextDb("<textArticles><article><text code=\"" + code + "\"/><html>Fetched</html></article></textArticles>"));

        world.Run(Db.initialise());

        var femur = Globals.anatomyContents["0016909056"];
        Assert.Equal("Oberschenkelknochen", femur.anatomyName);
        // Latin does not count as a translation for the root, so it repeats the category although
        // translationOn is set.
        Assert.Equal(femur.category, femur.root);
        // English articles are never fetched: they come from the built-in resource.
        Assert.Equal(builtIn, Db.GetAnatomyText(code));
    }

    /// The code and markup of the first article of the built-in English text database.
    (string code, string markup) FirstBuiltInArticle()
    {
        AppModules.Install();
        // Whatever the reader's own start still reads comes in before the test's reads.
        for (var i = 0; i < 20; i++)
            World.Frame(0.02f);
        // The first article in the document is a sound choice because the reader keeps the first
        // article of each code, so no later duplicate can replace it.
        var article = SafeXml.ParseXDocument(Resources.Load<TextAsset>("db/textDB").text).Root!.Elements("article").First();
        return ((string)article.Element("text")!.Attribute("code"), (string)article.Element("html"));
    }

    /// Before any language list is read there is no current language: the built-in English
    /// databases stand in, and nothing is fetched.
    [Fact]
    public void WithoutACurrentLanguageTheBuiltInEnglishDatabasesAreRead()
    {
        var (code, builtIn) = FirstBuiltInArticle();
        // ContentWorld sets US English as the current language, so it has to be cleared by hand to
        // reach the state before any list is read.
        Globals.language = null;
        world.Write("Database/dbenglish/textDB_compressed.txt",
            DatabaseReader.PackTextDb("<textArticles><article><text code=\"" + code + "\"/><html>Fetched</html></article></textArticles>"));

        world.Run(Db.initialise());

        Assert.Equal(builtIn, Db.GetAnatomyText(code));
        Assert.Contains(Globals.anatomyContents.Values, s => s.modelName == "Femur_L");
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("not xml")]
    [InlineData("missing")]
    public void AnUnreadableContentsFileIsLoggedByNameAndLeavesNoHalfRead(string kind)
    {
        Globals.language = new languageType("GERMAN", "Deutsch", supportedLanguages.german, 1);
        var path = "Database/dbgerman/contentsDB_compressed.txt";
        // The rows fail at different stages: "damaged" in unpacking, "not xml" in parsing after a
        // good unpack, and "missing" in the fetch, since neither branch writes a file.
        if (kind == "damaged")
            world.Write(path, Fixture.Read("data/damaged_compressed.txt"));
        else if (kind == "not xml")
            world.Write(path, Zipper.ZipString("<database><contents>"));

        world.Run(Db.streamDB("german", true));

        // The name occurs in the German fixture, so finding it would mean that some content had
        // been taken in despite the failure.
        Assert.DoesNotContain(Globals.anatomyContents.Values, r => r.anatomyName == "Oberschenkelknochen");
        Assert.Contains(ContentWorld.Warnings(), l => l.Contains("contentsDB_compressed.txt"));
    }

    [Fact]
    public void ADamagedTextDatabaseIsLoggedByName()
    {
        // Spaces and "!" are not all valid base64, so decoding fails before there is any XML to
        // parse.
        world.Write("Database/dbgerman/textDB_compressed.txt", "not base64 at all!");

        world.Run(Db.streamTextDb("german", true));

        Assert.Contains(ContentWorld.Warnings(), l => l.Contains("textDB_compressed.txt") && l.Contains("damaged"));
    }

    [Fact]
    public void UiStringsAreReadInTheirCompressedForm()
    {
        var german = Fixture.Read("data/uiStrings-german.xml");
        world.Write("Database/dbgerman/uiStrings_compressed.txt", Zipper.ZipString(german));

        world.Run(Db.streamUIstrings("german", true));

        // UIstrings holds the document text itself, so the unpacked string must match character
        // for character.
        Assert.Equal(german, Db.UIstrings);
    }

    [Fact]
    public void FailedUiStringsFallBackToThePlainEnglishDocument()
    {
        var english = Fixture.Read("data/uiStrings-english.xml");
        // The fallback file is the plain one, although compressed reading was asked for: no
        // compressed English file exists here, so a fallback that kept the flag would fail.
        world.Write("Database/dbenglish/uiStrings.xml", english);
        world.Write("Database/dbgerman/uiStrings_compressed.txt", Fixture.Read("data/damaged_compressed.txt"));

        world.Run(Db.streamUIstrings("german", true));

        Assert.Equal(english, Db.UIstrings);
    }

    [Fact]
    public void WhenTheEnglishFallbackFailsTooItStopsOnceAndKeepsTheLastStrings()
    {
        // Neither language has a file, so the German read and its English fallback both fail, and
        // this earlier value has to survive.
        Db.UIstrings = "<uiStrings/>";

        // The lower frame limit catches a fallback that keeps retrying itself: Run fails when the
        // routine has not finished within 50 frames.
        world.Run(Db.streamUIstrings("german", true), maxFrames: 50);

        Assert.Equal("<uiStrings/>", Db.UIstrings);
        Assert.Single(ContentWorld.Warnings(), l => l.Contains("keeping the last UI strings"));
    }
}
