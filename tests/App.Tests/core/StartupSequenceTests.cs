/*
 * Plays the whole start-up on the headless platform: scenes load one by one, the post-load steps
 * run in a fixed order, and the loading screen goes away. A test creates a StartupWorld to reset
 * the static state, builds the first scene, changes settings or steps on its components, and then
 * steps frames on a scripted clock until a condition holds. Recorder and ThrowingContents wrap the
 * real steps, to log them or to make one fail. Results are read from static state such as Globals,
 * SceneManager and Debug, so the world must be created before anything else.
 */
using Engine;
using Strovane;
using Strovane.Testing;

namespace App.Tests.core;

[Collection("World")]
public class StartupSequenceTests
{
    /// Records each post-load step with the time and the all-loaded flag it found, then runs it.
    sealed class Recorder : IStartupSteps
    {
        readonly IStartupSteps _inner;
        public readonly List<(string step, float time, bool allLoaded)> calls = new();

        public Recorder(IStartupSteps inner) { _inner = inner; }

        void Note(string step) => calls.Add((step, Time.time, Globals.allLoaded));

        /// <summary>
        /// Passed on without a note because it is not a post-load step; noting it would break the
        /// comparison with PostLoadOrder.
        /// </summary>
        public string getVersion() => _inner.getVersion();
        /// <summary>
        /// The note comes before the call, so a step that throws is still listed.
        /// </summary>
        public void initFullContents() { Note("contents"); _inner.initFullContents(); }
        public void initBookmarks(string ignore) { Note("views:" + ignore); _inner.initBookmarks(ignore); }
        public void initialiseSearch(string ignore) { Note("search:" + ignore); _inner.initialiseSearch(ignore); }
        public void openGalleryPanelImmediate(bool openSlide) { Note("gallery panel:" + openSlide); _inner.openGalleryPanelImmediate(openSlide); }
        public void showDefaultGalleryScene() { Note("default view"); _inner.showDefaultGalleryScene(); }
        public void setScrollerPosition() { Note("scroller"); _inner.setScrollerPosition(); }
        public void cadaverMaterials() { Note("cadaver"); _inner.cadaverMaterials(); }
        public void setTotalBounds() { Note("bounds"); _inner.setTotalBounds(); }
        public void setClipPlanesToBounds() { Note("clip planes"); _inner.setClipPlanesToBounds(); }
        public void checkForBookmarkToLoad() { Note("shared view"); _inner.checkForBookmarkToLoad(); }
    }

    /// <summary>
    /// The text after a colon is the argument the step received: "views:" and "search:" got an
    /// empty string. The length of this list also tells the first test when start-up is over.
    /// </summary>
    static readonly string[] PostLoadOrder =
    {
        "contents", "views:", "search:", "gallery panel:False", "default view", "scroller", "cadaver", "bounds",
        "clip planes", "shared view",
    };

    /// <summary>
    /// Has to run before the frames that reach the post-load steps. The real SceneStartupSteps stay
    /// inside the recorder, so start-up does its full work while being logged.
    /// </summary>
    static Recorder Attach(GameObject scripts)
    {
        var startup = scripts.GetComponent<StartupScene>();
        var recorder = new Recorder(new SceneStartupSteps(scripts));
        startup.steps = recorder;
        return recorder;
    }

