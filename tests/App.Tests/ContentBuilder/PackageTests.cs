/*
 * Checks the content package on disk as files and XML: the build's repeatability, its cleanup, the
 * packed forms, and the agreement of codes, keys and links between documents. Most tests read the
 * package that PackageFixture built once, through its Files list and Read method, and loop over
 * LanguageNames to visit the folder of each language. The two tests that build again do so in
 * temporary roots of their own, so the shared package stays as it was built. Expected values come
 * from AnatomyCatalogue and the English translation pack, so a structure or key added there is
 * expected in the package too.
 */
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;
using Strovane.ContentBuilder;
using Strovane.ContentBuilder.Catalogue;
using Strovane.ContentBuilder.Output;

namespace App.Tests.ContentBuilder;

/// <summary>
/// The class fixture makes xUnit build one package for the class and hand the same instance to each
/// test, so a test must not write below its root.
/// </summary>
public class PackageTests : IClassFixture<PackageFixture>
{
    private readonly PackageFixture _pkg;
    /// <summary>
    /// The order matters as well as the names: the language list test compares it with the order of
    /// entries in languages.xml, and ids 0 to 7 follow it.
    /// </summary>
    private static readonly string[] LanguageNames = { "english", "german", "french", "spanish", "portuguese", "chinese", "japanese", "latin" };

    public PackageTests(PackageFixture pkg) { _pkg = pkg; }

    /// <summary>
    /// Compares a second build with the shared one, first the file lists, order included, then the
    /// bytes. Anything that varies between runs, such as a timestamp or an unstable enumeration
    /// order, would fail here.
    /// </summary>
    [Fact]
    public void Building_twice_gives_identical_files()
    {
        // A GUID in the folder name keeps parallel runs from meeting in the same directory.
        var other = Path.Combine(Path.GetTempPath(), "strovane-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            var files = ContentPackage.Build(other);
            Assert.Equal(_pkg.Files, files);
            foreach (var f in files)
                Assert.True(File.ReadAllBytes(Path.Combine(_pkg.Root, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(other, f))), f + " differs");
        }
        finally { Directory.Delete(other, true); }
    }

    /// <summary>
    /// Plants three files before building: a language folder and a scene that the build must
    /// remove, and a slide description that it must leave alone. Cleanup in the slides folder
    /// therefore can't be a plain wipe of the folder.
    /// </summary>
    [Fact]
    public void Rebuilding_removes_files_the_builder_no_longer_writes_and_keeps_other_data()
    {
        var root = Path.Combine(Path.GetTempPath(), "strovane-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The folders must exist first, because File.WriteAllText doesn't create missing
            // directories.
            Directory.CreateDirectory(Path.Combine(root, "data/Database/dbklingon"));
            Directory.CreateDirectory(Path.Combine(root, "data/Scenes"));
            Directory.CreateDirectory(Path.Combine(root, "data/Slides"));
            File.WriteAllText(Path.Combine(root, "data/Database/dbklingon/contentsDB.xml"), "old");
            File.WriteAllText(Path.Combine(root, "data/Scenes/Skin.glb"), "old");
            File.WriteAllText(Path.Combine(root, "data/Slides/slide1.xml"), "someone else's");
            ContentPackage.Build(root);
            Assert.False(File.Exists(Path.Combine(root, "data/Database/dbklingon/contentsDB.xml")));
            Assert.False(File.Exists(Path.Combine(root, "data/Scenes/Skin.glb")));
            Assert.True(File.Exists(Path.Combine(root, "data/Slides/slide1.xml")));
        }
        finally { Directory.Delete(root, true); }
    }

    /// <summary>
    /// Looks the paths up in the list that the build returned, as exact strings with forward
    /// slashes, and so pins the format of that list too.
    /// </summary>
    [Fact]
    public void Every_language_folder_has_every_form_and_the_app_gets_the_english_resources()
    {
        foreach (var lang in LanguageNames)
            foreach (var f in new[] { "contentsDB.xml", "contentsDB_compressed.txt", "textDB.xml", "textDB_compressed.txt", "uiStrings.xml", "uiStrings_compressed.txt" })
                Assert.Contains("data/Database/db" + lang + "/" + f, _pkg.Files);
        // The app's own resources must hold the same text as the English folder, so the two can't
        // drift apart.
        Assert.Equal(_pkg.Read("data/Database/dbenglish/contentsDB.xml"), _pkg.Read("src/App/Resources/db/contentsDB.xml"));
        Assert.Equal(_pkg.Read("data/Database/dbenglish/textDB.xml"), _pkg.Read("src/App/Resources/db/textDB.xml"));
    }

