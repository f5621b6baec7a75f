/*
 * Checks the bookmarks XML in both directions through a ViewWorld, whose store is filled by
 * setting thisView, thisCamera or thisGroup and then calling the matching add method. Writing
 * tests compare the text itself, round trips feed it to a second bookmarks store, and reading
 * tests pass hand-built documents to the reader. Several tests change the thread's culture or
 * static Globals such as the bookmark name, mode and gallery store. xUnit runs the tests of one
 * collection one after another, and that shared state depends on it.
 */
using System.Globalization;
using System.Text;
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.views;

/// The bookmarks document: value forms in any culture, the escaped texts, the writer's shape, what
/// the reader accepts, and malformed records leaving the store alone.
[Collection("World")]
public class DocumentTests
{
    /// <summary>
    /// Builds a view whose values strain the format: accents, quotes, a newline and a tab, angle
    /// brackets, an ampersand and a negative colour. The round-trip test asserts these exact
    /// values, so a change here has to be carried over there.
    /// </summary>
    static viewState FullView(ViewWorld w)
    {
        // The target's x of 1.26 has more digits than the document keeps: it is written as 1.3 and
        // reads back as 1.3.
        var view = new viewState(new cameraSetup(new Quaternion(0f, 0.7071068f, 0f, 0.7071068f), 3.5f, new Vector3(1.26f, 0f, 0f)),
            new List<objectState> { new(w["B"], false), new(w["A"], true) }, new[] { w["B"], w["A"] }, new[] { 2, -1 }, "User", false)
        {
            slideName = "Thorax_skeleton", slideTitle = "Thorax, vue antérieure", slideType = mediaType.dissectionSlide,
            cadaverMode = "cadaver", outlineMode = "off", flip = true, baseView = "Whole body",
        };
        view.addNotes("Café", "first line\nsays \"hi\"\tthen é");
        view.sceneLabelsInit(new[]
        {
            new sceneLabel(new Vector3(2.5f, 1f, 0f), w["A"], "Say \"é\"", new Vector2(3f, 4f)),
            new sceneLabel(new Vector3(0f, 0f, 0f), w["B"], "second", new Vector2(0f, 0f)),
        });
        view.scenePinsInit(new[] { new scenePin(new Vector3(0.1f, 0.2f, 0.3f), Quaternion.identity, w["B"], "pin <1>") });
        view.markupLabelsInit(new[] { new textLabel(new Vector2(100f, 200f), "mark & é", null) });
        return view;
    }