    [Fact]
    public void DemoContentLoadsSceneBySceneThenInitialisesInOrder()
    {
        using var world = new StartupWorld();
        var scripts = FirstScene.Build();
        var recorder = Attach(scripts);
        var scenes = FirstScene.ContentScenes;

        var messages = new List<string>();
        var loadedAt = new Dictionary<string, float>();
        // Runs after each frame. A message is added only when it differs from the last one, so one
        // that came back later would appear twice and fail the comparison. For a scene, the time
        // of the first frame that finds it loaded is kept.
        void Watch()
        {
            if (messages.Count == 0 || messages[^1] != Globals.loadMessage)
                messages.Add(Globals.loadMessage);
            foreach (var s in scenes)
                if (!loadedAt.ContainsKey(s) && SceneManager.IsLoaded(s))
                    loadedAt[s] = Time.time;
        }

        World.Frame(0.1f);
        // The first message is there within the first frame, with the first scene's own name.
        Assert.Equal("Loading Skeleton", Globals.loadMessage);
        Assert.Equal(1, Globals.level);
        // The entry is made when a scene's turn begins, not when it has loaded: at 0.1 s most of
        // its one-second wait is still ahead.
        Assert.True(Globals.scenesLoaded.ContainsKey("Skeleton"));
        Watch();

        Assert.True(StartupWorld.FramesUntil(() => recorder.calls.Count == PostLoadOrder.Length, eachFrame: Watch),
            "start-up did not finish: " + string.Join(" | ", Debug.Lines.TakeLast(10)));

        Assert.Equal(scenes.Select(s => "Loading " + s), messages);
        Assert.Equal(PostLoadOrder, recorder.calls.Select(c => c.step));
        // The all-loaded flag is raised right after the contents tree is built.
        Assert.False(recorder.calls[0].allLoaded);
        Assert.All(recorder.calls.Skip(1), c => Assert.True(c.allLoaded));

        var initialisedAt = recorder.calls[0].time;
        Assert.Equal(scenes.Length, loadedAt.Count);
        // One second per scene plus two seconds to settle: five scenes give 7 s at the earliest.
        // The 1e-3 absorbs rounding from adding up many 0.1 s frames.
        Assert.True(initialisedAt >= scenes.Length * 1f + 2f - 1e-3f, "initialised at " + initialisedAt);
        // The settle time counts from the last scene to load, not from the start of the sequence.
        Assert.True(initialisedAt >= loadedAt.Values.Max() + 2f - 1e-3f);
        // Each scene waited its second before it was loaded, one after the other.
        Assert.True(loadedAt[scenes[0]] >= 1f - 1e-3f, "first scene loaded at " + loadedAt[scenes[0]]);
        for (var i = 1; i < scenes.Length; i++)
            Assert.True(loadedAt[scenes[i]] >= loadedAt[scenes[i - 1]] + 1f - 1e-3f, scenes[i]);
        Assert.Contains("Initialise contents etc.", Debug.Lines);
        // English, the stored default, needs no UI-strings document.
        Assert.Equal(supportedLanguages.english, Globals.language.language);
        Assert.False(Globals.translationOn);
        Assert.DoesNotContain("Got UI strings, localise UI", Debug.Lines);

        // The start-up message window took the first window id, the main screen's windows the next ones.
        var startup = scripts.GetComponent<StartupScene>();
        Assert.Equal(10, startup.graphicsCardMessage.windowID);
        Assert.Equal(20, scripts.GetComponent<QEV_UImain>()._warningMessage.windowID);

        // The whole body shows once loading ends; attachment areas stay hidden.
        Assert.Contains(Globals.allObjects.Values, o => o.activeSelf && !o.CompareTag("Bn") && !o.CompareTag("Att") && !o.CompareTag("Reg"));
        Assert.DoesNotContain(Globals.allObjects.Values, o => o.activeSelf && o.CompareTag("Att"));

        // StartupWorld cleared the recorded events, so these two come from this start-up.
        Assert.Contains(Analytics.Events, e => e.name == "Product" && (string)e.data["title"] == startup.title);
        Assert.Contains(Analytics.Events, e => e.name == "Device" && (string)e.data["type"] == "Desktop");
    }

    [Fact]
    public void StoredGermanSwitchesTheDemoContentAndItsSearchToGerman()
    {
        using var world = new StartupWorld();
        // Must come after StartupWorld, which swaps in an empty store, and before the first frame,
        // so that start-up finds the language. The id is stored as a string.
        Prefs.SetString("languageID", "1");
        var scripts = FirstScene.Build();
        var messages = new List<string>();
        // The all-loaded flag goes up before the search step runs, so waiting for the flag alone
        // could leave Globals.search null.
        Assert.True(StartupWorld.FramesUntil(() => Globals.allLoaded && Globals.search != null,
            eachFrame: () => { if (!messages.Contains(Globals.loadMessage)) messages.Add(Globals.loadMessage); }));

        Assert.Equal(1, Globals.language.id);
        Assert.Equal("AUSBLENDEN", Globals.Nm_Hide.Trim());
        // The first message is set within the first frame, before the German texts are in use, so
        // it stays in English.
        Assert.Equal(new[] { "Loading Skeleton", "Wird geladen Muskeln", "Wird geladen Organe", "Wird geladen Gef\u00e4\u00dfe", "Wird geladen Nerven" },
            messages);
        Assert.Contains(Globals.anatomyContents.Values, r => r.anatomyName == "Oberschenkelknochen (links)");

        var search = Globals.search;
        var done = 0;
        // Replaces the callback the app installed, so an answer now only raises the counter that
        // Find waits on.
        search._resultsFoundCall = _ => done++;
        string[] Find(string text)
        {
            var before = done;
            scripts.GetComponent<DatabaseReader>().StartCoroutine(search.find(text));
            Assert.True(StartupWorld.FramesUntil(() => done > before), "no answer for " + text);
            // The ordinal sort makes the result independent of list order and culture, so it can
            // be compared with a fixed array.
            return search.getResults().SelectMany(l => l.Cast<anatomyObject>()).Select(e => e.anatomyName).OrderBy(n => n, StringComparer.Ordinal).ToArray();
        }

        // A capital "Ü" has to match the small one, and the typed text is only the beginning of
        // the word.
        var collarbones = Find("SCHL\u00dcSSELB");
        Assert.Contains("Schl\u00fcsselbein (links)", collarbones);
        Assert.All(collarbones, n => Assert.StartsWith("Schl\u00fcsselbein", n));
        Assert.Equal(new[] { "Oberschenkelknochen (rechts)" }, Find("oberschenkelkn rechts"));
        // Words out of the name's order, and a stop word, are still found.
        Assert.Equal(new[] { "Zweik\u00f6pfiger Oberarmmuskel (links)" }, Find("links oberarm zweik\u00f6pf"));
        Assert.Equal(new[] { "Oberschenkelknochen (links)", "Oberschenkelknochen (rechts)" }, Find("the oberschenkelknochen"));
    }