    /// <summary>
    /// Two packings are in use: contents, UI strings and the language list go through the
    /// application's Zipper, while textDB is Base64 over a zlib stream. Swapping the helpers would
    /// fail to unpack.
    /// </summary>
    [Fact]
    public void Packed_forms_unpack_to_the_plain_documents_which_are_pure_ascii()
    {
        foreach (var lang in LanguageNames)
        {
            string dir = "data/Database/db" + lang + "/";
            foreach (var doc in new[] { "contentsDB", "uiStrings" })
            {
                var plain = _pkg.Read(dir + doc + ".xml");
                // Staying below 128 means that any other character, such as a Chinese label, has
                // to be written as an XML character reference. The check covers contentsDB and
                // uiStrings; textDB is compared only after unpacking.
                Assert.All(plain, c => Assert.True(c < 128));
                Assert.Equal(plain, UnpackCompressedText(_pkg.Read(dir + doc + "_compressed.txt")));
            }
            Assert.Equal(_pkg.Read(dir + "textDB.xml"), UnpackZlib(_pkg.Read(dir + "textDB_compressed.txt")));
        }
        Assert.Equal(_pkg.Read("data/Database/languages.xml"), UnpackCompressedText(_pkg.Read("data/Database/languages_compressed.txt")));
    }

    [Fact]
    public void Language_list_holds_all_eight_languages_with_latin_reading_english_text_and_ui()
    {
        var doc = Strovane.SafeXml.ParseXDocument(_pkg.Read("data/Database/languages.xml"));
        var entries = doc.Root!.Elements("language").ToList();
        Assert.Equal("languages", doc.Root.Name.LocalName);
        // Compares as sequences, so a reordered list fails even when the same languages are
        // present.
        Assert.Equal(LanguageNames, entries.Select(e => (string)e.Attribute("lang")));
        Assert.Equal(new[] { "0", "1", "2", "3", "4", "5", "6", "7" }, entries.Select(e => (string)e.Attribute("id")));
        // Latin has contents and gallery titles of its own but borrows English for articles and
        // interface, which is why the entry names a language for each purpose.
        var latin = entries.Single(e => (string)e.Attribute("lang") == "latin");
        Assert.Equal("english", (string)latin.Attribute("text"));
        Assert.Equal("english", (string)latin.Attribute("ui"));
        Assert.Equal("latin", (string)latin.Attribute("gallery"));
        // Index 5 is Chinese, by the order of LanguageNames.
        Assert.Equal("简体中文", (string)entries[5].Attribute("translatedlabel"));
    }

