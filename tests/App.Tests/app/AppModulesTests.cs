/*
 * Checks that World.Init returns the app's statics to their start values once AppModules.Install
 * has run, and that a second Install adds nothing. Cases pairs each static's name with an action
 * that spoils it and a test of its start value; Statics hands the names to the theory, which
 * resets, spoils and resets again. The other two tests cover a cached skin and the component put
 * on the roots of a loaded scene. They all change state shared by the whole process, so the class
 * sits in the World collection and each test begins by installing the app and making a new world.
 */
using App.Tests.core;
using App.Tests.scene;
using Engine;
using Strovane;

namespace App.Tests.app;

/// A world reset puts the app's static state back to its start, whatever the previous world (or
/// test) left behind; installing the app twice hooks it in once.
[Collection("World")]
public class AppModulesTests
{
    /// <summary>
    /// Stands in as an odd value for clampScreen.source. Its row in Cases looks only at the type,
    /// so the reset passes with any other source and these numbers do not affect the result.
    /// </summary>
    sealed class FakeScreen : IScreenSource
    {
        public int width => 100;
        public int height => 100;
        public float dpi => 96f;
        public Rect safeArea => new(0, 0, 100, 100);
        public bool isLandscapeLeft => false;
        public bool isLandscapeRight => false;
    }

    /// Each row: a static, how to leave it at an odd value, and whether it is at its start value.
    static readonly Dictionary<string, (Action spoil, Func<bool> atStart)> Cases = new()
    {
        ["Globals.currentDomain"] = (() => Globals.currentDomain = "http://elsewhere.invalid/",
            () => Globals.currentDomain == ServiceSettings.serviceRoot),
        ["Globals.language"] = (() => Globals.language = new languageType("DEUTSCH", "Deutsch", supportedLanguages.german, 3),
            () => Globals.language.englishLabel == "US ENGLISH" && Globals.language.language == supportedLanguages.english),
        ["Globals.languageList"] = (() => Globals.languageList = new[] { Globals.BuiltInEnglish() }, () => Globals.languageList == null),
        ["Globals.translationOn"] = (() => Globals.translationOn = true, () => !Globals.translationOn),
        ["Globals.productTitlesDict"] = (() => Globals.productTitlesDict["Skull"] = "Schädel", () => Globals.productTitlesDict.Count == 0),
        ["Globals.startup"] = (() => Globals.startup = false, () => Globals.startup),
        ["Globals.scenesLoaded"] = (() => Globals.scenesLoaded["Skeleton"] = new sceneStructure("Skeleton", 1), () => Globals.scenesLoaded.Count == 0),
        ["Globals.level"] = (() => Globals.level = 4, () => Globals.level == 1),
        ["Globals.loadMessage"] = (() => Globals.loadMessage = "Loading Nerves", () => Globals.loadMessage == ""),
        ["Globals.allLoaded"] = (() => Globals.allLoaded = true, () => !Globals.allLoaded),
        ["Globals.anatomyContents"] = (() => Globals.anatomyContents["0001"] = new anatomyStructure(), () => Globals.anatomyContents.Count == 0),
        ["Globals.allObjects"] = (() => Globals.allObjects["Femur_L"] = null, () => Globals.allObjects.Count == 0),
        ["Globals.search"] = (() => Globals.search = new anatomySearch(_ => { }), () => Globals.search == null),
        ["Globals.bookmarkMode"] = (() => Globals.bookmarkMode = bookmarkModes.group, () => Globals.bookmarkMode == bookmarkModes.scene),
        ["Globals.currentSelection"] = (() => Globals.currentSelection = new GameObject[1], () => Globals.currentSelection.Length == 0),
        ["Globals.hiddenObjects"] = (() => Globals.hiddenObjects = null, () => Globals.hiddenObjects is { Length: 0 }),
        ["Globals.examineToggle"] = (() => Globals.examineToggle = true, () => !Globals.examineToggle),
        ["Globals.selectionColour"] = (() => Globals.selectionColour = new Color(1f, 0f, 0f, 1f),
            () => Globals.selectionColour == new Color(0f, 0f, 0.3f, 0.3f)),
        ["Globals.showRollovers"] = (() => Globals.showRollovers = Application.isMobilePlatform,
            () => Globals.showRollovers == !Application.isMobilePlatform),
        ["Globals.zoomSpeed"] = (() => Globals.zoomSpeed = 3f, () => Globals.zoomSpeed == 1f),
        ["Globals.cameraCullingMask"] = (() => Globals.cameraCullingMask = 5, () => Globals.cameraCullingMask == -1),
        ["Globals.slideViewerMode"] = (() => Globals.slideViewerMode = slideViewerDisplayModes.halfHeight,
            () => Globals.slideViewerMode == slideViewerDisplayModes.hidden),
        ["Globals.ARuiEnabled"] = (() => Globals.ARuiEnabled = false, () => Globals.ARuiEnabled),
        ["Globals.defaultScreenSize"] = (() => Globals.defaultScreenSize = Vector2.one, () => Globals.defaultScreenSize == new Vector2(1016f, 655f)),
        ["Globals.disableClicking"] = (() => Globals.disableClicking = true, () => !Globals.disableClicking),
        ["Globals.Nm_OK (translated)"] = (() => Globals.Nm_OK = "JA", () => Globals.Nm_OK == "OK"),
        ["Globals.Nm_SaveSlideImage (not translated)"] = (() => Globals.Nm_SaveSlideImage = "", () => Globals.Nm_SaveSlideImage == "SAVE SLIDE IMAGE"),
        ["Globals.SC_lockXaxis"] = (() => Globals.SC_lockXaxis = "9", () => Globals.SC_lockXaxis == "1"),
        ["CameraControl.currentCamera"] = (() => CameraControl.currentCamera = new cameraSetup(), () => CameraControl.currentCamera == null),
        ["CameraControl.animatingCameraHome"] = (() => CameraControl.animatingCameraHome = true, () => !CameraControl.animatingCameraHome),
        ["CameraControl.currentCameraFunction"] = (() => CameraControl.currentCameraFunction = "home", () => CameraControl.currentCameraFunction == ""),
        ["clampScreen.viewCenterOffset"] = (() => clampScreen.viewCenterOffset = 40f, () => clampScreen.viewCenterOffset == 0f),
        ["clampScreen.source"] = (() => clampScreen.source = new FakeScreen(), () => clampScreen.source is not FakeScreen),
        ["InitialiseSubScene.contentsWaitSeconds"] = (() => InitialiseSubScene.contentsWaitSeconds = 0.1f,
            () => InitialiseSubScene.contentsWaitSeconds == 30f),
        ["InitialiseSubScene.contentsReady"] = (() => InitialiseSubScene.contentsReady = () => true, () => !InitialiseSubScene.contentsReady()),
        ["isAttachmentRegion.scale"] = (() => isAttachmentRegion.scale = 0.2f, () => isAttachmentRegion.scale == 1f),
        ["SelectionScript.changedState"] = (() => SelectionScript.changedState = true, () => !SelectionScript.changedState),
        ["GltfSceneLoader.scenesFolder"] = (() => GltfSceneLoader.scenesFolder = () => "/nowhere",
            () => GltfSceneLoader.scenesFolder() == Path.Combine(Application.dataPath, "Scenes")),
        ["ExternalAccessRequest.hasPermission"] = (() => ExternalAccessRequest.hasPermission = _ => false,
            () => ExternalAccessRequest.hasPermission(ExternalAccessRequest.WriteExternalStorage)),
        ["Debugging.windowText"] = (() => Debugging.windowText = "old line\n", () => Debugging.windowText == ""),
    };