    [Fact]
    public void RepeatedNamesLoadOnceAndAnEmptyListInitialisesAfterTheSettleTime()
    {
        using var world = new StartupWorld();
        var scripts = FirstScene.Build();
        var recorder = Attach(scripts);
        var globals = scripts.GetComponent<Globals>();
        globals.vantaScenes = new[] { new vantaScene("Skeleton"), new vantaScene("Skeleton") };
        var loads = 0;
        // The event is static and would keep calling this handler in later tests, hence the
        // removal in finally even when the wait fails.
        SceneManager.sceneLoaded += Count;
        try
        {
            Assert.True(StartupWorld.FramesUntil(() => recorder.calls.Count > 0));
        }
        finally
        {
            SceneManager.sceneLoaded -= Count;
        }
        Assert.Equal(1, loads);
        Assert.Single(Globals.scenesLoaded);
        // The repeated name keeps the entry of its first turn, with level 1, while Globals.level
        // still moves on to 2.
        Assert.Equal(1, Globals.scenesLoaded["Skeleton"].level);
        Assert.Equal(2, Globals.level);

        void Count(string name) { if (name == "Skeleton") loads++; }

        // A second world in the same test resets Globals and starts the clock again; the time
        // range checked at the end depends on that.
        using var second = new StartupWorld();
        scripts = FirstScene.Build();
        recorder = Attach(scripts);
        scripts.GetComponent<Globals>().vantaScenes = Array.Empty<vantaScene>();
        Assert.True(StartupWorld.FramesUntil(() => recorder.calls.Count > 0, dt: 0.25f));
        // Without scenes only the two-second settle time remains. The upper bound leaves room for
        // two extra frames of 0.25 s.
        Assert.InRange(recorder.calls[0].time, 2f - 1e-3f, 2.5f);
    }

    [Fact]
    public void ASceneThatNeverBecomesLoadableIsGivenUpAndTheNextStillLoads()
    {
        using var world = new StartupWorld();
        var scripts = FirstScene.Build();
        var recorder = Attach(scripts);
        scripts.GetComponent<Globals>().vantaScenes = new[] { new vantaScene("Organs"), new vantaScene("Nerves") };
        var loader = scripts.GetComponent<StartupSceneLoader>();
        // Five seconds are 20 frames at the 0.25 s used below, far within the 1500 frames
        // FramesUntil allows.
        loader.loadableTimeoutSeconds = 5f;
        // "Organs" is refused on every query, so only the timeout can end its turn; "Nerves" is
        // accepted at once.
        loader.canLoad = name => name != "Organs";

        Assert.True(StartupWorld.FramesUntil(() => recorder.calls.Count > 0, dt: 0.25f));

        Assert.False(SceneManager.IsLoaded("Organs"));
        Assert.True(SceneManager.IsLoaded("Nerves"));
        Assert.Contains(Debug.Lines, l => l.Contains("\"Organs\"") && l.Contains("given up"));
        Assert.True(Globals.allLoaded);
    }

    [Fact]
    [ExpectLog("broken tree")]
    public void AFailingStepDoesNotKeepTheLoadingScreenUp()
    {
        using var world = new StartupWorld();
        var scripts = FirstScene.Build();
        var startup = scripts.GetComponent<StartupScene>();
        startup.steps = new ThrowingContents(new SceneStartupSteps(scripts));
        // Called directly, without loading scenes or stepping frames. The exception from the
        // contents step must be caught inside, or this line would throw and end the test.
        startup.initialise();
        // The flag normally goes up right after the contents step, so the failure must not skip
        // that point; otherwise the loading screen would stay.
        Assert.True(Globals.allLoaded);
        Assert.Contains(Debug.Lines, l => l.Contains("contents failed"));
    }