    /// <summary>
    /// Ties together the forms in which a structure's ID colour is stored: r, g and b, the hex code
    /// and the decimal text code. For r 4, g 8, b 12 the number is 4·2^24 + 8·2^16 + 12·2^8 =
    /// 67636224, stored as ten characters with leading zeros: 0067636224.
    /// </summary>
    [Fact]
    public void Contents_codes_are_consistent_and_colours_distinct_after_rounding()
    {
        foreach (var lang in LanguageNames)
        {
            var doc = Strovane.SafeXml.ParseXDocument(_pkg.Read("data/Database/db" + lang + "/contentsDB.xml"));
            var records = doc.Root!.Element("contents")!.Elements("structure").Select(s => s.Element("content")!).ToList();
            Assert.Equal(AnatomyCatalogue.All.Count, records.Count);
            // Collects the colours after rounding; Add returns false on a repeat, so two
            // structures that would round to one colour fail.
            var rounded = new HashSet<(int, int, int)>();
            foreach (var c in records)
            {
                int r = int.Parse((string)c.Attribute("r")!), g = int.Parse((string)c.Attribute("g")!), b = int.Parse((string)c.Attribute("b")!);
                // Channels in steps of 4 leave room for a small reading error to be rounded away.
                // Red below 128 keeps the code, with red in its top byte, within a signed 32-bit
                // integer.
                Assert.True(r < 128 && r % 4 == 0 && g % 4 == 0 && b % 4 == 0, (string)c.Attribute("modelName"));
                // Black is excluded because it can't name a structure: the slide masks use it for
                // the backdrop.
                Assert.True(r + g + b > 0);
                Assert.True(rounded.Add((RoundTo4(r), RoundTo4(g), RoundTo4(b))));
                string hex = (string)c.Attribute("hexCode")!, text = (string)c.Attribute("textCode")!;
                Assert.Equal(new IdColour(r, g, b).HexCode, hex);
                Assert.Equal(10, text.Length);
                // Skips the first two characters of the hex code and reads the rest as base 16,
                // which must give the same number as the decimal text code.
                Assert.Equal(Convert.ToInt64(hex[2..], 16), long.Parse(text));
                Assert.Equal(((long)r << 24) + (g << 16) + (b << 8), long.Parse(text));
            }
            // The models section repeats code and model name for each record, and must do so in
            // the same order as the contents section.
            var models = doc.Root.Element("models")!.Elements("component").Select(e => e.Element("model")!).ToList();
            Assert.Equal(records.Select(c => ((string)c.Attribute("textCode"), (string)c.Attribute("modelName"))),
                models.Select(m => ((string)m.Attribute("textCode"), (string)m.Attribute("modelName"))));
        }
    }

    /// <summary>
    /// StyleKey shortens a category to a style name. A new category whose key is missing from
    /// StyleNames fails here.
    /// </summary>
    [Fact]
    public void Categories_cut_to_the_main_screen_style_names()
    {
        foreach (var category in AnatomyCatalogue.All.Select(s => s.Category).Distinct())
            Assert.Contains(Categories.StyleKey(category), Categories.StyleNames);
    }

    [Fact]
    public void Every_language_has_every_ui_key_and_articles_for_every_structure()
    {
        var english = Strovane.ContentBuilder.Translations.English.Pack.Ui;
        // The trailing space is part of the key; trimming it would make the lookup miss.
        Assert.Contains("Lb_SearchPrompt ", english.Keys);
        Assert.Equal(" ALL SOLID", " " + english["Nm_AllSolid"]);
        foreach (var lang in LanguageNames)
        {
            var ui = Strovane.SafeXml.ParseXDocument(_pkg.Read("data/Database/db" + lang + "/uiStrings.xml")).Root!;
            Assert.Equal("uiStrings", ui.Name.LocalName);
            var keys = ui.Elements("uiString").Select(e => (string)e.Attribute("aname")).ToList();
            // A separate check for duplicates gives a clearer failure than the comparison of
            // sorted lists that follows.
            Assert.Equal(keys.Count, keys.Distinct().Count());
            Assert.Equal(english.Keys.OrderBy(k => k, StringComparer.Ordinal), keys.OrderBy(k => k, StringComparer.Ordinal));
            // Each string element carries an attribute for all eight languages, whichever folder
            // it lies in. A missing attribute casts to null and so fails like an empty one.
            foreach (var e in ui.Elements("uiString"))
                foreach (var l in LanguageNames)
                    Assert.False(string.IsNullOrEmpty((string)e.Attribute(l)), (string)e.Attribute("aname") + " lacks " + l);

            var text = Strovane.SafeXml.ParseXDocument(_pkg.Read("data/Database/db" + lang + "/textDB.xml")).Root!;
            // Codes go into a set, so an article that repeats another's code lowers the count and
            // fails.
            var codes = text.Elements("article").Select(a => (string)a.Element("text")!.Attribute("code")).ToHashSet();
            Assert.Equal(AnatomyCatalogue.All.Count, codes.Count);
        }
        // Line breaks inside attributes survive the round trip.
        var doc = Strovane.SafeXml.ParseXDocument(_pkg.Read("data/Database/dbenglish/uiStrings.xml"));
        // An XML parser turns a raw line break in an attribute into a space, so the text comes
        // back unchanged only if its breaks were written as character references.
        var defaultText = doc.Root!.Elements("uiString").Single(e => (string)e.Attribute("aname") == "Ms_defaultText");
        Assert.Equal(english["Ms_defaultText"], (string)defaultText.Attribute("english"));
    }