    [Fact]
    public void AFullViewWrittenInAGermanCultureKeepsTheInvariantFormsAndReadsBackEqual()
    {
        var w = new ViewWorld("A", "B");
        var saved = CultureInfo.CurrentCulture;
        string text;
        try
        {
            // German uses a comma as the decimal mark, so a culture-bound writer would give a
            // distance of 3,5, which the reader refuses with a FormatException.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            w.store.thisView = FullView(w);
            w.store.addScene("Vue « é »");
            text = w.Write("User");
        }
        finally
        {
            // Runs even when writing throws, so the German culture cannot leak into later code on
            // this thread.
            CultureInfo.CurrentCulture = saved;
        }

        // Rotation parts keep their full digits and a space before the closing bracket, while the
        // target is rounded to one decimal.
        Assert.Contains("rotation=\"(0, 0.7071068, 0, 0.7071068 )\"", text);
        Assert.Contains("target=\"(1.3, 0.0, 0.0)\"", text);
        Assert.Contains("distance=\"3.5\"", text);
        Assert.Contains("color=\"RGBA(1.000, 1.000, 1.000, 1.000)\"", text);
        Assert.Contains("<name>Vue &#171; &#233; &#187;</name>", text);
        Assert.Contains("text=\"Say &#34;&#233;&#34;\"", text);
        Assert.Contains("title=\"Caf&#233;\"", text);
        // An XML parser turns a raw newline or tab inside an attribute into a space, so the note's
        // line break and tab survive only as character references.
        Assert.Contains("text=\"first line&#10;says &quot;hi&quot;&#9;then &#233;\"", text);
        Assert.All(text, c => Assert.True(c < 128, "a character above ASCII was written raw"));

        // A second store makes the result depend on the text and not on the view still held by
        // w.store.
        var back = new bookmarks(w.globals);
        back.read(text, w.globals);
        var v = back.views["Vue « é »"];
        Assert.Equal("first line\nsays \"hi\"\tthen é", v.getNoteText());
        Assert.Equal("Café", v.getNoteTitle());
        Assert.Equal("Thorax, vue antérieure", v.slideTitle);
        Assert.Equal(mediaType.dissectionSlide, v.slideType);
        Assert.Equal(("cadaver", "off", true, false), (v.cadaverMode, v.outlineMode, v.flip, v.flop));
        Assert.Equal("Whole body", v.baseView);
        Assert.Equal(new Vector3(1.3f, 0f, 0f), v.cameraData.target);
        Assert.Equal(0.7071068f, v.cameraData.rotation.y);
        // Written in name order, read back each put in front: reversed.
        Assert.Equal(new[] { "B", "A" }, v.selected.Select(o => o.name));
        Assert.Equal(new[] { 2, -1 }, v.selectedColours);
        // Object entries are also written by name but keep document order on reading, so the B, A
        // of FullView returns as A, B. The x-ray flags travel with their objects: A true, B false.
        Assert.Equal(new[] { "A", "B" }, v.objectList.Select(e => e.obj.name));
        Assert.Equal(new[] { true, false }, v.objectList.Select(e => e.xray));
        Assert.Equal(new[] { "second", "Say \"é\"" }, v.sceneLabels.Select(l => l.labelText));
        Assert.Equal(new Vector3(2.5f, 1f, 0f), v.sceneLabels[1].position);
        Assert.Equal("pin <1>", Assert.Single(v.scenePins).labelText);
        var mark = Assert.Single(v.markupLabels);
        Assert.Equal("mark & é", mark.labelText);
        Assert.Equal((100f, 200f), (mark.rect.x, mark.rect.y));
    }

    /// <summary>
    /// Pins the text to the character, including indentation, attribute order and capitalised
    /// booleans, so a writer change that an XML parser would not notice still fails here.
    /// </summary>
    [Fact]
    public void TheWriterShapeIsFixed()
    {
        var w = new ViewWorld("A", "B");
        w.store.thisView = w.View("User", "B", "A");
        w.store.addScene("V");
        w.store.thisCamera = new cameraState(new cameraSetup(Quaternion.identity, 2f, new Vector3(0f, 1f, 0f)), "User");
        w.store.addCamera("C");
        w.store.thisGroup = new groupState(new List<objectState> { new(w["A"], true) }, "User");
        w.store.addGroup("G");
        // This System view goes into the same store, but the writer is asked for User, so the
        // expected text has no record of it.
        w.store.thisView = w.View("System", "A");
        w.store.addScene("Gallery only");

        // The declaration says utf-16 because .NET's XML writer names the encoding of the
        // in-memory string it fills.
        var expected = string.Join(Environment.NewLine,
            "<?xml version=\"1.0\" encoding=\"utf-16\"?>",
            "<bookmarks version=\"11\">",
            "    <view>",
            "        <type>User</type>",
            "        <name>V</name>",
            "        <slide type=\"none\" title=\"\" name=\"\" />",
            "        <gui mode=\"\" outline=\"\" />",
            "        <camera rotation=\"(0, 0, 0, 1 )\" distance=\"4\" target=\"(0.0, 1.0, 0.0)\" />",
            "        <objects>",
            "            <object name=\"A\" xray=\"False\" />",
            "            <object name=\"B\" xray=\"False\" />",
            "        </objects>",
            "    </view>",
            "    <camera>",
            "        <type>User</type>",
            "        <name>C</name>",
            "        <camera rotation=\"(0, 0, 0, 1 )\" distance=\"2\" target=\"(0.0, 1.0, 0.0)\" />",
            "    </camera>",
            "    <group>",
            "        <type>User</type>",
            "        <name>G</name>",
            "        <objects>",
            "            <object name=\"A\" xray=\"True\" />",
            "        </objects>",
            "    </group>",
            "</bookmarks>");
        Assert.Equal(expected, w.Write("User"));
        Assert.False(w.store.writingBookmarks);
    }

