/*
 * Feeds launch links to a headless viewer and checks which view, language or structure ends up in
 * Globals. Most tests call Running to get a harness and its QEV_MainApp, replace the gallery store
 * through Gallery, and add views to it through View. In that order each test sees only its own
 * views. Globals.allLoaded decides whether view parameters act at once or wait for later frames.
 * The last test sends a link through a socket, as a second start of the program would.
 */
using System.Net.Sockets;
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.app;

/// The launch link: its grammar, the order of its actions before and after loading, the language
/// check, structures without a scene object, pause and resume, and the hand-over to a running viewer.
[Collection("World")]
public class LaunchUrlTests
{
    /// <summary>
    /// An empty piece after a trailing ampersand does no harm, but a piece without an equals sign
    /// leaves nothing read, not even the code after it. A second question mark ends the query.
    /// Names keep their letter case, and an empty name is passed on as it is.
    /// </summary>
    [Theory]
    // link -> parameters read, as name=value joined by "|"
    [InlineData("strovane://open?code=AB12CD34", "code=AB12CD34")]
    [InlineData("strovane://open?structure=0x5a3c2000&lang=3", "structure=0x5a3c2000|lang=3")]
    [InlineData("strovane://open?code=AB12CD34&", "code=AB12CD34")]
    [InlineData("strovane://open?view&code=AB12CD34", "")]
    [InlineData("strovane://open?view=a=b==", "view=a=b==")]
    [InlineData("strovane://open?slide=Heart?view=2", "slide=Heart")]
    [InlineData("strovane://open", "")]
    [InlineData("strovane://open?View=2&=x", "View=2|=x")]
    public void TheQueryIsSplitAtAmpersandsAndEachParameterAtItsFirstEquals(string link, string expected)
    {
        var read = QEV_MainApp.parseLaunchQuery(link).Select(p => p.name + "=" + p.value);
        Assert.Equal(expected, string.Join("|", read));
    }

    /// <summary>
    /// The loaded flag is set before the first frames, so the scripts see it from their first
    /// update. The caller owns the harness and must dispose of it.
    /// </summary>
    static (AppHarness app, QEV_MainApp main) Running(bool loaded)
    {
        var app = AppHarness.Headless();
        Globals.allLoaded = loaded;
        app.Frames(2);
        return (app, app.Scripts.GetComponent<QEV_MainApp>());
    }

    /// <summary>
    /// Stores the view under its name, replacing one of the same name. Links find it by its code or
    /// slide, not by that name.
    /// </summary>
    static viewState View(string name, string code, string slide = "")
    {
        var v = new viewState(new cameraSetup(), new List<objectState>(), Array.Empty<GameObject>(), Array.Empty<int>(), "System", false)
            { viewCode = code, slideName = slide, defaultLayer = 1 };
        Globals.galleryBookmarks.views[name] = v;
        return v;
    }

    static void Gallery(QEV_MainApp main)
    {
        Globals.galleryBookmarks = new bookmarks(main.GetComponent<Globals>());
    }

    [Fact]
    public void TwoViewsAreAppliedInOrderAndAnUnknownCodeReappliesTheCurrentOne()
    {
        var (app, main) = Running(loaded: true);
        using var _ = app;
        Gallery(main);
        var first = View("First", "11");
        var second = View("Second", "22");
        // Both parameters act within this one call, so the view that stays is the last one named,
        // 22.
        main.openURLComplete("strovane://open?view=11&view=22");
        Assert.Same(second, Globals.currentView);
        main.openURLComplete("strovane://open?view=99");
        Assert.Same(second, Globals.currentView);
        main.setViewFromSearch("11");
        Assert.Same(first, Globals.currentView);
    }

    [Fact]
    public void TheLastGalleryViewWithTheSlideIsShown()
    {
        var (app, main) = Running(loaded: true);
        using var _ = app;
        Gallery(main);
        // Both views carry the same slide, so the result shows that the later match wins. The
        // unknown slide is tried first, while no view is set, to show that it applies nothing.
        View("A", "1", "Heart");
        var b = View("B", "2", "Heart");
        main.setSlideFromSearch("Lungs");
        Assert.Null(Globals.currentView);
        main.setSlideFromSearch("Heart");
        Assert.Same(b, Globals.currentView);
    }