    /// <summary>
    /// Matches an object link and captures its target, the part up to the first space. In [O
    /// Femur_L thigh bone] the target is Femur_L and the rest is the visible text.
    /// </summary>
    private static readonly System.Text.RegularExpressions.Regex ObjectLink = new(@"\[O ([^ \]]+) [^\]]*\]");

    /// Every link of every article in every language reaches a registered structure when the
    /// article's own structure is selected, as it is while its article is shown; a muscle's
    /// attachment links reach its side-less attachment area.
    [Fact]
    public void Every_article_link_in_every_language_reaches_a_structure_through_the_link_rule()
    {
        foreach (var lang in LanguageNames)
        {
            var contents = Strovane.SafeXml.ParseXDocument(_pkg.Read("data/Database/db" + lang + "/contentsDB.xml"));
            // ToDictionary throws on a repeated key, so this also demands that text codes are
            // unique within a language.
            var modelOfCode = contents.Descendants("content")
                .ToDictionary(c => (string)c.Attribute("textCode"), c => (string)c.Attribute("modelName"));
            var registered = modelOfCode.Values.ToHashSet(StringComparer.Ordinal);
            var text = Strovane.SafeXml.ParseXDocument(_pkg.Read("data/Database/db" + lang + "/textDB.xml")).Root!;
            int attachmentLinks = 0;
            foreach (var article in text.Elements("article"))
            {
                // The indexer throws if an article carries a code that the contents don't know, so
                // a stray article stops the test.
                var selected = modelOfCode[(string)article.Element("text")!.Attribute("code")];
                foreach (System.Text.RegularExpressions.Match m in ObjectLink.Matches((string)article.Element("html")!))
                {
                    var link = m.Groups[1].Value;
                    if (link.StartsWith("Att_", StringComparison.Ordinal)) attachmentLinks++;
                    // The link rule gets the selected structure as context and a test for
                    // registered names, and returns the names it reaches. An empty result means a
                    // dead link.
                    Assert.True(Strovane.QEV_ObjectManager.linkTargets(link, selected, registered.Contains).Length > 0,
                        lang + ": the article of " + selected + " links " + link + ", which reaches no structure");
                }
            }
            // Guards against passing for lack of data: without it, the attachment case could
            // vanish from the articles unnoticed.
            if (lang == "english") Assert.True(attachmentLinks > 0);
        }
    }

    [Fact]
    public void Latin_contents_use_latin_names_and_folders()
    {
        var doc = Strovane.SafeXml.ParseXDocument(_pkg.Read("data/Database/dblatin/contentsDB.xml"));
        var femur = doc.Descendants("content").Single(c => (string)c.Attribute("modelName") == "Femur_L");
        Assert.Equal("Femur sinistrum", (string)femur.Attribute("anatomyName"));
        Assert.Equal("Membrum inferius", (string)femur.Attribute("folder1"));
        // The category stays English in the Latin contents, unlike the name and the folder,
        // because it serves as a key for styles.
        Assert.Equal("Bones", (string)femur.Attribute("category"));
    }

    /// <summary>
    /// Rounds to the nearest multiple of 4, with halves going to the even quotient: 6 is 1.5 steps
    /// and gives 8, and 10 is 2.5 steps and also gives 8.
    /// </summary>
    private static int RoundTo4(int v) => (int)Math.Round(v / 4.0, MidpointRounding.ToEven) * 4;

    private static string UnpackCompressedText(string packed) => Strovane.Zipper.UnzipString(packed);

    /// <summary>
    /// Undoes the layers from the outside in: Base64 to bytes, zlib to UTF-8, then text.
    /// </summary>
    private static string UnpackZlib(string packed)
    {
        using var z = new ZLibStream(new MemoryStream(Convert.FromBase64String(packed)), CompressionMode.Decompress);
        using var r = new StreamReader(z, Encoding.UTF8);
        return r.ReadToEnd();
    }
}
