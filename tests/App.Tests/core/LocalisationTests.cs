/*
 * Checks how translated documents and the language list change the viewer's static texts, names
 * and contents. Most tests build a small XML document with Doc and Ui, pass it to UIlocalisation
 * on a fresh Globals component, and read the static fields back. The language test picks entries
 * by id through LanguageStatus. The last test takes the whole path: files in a temporary folder, a
 * stored language id, and frames until everything is loaded. A StartupWorld around nearly all of
 * them keeps the statics of one test out of the next.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.core;

[Collection("World")]
public class LocalisationTests
{
    /// <summary>
    /// Wraps the entries in the uiStrings root; a document with another root is accepted but has no
    /// effect.
    /// </summary>
    static string Doc(string body) => "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<uiStrings>\n" + body + "\n</uiStrings>";

    /// <summary>
    /// Values go into the attributes unescaped, so they must not contain quotes, ampersands or
    /// angle brackets.
    /// </summary>
    static string Ui(string key, string german, string english = "EN") =>
        $"<uiString aname=\"{key}\" english=\"{english}\" german=\"{german}\" />";

    static Globals NewGlobals() => new GameObject("Scripts").AddComponent<Globals>();

    /// <summary>
    /// Some fields get blanks around the translated text, which the document itself does not carry:
    /// "GEIST" becomes "  GEIST" and "ZEIGEN" becomes "ZEIGEN  ". The search prompt is stored under
    /// a key with a trailing blank, while its field name has none.
    /// </summary>
    [Theory]
    [InlineData("Nm_AllSolid", "Nm_AllSolid", "ALLES", " ALLES")]
    [InlineData("Nm_Ghost", "Nm_Ghost", "GEIST", "  GEIST")]
    [InlineData("Nm_Opaque", "Nm_Opaque", "FEST", "  FEST")]
    [InlineData("Nm_Hide", "Nm_Hide", "AUSBLENDEN", "AUSBLENDEN  ")]
    [InlineData("Nm_Show", "Nm_Show", "ZEIGEN", "ZEIGEN  ")]
    [InlineData("Nm_Multi", "Nm_Multi", "MEHRERE", "MEHRERE  ")]
    [InlineData("Nm_Home", "Nm_Home", "START", "START")]
    [InlineData("Lb_SearchPrompt", "Lb_SearchPrompt ", "Suche eingeben", "Suche eingeben")]
    [InlineData("Ms_Load", "Ms_Load", "Lade", "Lade")]
    public void DocumentTextsReplaceTheFieldsWithTheirPadding(string field, string key, string german, string expected)
    {
        using var world = new StartupWorld();
        Assert.True(NewGlobals().UIlocalisation(Doc(Ui(key, german)), "german"));
        Assert.Equal(expected, Globals.GetUiText(field));
    }

    /// <summary>
    /// Guards the LocalisedTexts table by reflection: an entry whose name matches no public static
    /// string field, whose key differs from that name, or which is listed twice fails here. The
    /// search prompt is the one key allowed to differ, by its trailing blank.
    /// </summary>
    [Fact]
    public void EveryLocalisedTextIsAUiTextFieldKeyedByItsName()
    {
        foreach (var t in Globals.LocalisedTexts)
        {
            var field = typeof(Globals).GetField(t.field, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static);
            Assert.True(field != null && field.FieldType == typeof(string), t.field + " is no UI-text field");
            Assert.Equal(t.field == nameof(Globals.Lb_SearchPrompt) ? t.field + " " : t.field, t.key);
        }
        Assert.Equal(Globals.LocalisedTexts.Length, Globals.LocalisedTexts.Select(t => t.field).Distinct().Count());
    }

    [Fact]
    public void MissingKeysAndLanguagesKeepTheBuiltInEnglish()
    {
        using var world = new StartupWorld();
        var globals = NewGlobals();
        // The search prompt under its name without the trailing blank is not its key.
        var doc = Doc(Ui("Nm_Hide", "AUSBLENDEN") + Ui("Lb_SearchPrompt", "Suche") + "<uiString aname=\"Nm_OK\" english=\"OK\" />"
                      + Ui("Nm_Cancel", ""));
        Assert.True(globals.UIlocalisation(doc, "german"));

        // One entry is translated, and the others fail in different ways: Nm_OK has no german
        // attribute, Nm_Cancel an empty one, the search prompt the wrong key, and Nm_AllSolid no
        // entry at all. Each keeps its English, including the three leading blanks of "   ALL
        // SOLID".
        Assert.Equal("AUSBLENDEN  ", Globals.Nm_Hide);
        Assert.Equal("OK", Globals.Nm_OK);
        Assert.Equal("CANCEL", Globals.Nm_Cancel);
        Assert.Equal("Start typing your search", Globals.Lb_SearchPrompt);
        Assert.Equal("   ALL SOLID", Globals.Nm_AllSolid);

        // Fields that are never translated keep their English even when the document has them.
        Assert.True(globals.UIlocalisation(Doc(Ui("Nm_RotateLeft", "Links drehen")), "german"));
        Assert.Equal("Rotate left", Globals.Nm_RotateLeft);
    }

    /// <summary>
    /// Broken XML and a repeated uiString key return false; a foreign root or an empty text returns
    /// true. The repeated key also shows that nothing is applied halfway: neither its first value
    /// "X" nor the scene name after it may be stored.
    /// </summary>
    [Theory]
    [InlineData("<uiStrings><uiString aname=\"Nm_Hide\" german=\"X\"></uiStrings>", false)]
    [InlineData("<uiStrings><uiString aname=\"Nm_Hide\" german=\"X\"/><uiString aname=\"Nm_Hide\" german=\"Y\"/>"
                + "<sceneName english=\"Skeleton\" german=\"Skelett\"/></uiStrings>", false)]
    [InlineData("<strings><uiString aname=\"Nm_Hide\" german=\"X\"/></strings>", true)]
    [InlineData("", true)]
    public void UnusableDocumentsChangeNothing(string text, bool refreshGoesOn)
    {
        using var world = new StartupWorld();
        Assert.Equal(refreshGoesOn, NewGlobals().UIlocalisation(text, "german"));
        Assert.Equal("HIDE", Globals.Nm_Hide);
        Assert.Empty(Globals.sceneNamesDict);
    }

    [Fact]
    public void TitlesAndSceneNamesTranslateOnlyWhileTranslationIsOn()
    {
        using var world = new StartupWorld();
        var globals = NewGlobals();
        Assert.True(globals.UIlocalisation(Doc(
            "<productTitle english=\"3D Strovane Human Anatomy\" german=\"3D Strovane Anatomie\" />"
            + "<sceneName english=\"Skeleton\" german=\"Skelett\" />"
            + "<sceneName english=\"Skeleton\" german=\"Knochen\" />"
            + "<sceneName english=\"Muscles\" french=\"Muscles\" />"), "german"));

        // The flag is changed after loading, so the names are stored either way and the flag is
        // consulted at each lookup.
        Globals.translationOn = false;
        Assert.Equal("Skeleton", Globals.translateSceneName("Skeleton"));
        Assert.Equal("3D Strovane Human Anatomy", Globals.translateTitle("3D Strovane Human Anatomy"));

        Globals.translationOn = true;
        // A repeated scene name is allowed, unlike a repeated uiString key, and the later entry
        // wins: "Knochen" replaces "Skelett".
        Assert.Equal("Knochen", Globals.translateSceneName("Skeleton"));
        Assert.Equal("3D Strovane Anatomie", Globals.translateTitle("3D Strovane Human Anatomy"));
        // Without a German name the scene keeps its own rather than becoming empty; lookups are exact.
        Assert.Equal("Muscles", Globals.translateSceneName("Muscles"));
        Assert.Equal("skeleton", Globals.translateSceneName("skeleton"));
    }

    /// <summary>
    /// Uses one language for contents, gallery and text, and a separate one for the UI.
    /// </summary>
    static languageType Lang(supportedLanguages language, supportedLanguages ui, int id) =>
        new(language.ToString().ToUpperInvariant(), "", language, language, language, ui, id);

    /// <summary>
    /// German and French share id 1, and the later entry, French, is taken. The unknown id 42
    /// leaves French in place. Latin switches translation on although its UI is English, so the
    /// flag depends on the language itself; only going back to English switches it off.
    /// </summary>
    [Fact]
    public void LanguageIdsPickTheLastMatchingEntryAndKeepTheCurrentOneWhenUnknown()
    {
        using var world = new StartupWorld();
        var status = new GameObject("Scripts").AddComponent<LanguageStatus>();
        var german = Lang(supportedLanguages.german, supportedLanguages.german, 1);
        var french = Lang(supportedLanguages.french, supportedLanguages.french, 1);
        var latin = Lang(supportedLanguages.latin, supportedLanguages.english, 7);
        Globals.languageList = new[] { Lang(supportedLanguages.english, supportedLanguages.english, 0), german, french, latin };

        status.getLanguageId("1");
        Assert.Same(french, Globals.language);
        Assert.True(Globals.translationOn);

        status.getLanguageId("42");
        Assert.Same(french, Globals.language);

        status.getLanguageId("7");
        Assert.Same(latin, Globals.language);
        Assert.True(Globals.translationOn);
        Assert.False(Globals.isAsian());

        status.getLanguageId("0");
        Assert.Equal(supportedLanguages.english, Globals.language.language);
        Assert.False(Globals.translationOn);
    }

    /// <summary>
    /// Runs the startup from stored preference to loaded contents. The attribute names a log
    /// message that this run is expected to produce.
    /// </summary>
    [Fact]
    [ExpectLog("missing anatomy name")]
    public void StoredGermanSwitchesTheUiTextsAndTheContents()
    {
        using var world = new StartupWorld();
        // A random folder name keeps parallel or aborted runs from meeting each other's files.
        var data = Path.Combine(Path.GetTempPath(), "strovane-lang-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(data, "Database", "dbgerman"));
            File.WriteAllText(Path.Combine(data, "Database", "languages.xml"),
                "<languages>"
                + "<language englishlabel=\"US ENGLISH\" translatedlabel=\"\" lang=\"english\" gallery=\"english\" text=\"english\" ui=\"english\" id=\"0\" />"
                + "<language englishlabel=\"GERMAN\" translatedlabel=\"Deutsch\" lang=\"german\" gallery=\"german\" text=\"german\" ui=\"german\" id=\"1\" />"
                + "</languages>");
            // The language list is plain XML, but the texts and the contents are packed with
            // Zipper, as the reader expects of the _compressed files.
            File.WriteAllText(Path.Combine(data, "Database", "dbgerman", "uiStrings_compressed.txt"), Zipper.ZipString(Doc(
                Ui("Nm_Hide", "AUSBLENDEN") + Ui("Ms_Load", "Lade")
                + "<sceneName english=\"Muscles\" german=\"Muskeln\" />")));
            File.WriteAllText(Path.Combine(data, "Database", "dbgerman", "contentsDB_compressed.txt"),
                Zipper.ZipString(Fixture.Read("data/contentsDB-german.xml")));
            // Startup takes the language from this text, so it is stored before any frame runs;
            // "1" selects the German entry above.
            Prefs.SetString("languageID", "1");

            var scripts = FirstScene.Build();
            // The data folder and the scene list are replaced between building the scene and
            // running the first frame, before loading has begun.
            scripts.GetComponent<DatabaseReader>().dataDirectory = () => data;
            scripts.GetComponent<Globals>().vantaScenes = new[] { new vantaScene("Skeleton"), new vantaScene("Muscles") };
            var messages = new List<string>();

            // The callback runs on every frame and keeps each new load message once, in the order
            // of appearance, for the check at the end.
            Assert.True(StartupWorld.FramesUntil(() => Globals.allLoaded,
                eachFrame: () => { if (!messages.Contains(Globals.loadMessage)) messages.Add(Globals.loadMessage); }));

            Assert.Equal(1, Globals.language.id);
            Assert.True(Globals.translationOn);
            Assert.Equal("AUSBLENDEN  ", Globals.Nm_Hide);
            // The document has no entry for this text, so the built-in English remains beside the
            // German ones.
            Assert.Equal("OK", Globals.Nm_OK);
            Assert.Contains(Globals.anatomyContents.Values, r => r.anatomyName == "Oberschenkelknochen");
            // The first message is set before the language is known; the next is in German.
            Assert.Equal(new[] { "Loading Skeleton", "Lade Muskeln" }, messages);
        }
        finally
        {
            // A file still held open must not turn a passed test into a failure, so the folder may
            // be left behind.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