    /// <summary>
    /// Fails in the contents step alone and forwards the rest, so whatever the test sees comes from
    /// that one failure.
    /// </summary>
    sealed class ThrowingContents : IStartupSteps
    {
        readonly IStartupSteps _inner;
        public ThrowingContents(IStartupSteps inner) { _inner = inner; }
        public string getVersion() => _inner.getVersion();
        public void initFullContents() => throw new InvalidOperationException("broken tree");
        public void initBookmarks(string ignore) => _inner.initBookmarks(ignore);
        public void initialiseSearch(string ignore) => _inner.initialiseSearch(ignore);
        public void openGalleryPanelImmediate(bool openSlide) => _inner.openGalleryPanelImmediate(openSlide);
        public void showDefaultGalleryScene() => _inner.showDefaultGalleryScene();
        public void setScrollerPosition() => _inner.setScrollerPosition();
        public void cadaverMaterials() => _inner.cadaverMaterials();
        public void setTotalBounds() => _inner.setTotalBounds();
        public void setClipPlanesToBounds() => _inner.setClipPlanesToBounds();
        public void checkForBookmarkToLoad() => _inner.checkForBookmarkToLoad();
    }

    [Fact]
    public void TheLoadingScreenShowsTheMessageAndCountUntilEverythingIsLoaded()
    {
        using var world = new StartupWorld();
        var gui = (RecordingGuiRenderer)world.platform.GuiRenderer;
        // A user who switched the quick-start guide off sees the plain loading screen.
        Prefs.SetInt("showQS_webUser", 0);
        var scripts = FirstScene.Build();
        scripts.GetComponent<Globals>().vantaScenes = new[] { new vantaScene("Skeleton"), new vantaScene("Nerves") };

        World.Frame(0.1f);
        Assert.NotNull(gui.FindText("Loading Skeleton"));
        // The first number counts finished scenes, not the current one: it is 0 while "Skeleton"
        // loads and 1 while "Nerves" does.
        Assert.NotNull(gui.FindText("0 / 2"));
        Assert.NotNull(gui.FindText("3D Strovane Human Anatomy"));
        // The object that Find returns converts to bool, and a missing one counts as false. The
        // same check is reversed at the end, when the placeholder must be gone.
        Assert.True(GameObject.Find(FirstScene.PlaceholderName));

        Assert.True(StartupWorld.FramesUntil(() => gui.FindText("Loading Nerves") != null));
        Assert.NotNull(gui.FindText("1 / 2"));

        Assert.True(StartupWorld.FramesUntil(() => Globals.allLoaded));
        // The flag can go up in the middle of a frame, so further frames are run to let the
        // interface draw itself without the loading screen.
        World.Frame(0.1f);
        World.Frame(0.1f);
        Assert.Null(gui.FindText("Loading Nerves"));
        Assert.Empty(gui.WithStyle("LpImageBackground"));
        Assert.False(GameObject.Find(FirstScene.PlaceholderName));
    }

    [Fact]
    public void WindowIdsComeOutAscendingOnceEachAndStayUniqueWhenThePoolRunsOut()
    {
        using var world = new StartupWorld();
        var manager = new GameObject("Scripts").AddComponent<WindowManager>();
        // The pool holds 19 ids, 10 to 190 in tens, so 21 requests overrun it by two. For those
        // two only uniqueness and the logged message are checked, not their values.
        var ids = Enumerable.Range(0, 21).Select(_ => manager.getNextID()).ToList();
        Assert.Equal(Enumerable.Range(1, 19).Select(i => i * 10), ids.Take(19));
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Contains(Debug.Lines, l => l.Contains("pool is used up"));
    }

    [Fact]
    public void DisplayTitleStandsInForTheTitleOnlyWhenSet()
    {
        using var world = new StartupWorld();
        var startup = new GameObject("Scripts").AddComponent<StartupScene>();
        startup.title = "3D Strovane Human Anatomy";
        // displayTitle has not been set yet, so the plain title is returned.
        Assert.Equal("3D Strovane Human Anatomy", startup.getDisplayTitle());
        startup.displayTitle = "Strovane Anatomy";
        Assert.Equal("Strovane Anatomy", startup.getDisplayTitle());
    }
}