    const string Pose = "<camera rotation=\"(0, 0, 0, 1 )\" distance=\"3\" target=\"(0.0, 1.0, 0.0)\" />";

    /// <summary>
    /// A row holds a reason, a document, a function that picks the result out of the store, and the
    /// expected value. Several rows pin defaults: a view's gui without flip gives false, while a
    /// camera's gui without flop gives true. In the layered row zL0 is off and zL3 is on, so
    /// layerArray[0] is false and layerArray[3] true. In the folder row Root lies outside the
    /// folder and is left out, and In takes the folder's name F as its category.
    /// </summary>
    public static TheoryData<string, string, Func<bookmarks, object>, object> ReaderCases => new()
    {
        { "plain object without xray is x-rayed", $"<bookmarks><view><name>V</name>{Pose}<objects><object name=\"A\" /></objects></view></bookmarks>",
            s => s.views["V"].objectList[0].xray, true },
        { "view gui without flip is not mirrored", $"<bookmarks><view><name>V</name><gui flop=\"True\" />{Pose}<objects /></view></bookmarks>",
            s => (s.views["V"].flip, s.views["V"].flop), (false, true) },
        { "camera gui without flop is mirrored", $"<bookmarks><camera><name>C</name><gui flip=\"False\" />{Pose}</camera></bookmarks>",
            s => (s.cameras["C"].flip, s.cameras["C"].flop), (false, true) },
        { "layered entry without defaultLayer gives layer 2", $"<bookmarks><view><name>V</name>{Pose}<objects><object name=\"A\" zL0=\"off\" zL3=\"on\" zLxray3=\"True\" /></objects></view></bookmarks>",
            s => (s.views["V"].defaultLayer, s.views["V"].objectList[0].layerArray[3], s.views["V"].objectList[0].xrayArray[3], s.views["V"].objectList[0].layerArray[0]), (2, true, true, false) },
        { "folders hide root views", $"<bookmarks><view><name>Root</name>{Pose}<objects /></view><folder name=\"F\"><view code=\"07\"><type>System</type><name>In</name>{Pose}<objects /></view></folder></bookmarks>",
            s => string.Join(",", s.views.Keys) + "|" + s.views["In"].category + "|" + s.views["In"].viewCode, "In|F|07" },
        { "unregistered names are skipped everywhere", $"<bookmarks><view><name>V</name>{Pose}<scenelabels><scenelabel position=\"(0.0, 0.0, 0.0)\" linkedto=\"Nope\" text=\"t\" offset=\"(0.0, 0.0)\" /></scenelabels><objects><object name=\"Nope\" /><object name=\"B\" /></objects><selected><object name=\"Nope\" color=\"1\" /></selected></view></bookmarks>",
            s => (s.views["V"].objectList.Count, s.views["V"].selected.Length, s.views["V"].selectedColours.Length, s.views["V"].sceneLabels.Length), (1, 0, 0, 0) },
        { "the default names the default view and layer", $"<bookmarks><default name=\"V\" layer=\"3\" /><view><name>V</name>{Pose}<objects /></view></bookmarks>",
            s => (s.defaultView == s.views["V"], s.defaultLayer, s._currentViewname), (true, 3, "V") },
        { "a record without a name is skipped", $"<bookmarks><view>{Pose}<objects /></view><group><name></name><objects /></group></bookmarks>",
            s => s.views.Count + s.groups.Count, 0 },
        { "an unregistered current structure adds no colour", $"<bookmarks><view><name>V</name>{Pose}<objects /><current name=\"Nope\" /><selected><object name=\"A\" color=\"3\" /></selected></view></bookmarks>",
            s => string.Join(",", s.views["V"].selected.Select(o => o.name)) + "|" + string.Join(",", s.views["V"].selectedColours), "A|3" },
        { "a registered current structure comes last in the default colour", $"<bookmarks><view><name>V</name>{Pose}<objects /><current name=\"B\" /><selected><object name=\"A\" color=\"3\" /></selected></view></bookmarks>",
            s => string.Join(",", s.views["V"].selected.Select(o => o.name)) + "|" + string.Join(",", s.views["V"].selectedColours), "A,B|3,-1" },
    };