    [Fact]
    public void ParametersBeforeLoadingWaitAndThenActInOrder()
    {
        var (app, main) = Running(loaded: false);
        using var _ = app;
        Gallery(main);
        View("First", "11");
        var second = View("Second", "22");
        // The code is stored while loading still runs, but the views wait. The repeated 22
        // matters: if repeats were dropped, 11 would act last and the first view would remain.
        main.openURLComplete("strovane://open?view=22&code=AB12CD34&view=11&view=22");
        app.Frames(3);
        Assert.Null(Globals.currentView);
        Assert.Equal("AB12CD34", Globals.bookmarkAccessCode);

        Globals.allLoaded = true;
        app.Frames(2);
        Assert.Same(second, Globals.currentView);
    }

    /// <summary>
    /// Id 0 is in the list but is already the current language, and nothing is stored for it. 42 is
    /// not in the list and "x" is not a number, so both leave the language as it was.
    /// </summary>
    [Theory]
    // language ids in the list, the link's id -> stored languageID ("" when none), current language id
    [InlineData("5", "5", 5)]
    [InlineData("42", "", 0)]
    [InlineData("0", "", 0)]
    [InlineData("x", "", 0)]
    public void OnlyALanguageOfTheListIsStoredAndSwitchedTo(string id, string stored, int current)
    {
        var (app, main) = Running(loaded: true);
        using var _ = app;
        Globals.languageList = new[]
        {
            new languageType("US ENGLISH", "", supportedLanguages.english, 0),
            new languageType("FRENCH", "", supportedLanguages.french, 5),
        };
        Globals.language = Globals.languageList[0];
        main.openURLComplete("strovane://open?lang=" + id);
        Assert.Equal(stored, Prefs.GetString("languageID", ""));
        Assert.Equal(current, Globals.language.id);
    }

    [Fact]
    public void AStructureNameWithoutASceneObjectIsLeftOut()
    {
        var (app, main) = Running(loaded: true);
        using var _ = app;
        // Two records whose colours round to the same code: a left one with its object, a right one without.
        void Record(string model, int r)
        {
            var rec = new anatomyStructure { modelName = model, R = r, G = 60, B = 32, hexcode = HexUtil.HexFromRGB(r, 60, 32), category = "Bones", galleryScene = "Skeleton", layer = 1 };
            string code = HexUtil.HexCodeToTextCodePrePadded(rec.hexcode);
            Globals.anatomyContents[code] = rec;
            Globals.anatomyCodes[model] = code;
        }
        Record("Bone_L", 89);
        Record("Bone_R", 90);
        var left = new GameObject("Bone_L");
        Globals.allObjects["Bone_L"] = left;

        Debug.ClearLines();
        // Red 88 equals neither 89 nor 90, yet both records must be reached: the one without an
        // object is logged, the other is selected alone.
        main.setStructureFromSearch(HexUtil.HexFromRGB(88, 60, 32));
        Assert.Contains(Debug.Lines, l => l.Contains("\"Bone_R\" has no scene object"));
        Assert.Equal(new[] { left }, Globals.currentSelection);
    }

    [Fact]
    public void TheFirstResumeAfterStartOnlyEndsTheStartUp()
    {
        var (app, main) = Running(loaded: true);
        using var _ = app;
        // The flag is static, so it belongs to the program and not to this one viewer. The first
        // resume only clears it; the second does the real work, seen here by the internet status
        // in the log.
        Assert.True(QEV_MainApp.startup);
        main.OnApplicationPause(false);
        Assert.False(QEV_MainApp.startup);
        Debug.ClearLines();
        main.OnApplicationPause(false);
        Assert.Contains(Debug.Lines, l => l.Contains("Internet status is"));
    }

    [Fact]
    public void ALinkOfASecondStartReachesTheRunningViewer()
    {
        var (app, main) = Running(loaded: true);
        using var _ = app;
        Gallery(main);
        var v = View("Second", "22");
        // A random part in the name keeps runs from meeting on the same socket file.
        string path = Path.Combine(Path.GetTempPath(), "strovane-test-" + Guid.NewGuid().ToString("N")[..8] + ".sock");
        // Nobody listens yet, so the hand-over must report failure, which leaves the caller to
        // open the link itself. The same call succeeds once the listener is up.
        Assert.False(LaunchLinkServer.TryHandOff("strovane://open?view=22", path));
        Assert.True(LaunchLinkServer.Listen(path));
        try
        {
            Assert.True(LaunchLinkServer.TryHandOff("strovane://open?view=22", path));
            // A successful hand-over does not mean that the link has acted yet, so the viewer is
            // kept running, within a bound, until the view changes.
            Assert.True(app.RunUntil(() => Globals.currentView == v, 100));
        }
        finally
        {
            // Stopping in the finally block frees the socket even after a failed check, and it
            // must also remove the file, as verified next.
            LaunchLinkServer.Stop();
        }
        Assert.False(File.Exists(path));
    }
}
