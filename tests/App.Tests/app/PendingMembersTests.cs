/*
 * Checks two things about an unfinished main screen: members not built yet report themselves in
 * the log, and the managers reach the screen through its interfaces. The report tests go through
 * Pending, which works out the class from a file name and the awaited feature from attributes, and
 * read the result from Debug.Entries. The later tests build a scene and look at the screen
 * property of the object manager and the camera. World, Globals and Debug are static, so a test
 * sets up its own world before it touches them.
 */
using App.Tests.core;
using Engine;
using Strovane;

namespace App.Tests.app;

/// Members that are not built yet: each says so once per world at info level, naming what it
/// waits for, and keeps the app working; the main screen answers through its interfaces.
[Collection("World")]
public class PendingMembersTests
{
    // Each case calls one pending member twice.
    static readonly Dictionary<string, Action<GameObject>> Calls = new()
    {
        ["main screen method"] = scripts =>
        {
            var ui = scripts.GetComponent<QEV_UImain>();
            ui.exportBookmarks();
            ui.exportBookmarks();
        },
        ["member with its own feature"] = scripts =>
        {
            var app = scripts.AddComponent<QEV_MainApp>();
            app.showGalleryFolder("Dissections", false);
            app.showGalleryFolder("Dissections", true);
        },
    };

    /// <summary>
    /// The lines are cleared after World.Init, so what setup logged is not mistaken for a report of
    /// the call under test.
    /// </summary>
    static GameObject NewWorld()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        Debug.ClearLines();
        var scripts = new GameObject("Scripts");
        scripts.AddComponent<QEV_UImain>();
        return scripts;
    }

    [Theory]
    [InlineData("main screen method", "Not built yet: QEV_UImain.exportBookmarks (waits for the favourites export)")]
    [InlineData("member with its own feature", "Not built yet: QEV_MainApp.showGalleryFolder (waits for the gallery folder list)")]
    public void APendingMemberSaysOncePerWorldWhatItWaitsFor(string call, string expected)
    {
        // The second round shows that "already reported" is forgotten with the old world: a flag
        // kept for the whole process would leave it without a report.
        for (var world = 0; world < 2; world++)
        {
            var scripts = NewWorld();
            Calls[call](scripts);
            World.Frame(0.1f);
            World.Frame(0.1f);

            // Only the member called: the main screen's start reaches pending members of its own.
            var member = expected[..expected.IndexOf(" (", StringComparison.Ordinal)];
            // The space added back after the member name keeps a longer name with the same
            // beginning from matching.
            var reports = Debug.Entries.Where(e => e.message.StartsWith(member + " ", StringComparison.Ordinal)).ToList();
            var report = Assert.Single(reports);
            Assert.Equal(expected, report.message);
            Assert.Equal(LogLevel.Info, report.level);
        }
    }

    /// <summary>
    /// The owner is the file name up to its first dot, so "QEV_UImain.Pending.cs" gives
    /// "QEV_UImain". Both slash styles must work on whichever system runs the test.
    /// </summary>
    [Theory]
    [InlineData("/work/src/App/app/QEV_UImain.Pending.cs", "QEV_UImain")]
    [InlineData(@"C:\build\src\App\views\bookmarks.Pending.cs", "bookmarks")]
    [InlineData("annotations/ScenePins.cs", "ScenePins")]
    [InlineData("history.cs", "history")]
    public void TheReportingClassIsNamedByItsFile(string file, string owner)
    {
        Assert.Equal(owner, Pending.OwnerOf(file));
    }

    [Fact]
    public void TheFeatureComesFromTheMemberElseFromItsClass()
    {
        Assert.Equal("the gallery folder list", Pending.WaitsFor("QEV_MainApp", "showGalleryFolder"));
        // A class that carries no attribute, nor its member, waits for nothing.
        Assert.Null(Pending.WaitsFor("history", ".ctor"));
        // Same class as in the first check, so a feature given to one member does not spread to
        // its neighbours.
        Assert.Null(Pending.WaitsFor("QEV_MainApp", "getDataDirectory"));
        Assert.Null(Pending.WaitsFor("NoSuchClass", "member"));
    }

    [Fact]
    public void TheStartedFirstSceneReachesTheRealMainScreenThroughItsInterfaces()
    {
        using var world = new StartupWorld();
        var scripts = FirstScene.Build();
        World.Frame(0.1f);

        var ui = scripts.GetComponent<QEV_UImain>();
        var manager = scripts.GetComponent<QEV_ObjectManager>();
        var camera = GameObject.Find("Main Camera Target").GetComponent<CameraControl>();
        Assert.Same(ui, manager.screen);
        Assert.Same(ui, camera.screen);

        IMainScreen main = manager.screen;
        // Set to true first, so the false below can only come from clearContextState.
        Globals.contextToggle = true;
        main.clearContextState();
        Assert.False(Globals.contextToggle);
        Assert.Equal(new Color(0f, 0f, 0.3f, 0.3f), main.getSelectionColour(2));
        Assert.Equal(Globals.selectionColour, main.getSelectionColour(5));
        Assert.Equal(-1, main.updateUIforSelectedObject(scripts, null, "", false));
        Assert.True(camera.screen.isHomingSetToAll());
        manager.addToHistory();
        World.Frame(0.1f);

        Assert.Single(Globals.history.historyList);
        // Pending members reached during the start do not break this, as they report at info
        // level, below Warning.
        Assert.DoesNotContain(Debug.Entries, e => e.level >= LogLevel.Warning);
    }

    [Fact]
    public void WithoutAMainScreenTheManagersHaveNoScreenUntilATestSetsOne()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        var scripts = new GameObject("Scripts");
        var manager = scripts.AddComponent<QEV_ObjectManager>();
        var camera = new GameObject("Main Camera Target").AddComponent<CameraControl>();
        Assert.Null(manager.screen);
        Assert.Null(camera.screen);

        // A main screen added later is found on the next look.
        var ui = scripts.AddComponent<QEV_UImain>();
        // The earlier null must not be remembered: the property looks again while it has no
        // screen.
        Assert.Same(ui, manager.screen);
        Assert.Same(ui, camera.screen);
    }
}