    [Theory]
    [MemberData(nameof(ReaderCases))]
    public void TheReaderAcceptsTheDocumentForms(string why, string document, Func<bookmarks, object> read, object expected)
    {
        var w = new ViewWorld("A", "B");
        w.store.read(document, w.globals);
        // Both sides are boxed, so Equals needs the same type as well as the same value: an
        // expected 0 matches an int count but not a long. Tuples compare part by part.
        Assert.True(Equals(expected, read(w.store)), why + ": got " + read(w.store));
    }

    [Fact]
    public void AnEmptyStoreWritesOnlyTheVersionedRoot()
    {
        // The store does hold a System view, but asking for User leaves nothing to write, so the
        // root closes itself. EndsWith passes over the XML declaration in front.
        var w = new ViewWorld("A");
        w.store.thisView = w.View("System", "A");
        w.store.addScene("Gallery only");
        Assert.EndsWith("<bookmarks version=\"11\" />", w.Write("User"));
    }

    /// <summary>
    /// A view, a group and a camera can share the name X because each kind has its own map. The
    /// malformed records reuse X, so accepting one would replace the stored entry.
    /// </summary>
    const string Good = $"<bookmarks><view><name>X</name>{Pose}<objects><object name=\"A\" /></objects></view>"
                        + $"<group><name>X</name><objects><object name=\"A\" /></objects></group><camera><name>X</name>{Pose}</camera></bookmarks>";

    /// <summary>
    /// Each row breaks one thing: a required part is missing, a number has a decimal comma, is NaN
    /// or is a word, or a rotation has three parts instead of four. A new row needs the name X and
    /// the kind whose map it aims at, since an unknown kind falls through to the cameras.
    /// </summary>
    [Theory]
    [InlineData("view", "<view><name>X</name>" + Pose + "</view>")]
    [InlineData("view", "<view><name>X</name><objects /></view>")]
    [InlineData("view", "<view><name>X</name><camera rotation=\"(0, 0, 0, 1 )\" distance=\"3,5\" target=\"(0.0, 1.0, 0.0)\" /><objects /></view>")]
    [InlineData("view", "<view><name>X</name><camera rotation=\"(0, 0, 0, 1 )\" distance=\"NaN\" target=\"(0.0, 1.0, 0.0)\" /><objects /></view>")]
    [InlineData("view", "<view><name>X</name>" + Pose + "<objects /><selected><object name=\"A\" color=\"red\" /></selected></view>")]
    [InlineData("view", "<view><name>X</name>" + Pose + "<scenelabels><scenelabel position=\"(NaN, 0.0, 0.0)\" linkedto=\"A\" text=\"t\" offset=\"(0.0, 0.0)\" /></scenelabels><objects /></view>")]
    [InlineData("group", "<group><name>X</name></group>")]
    [InlineData("camera", "<camera><name>X</name></camera>")]
    [InlineData("camera", "<camera><name>X</name><camera rotation=\"(0, 0, 0 )\" distance=\"3\" target=\"(0.0, 1.0, 0.0)\" /></camera>")]
    public void AMalformedRecordLeavesTheStoredOneUntouched(string kind, string record)
    {
        var w = new ViewWorld("A");
        w.store.read(Good, w.globals);
        object before = kind switch { "view" => w.store.views["X"], "group" => w.store.groups["X"], _ => w.store.cameras["X"] };

        Assert.Throws<FormatException>(() => w.store.read("<bookmarks>" + record + "</bookmarks>", w.globals));

        object after = kind switch { "view" => w.store.views["X"], "group" => w.store.groups["X"], _ => w.store.cameras["X"] };
        // Compares references, so even an equal copy put in the entry's place would fail.
        Assert.Same(before, after);
    }