    /// <summary>
    /// Only the names are passed on: they are strings, which xUnit can serialise and list as
    /// separate tests, while the delegates are looked up again in the test body. A new row in Cases
    /// therefore becomes a new test without further changes.
    /// </summary>
    public static TheoryData<string> Statics => new(Cases.Keys);

    /// <summary>
    /// The start value is checked twice, before spoiling and after the second reset, so a failure
    /// message tells a wrong start value from one that survived the reset.
    /// </summary>
    [Theory]
    [MemberData(nameof(Statics))]
    public void AWorldResetPutsTheStaticBackToItsStart(string name)
    {
        // Installing comes before the first Init so that this reset already includes the app's own
        // statics.
        AppModules.Install();
        // An earlier test may have left the static at any value; this reset gives the row a known
        // start.
        World.Init(new NullPlatform());
        var (spoil, atStart) = Cases[name];
        Assert.True(atStart(), name + " is not at its start in a new world");
        spoil();
        // Guards the row itself: if the spoiling action happened to write the start value, the
        // last check would pass even with no reset. For zoomSpeed, 3 is written and the start is
        // 1, so the two can be told apart.
        Assert.False(atStart(), name + " did not take the odd value");

        // This is the reset under test. It also keeps the odd value from reaching the next test.
        World.Init(new NullPlatform());

        Assert.True(atStart(), name + " kept the previous world's value");
    }

    /// <summary>
    /// The skin is compared by reference, because a newly read skin may look just like the old one.
    /// </summary>
    [Fact]
    public void TheLoadingSkinIsReadAgainInANewWorld()
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        var first = LoadingScreen.Skin;
        // Within one world the same object comes back. Without this check, a property that built a
        // new skin on each read would pass the last assertion too.
        Assert.Same(first, LoadingScreen.Skin);

        World.Init(new NullPlatform());

        Assert.NotSame(first, LoadingScreen.Skin);
    }

    /// <summary>
    /// A hook registered twice would run twice for one loaded scene and leave two
    /// InitialiseSubScene components on a root, so the components are counted after a real load
    /// from disk.
    /// </summary>
    [Fact]
    public void InstallingTwiceRegistersALoadedSceneOnce()
    {
        AppModules.Install();
        AppModules.Install();
        var w = new StructureWorld();
        // The random part of the name keeps parallel or repeated runs out of each other's folders.
        var folder = Path.Combine(Path.GetTempPath(), "strovane-scenes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The file's name without its extension is the scene name given to Load below.
        File.WriteAllBytes(Path.Combine(folder, "Skel.glb"), GltfTestScenes.Skeleton());
        // Set after the world is made, since a world reset puts this static back to its default.
        // For the same reason it is not restored at the end: the next World.Init does that.
        GltfSceneLoader.scenesFolder = () => folder;
        try
        {
            // Stays null until the loader calls back, which is how the loop knows that the load
            // has finished.
            GameObject[] roots = null;
            w.manager.StartCoroutine(GltfSceneLoader.Load("Skel", r => roots = r));
            // The coroutine advances only while frames are run. The limit of 400 rounds, each
            // sleeping about 2 ms, gives the load at least 0.8 seconds, and a load that never
            // calls back ends in the null check below instead of hanging the test run.
            for (int i = 0; i < 400 && roots == null; i++)
            {
                Thread.Sleep(2);
                w.Frame();
            }
            Assert.NotNull(roots);
            // Single fails on no component as well as on two, so this also proves that the hook
            // ran at all for the root.
            Assert.All(roots, r => Assert.Single(r.GetComponents<InitialiseSubScene>()));
        }
        finally
        {
            // Deletes recursively because the folder still holds the scene file; being in the
            // finally block, it also runs when an assertion fails.
            Directory.Delete(folder, true);
        }
    }
}