    [Fact]
    public void ANonFiniteMarkupPositionIsWrittenFiniteSoTheDocumentStaysReadable()
    {
        var w = new ViewWorld("A");
        // Makes the position conversion yield NaN and infinity. The writer has to turn both into
        // 0.0, because the reader throws on a NaN position, as the malformed scene label row
        // shows.
        w.recorder.toPercent = (_, _) => new Vector2(float.NaN, float.PositiveInfinity);
        var view = w.View("User", "A");
        view.markupLabelsInit(new[] { new textLabel(new Vector2(0f, 0f), "zero area", null) });
        w.store.thisView = view;
        w.store.addScene("V");
        var text = w.Write("User");
        Assert.Contains("position=\"(0.0, 0.0)\"", text);
        var back = new bookmarks(w.globals);
        back.read(text, w.globals);
        Assert.Equal("zero area", Assert.Single(back.views["V"].markupLabels).labelText);
    }

    /// <summary>
    /// Writes one view as a document of its own, through a scratch store so that w.store keeps its
    /// entries. The mode is global and is set before writing, as an earlier test may have left
    /// another one.
    /// </summary>
    static string Single(ViewWorld w, viewState view, string name)
    {
        var scratch = new bookmarks(w.globals);
        scratch.thisView = view;
        scratch.addScene(name);
        Globals.bookmarkMode = bookmarkModes.scene;
        var sb = new StringBuilder();
        scratch.write(sb, "", name);
        return sb.ToString();
    }

    /// <summary>
    /// Name holds A, so the fetched view with B becomes Name (2) and the one with A and B becomes
    /// Name (3). A fetched view equal to a stored one goes back under that entry's name, so four
    /// fetches still leave three entries. The name finally used is reported through
    /// Globals.bookmarkName.
    /// </summary>
    [Fact]
    public void AFetchedViewNeverReplacesADifferentFavouriteOfItsName()
    {
        var w = new ViewWorld("A", "B");
        var mine = w.View("User", "A");
        w.store.thisView = mine;
        w.store.addScene("Name");

        var other = Single(w, w.View("User", "B"), "Name");
        Assert.Contains("<type />", other);
        w.store.readBookmark(other, w.globals);
        Assert.Same(mine, w.store.views["Name"]);
        Assert.Equal("Name (2)", Globals.bookmarkName);
        Assert.Equal("B", w.store.views["Name (2)"].objectList.Single().obj.name);

        w.store.readBookmark(Single(w, w.View("User", "A", "B"), "Name"), w.globals);
        Assert.Equal("Name (3)", Globals.bookmarkName);

        // The same record again replaces its identical copy, wherever it was stored.
        w.store.readBookmark(other, w.globals);
        Assert.Equal("Name (2)", Globals.bookmarkName);
        w.store.readBookmark(Single(w, w.View("User", "A"), "Name"), w.globals);
        Assert.Equal("Name", Globals.bookmarkName);
        Assert.Equal(new[] { "Name", "Name (2)", "Name (3)" }, w.store.views.Keys.OrderBy(k => k, StringComparer.Ordinal));
        Assert.Equal(bookmarkModes.scene, Globals.bookmarkMode);
    }

    /// <summary>
    /// Kept is complete and Bad lacks its camera. Records are stored as they are read, so Kept is
    /// present although the call returns false.
    /// </summary>
    [Fact]
    [ExpectLog("The gallery could not be read")]
    public void AnUnreadableGalleryIsLoggedAndWhatCameBeforeStays()
    {
        var w = new ViewWorld("A");
        var app = w.scripts.AddComponent<QEV_MainApp>();
        Globals.galleryBookmarks = new bookmarks(w.globals);
        var broken = $"<bookmarks><view><name>Kept</name>{Pose}<objects /></view><view><name>Bad</name><objects /></view></bookmarks>";
        Assert.False(app.readGallery(broken));
        Assert.True(Globals.galleryBookmarks.viewExists("Kept"));
        // Here the XML itself is cut off, so the parser fails and not a record; that too has to
        // end in false and not in an exception.
        Assert.False(app.readGallery("<bookmarks><view>"));
    }
}
