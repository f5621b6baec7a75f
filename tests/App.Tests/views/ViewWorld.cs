using Engine;
using Strovane;
using App.Tests.scene;

namespace App.Tests.views;

/// Records what saved views ask of the main screen, the structure manager, the markup layer and
/// the camera, in one call list; structure-manager calls are passed on to the real manager.
sealed class ViewRecorder : ScriptBehaviour, IViewScreen, IViewScene, IViewMarkup, IViewCamera
{
    public List<string> calls = new();
    public QEV_ObjectManager inner;
    public textLabel[] markupLabels = Array.Empty<textLabel>();
    public Func<float, float, Vector2> toPercent = (x, y) => new Vector2(x / 10f, y / 10f);
    public cameraSetup lastPose;

    void Note(string call) => calls.Add(call);

    // main screen
    public void cadaver(bool state) => Note($"cadaver({state})");
    public void slideDownload(string name, string title, mediaType type) => Note($"slideDownload({name})");
    public void clearAllSlideHighlights() => Note("clearAllSlideHighlights");
    public void openGalleryPanelImmediate(bool openSlide) => Note("openGalleryPanelImmediate");
    public void slideClear() => Note("slideClear");
    public void openToolsPanelImmediate() => Note("openToolsPanelImmediate");
    public void updateAllSolidButtonState() => Note("updateAllSolidButtonState");
    public void updateUIforSelectedObject(GameObject obj) => Note($"updateUIforSelectedObject({obj.name})");
    public void changeHomeToggle(bool t) => Note($"changeHomeToggle({t})");
    public void resetHomeButton() => Note("resetHomeButton");
    public void updateContentsWithSelected() => Note("updateContentsWithSelected");
    public void updateSystemHighlightsForAllSelected() => Note("updateSystemHighlightsForAllSelected");
    public void setInspect(bool state) => Note($"setInspect({state})");
    public void setExamine(bool state) => Note($"setExamine({state})");
    public void setContext(bool state) => Note($"setContext({state})");
    public void showSlideViewer() => Note("showSlideViewer");

    // structure manager
    public void deactivateObjectsAndDeselectAll() { Note("deactivateObjectsAndDeselectAll"); inner.deactivateObjectsAndDeselectAll(); }
    public void ghost(GameObject obj) { Note($"ghost({obj.name})"); inner.ghost(obj); }
    public void opaque(GameObject obj) { Note($"opaque({obj.name})"); inner.opaque(obj); }
    public void activateObjectsAndDeselect(GameObject[] objs) { Note($"activateObjectsAndDeselect({objs.Length})"); inner.activateObjectsAndDeselect(objs); }
    public void activateObjectsAndSelect(GameObject[] objs) { Note($"activateObjectsAndSelect({objs.Length})"); inner.activateObjectsAndSelect(objs); }
    public void deselectAllAndUpdateUI() { Note("deselectAllAndUpdateUI"); inner.deselectAllAndUpdateUI(); }
    public void setCurrentSelection(GameObject[] sel, int[] col) { Note($"setCurrentSelection({sel.Length})"); inner.setCurrentSelection(sel, col); }
    public void setMaterials(GameObject obj, Material material) { Note($"setMaterials({obj.name})"); inner.setMaterials(obj, material); }
    public void opaqueCurrentSelection(GameObject[] sel) { Note("opaqueCurrentSelection"); inner.opaqueCurrentSelection(sel); }
    public void cadaverMaterials() { Note("cadaverMaterials"); inner.cadaverMaterials(); }
    public void outlineMode() { Note("outlineMode"); inner.outlineMode(); }
    public void flipObjectsNotCamera(bool on, bool other) => Note($"flipObjectsNotCamera({on})");
    public void flopObjectsNotCamera(bool on, bool other) => Note($"flopObjectsNotCamera({on})");
    public void flipPinsLabelsFlags(bool on, bool other) => Note($"flipPinsLabelsFlags({on})");
    public void flopPinsLabelsFlags(bool on, bool other) => Note($"flopPinsLabelsFlags({on})");
    public void flipCameraOnly() => Note("flipCameraOnly");
    public void clearExistingPinsAndLabels() => Note("clearExistingPinsAndLabels");
    public void displayLabels(sceneLabel[] labels) => Note($"displayLabels({labels.Length})");
    public void displayPins(scenePin[] pins) => Note($"displayPins({pins.Length})");

    // markup layer
    public textLabel[] getTextLabels() => markupLabels;
    public void clearAllunlessLocked() => Note("clearAllunlessLocked");
    public void displayMarkupLabels(textLabel[] labels) => Note($"displayMarkupLabels({labels.Length})");
    public Vector2 convertToPercentagePosition(float x, float y) => toPercent(x, y);
    public Vector2 convertToScreenCoords(float xp, float yp) => new(xp * 10f, yp * 10f);
    public GUIStyle getStyle() => null;

    // camera
    public void calcCamera(cameraSetup cameraData) { Note("calcCamera"); lastPose = cameraData; }
    public void animateCameraTo(cameraSetup cameraData) { Note("animateCameraTo"); lastPose = cameraData; }
    public bool cameraHomeObjectAnimated() { Note("cameraHomeObjectAnimated"); return true; }
}

/// A headless world for saved views: "Scripts" with Globals, a recorder in front of the structure
/// manager, and the given structures registered (all shown, none selected); the camera pivot has
/// only a recorder. `store` is a fresh view store.
sealed class ViewWorld
{
    public readonly GameObject scripts;
    public readonly Globals globals;
    public readonly QEV_ObjectManager manager;
    public readonly ViewRecorder recorder;
    public readonly List<string> calls;
    public readonly bookmarks store;

    public ViewWorld(params string[] models)
    {
        AppModules.Install();
        World.Init(new NullPlatform());
        Debug.ClearLines();
        StructureWorld.ResetStatics();
        // A viewer as wide as the screen: markup labels are kept inside it.
        clampScreen.setViewport(new Rect(0f, 0f, 1280f, 800f));
        Globals.flip = Globals.flop = false;
        Globals.history = null;
        Globals.homeOnSelect = true;
        Globals.translationOn = false;
        Globals.language = new languageType("US ENGLISH", "", supportedLanguages.english, 0);
        QEV_UImain.selectionColorHash.Clear();
        CameraControl.currentCamera = new cameraSetup(Quaternion.identity, 3f, new Vector3(0f, 0.9f, 0f));

        scripts = new GameObject("Scripts");
        globals = scripts.AddComponent<Globals>();
        recorder = scripts.AddComponent<ViewRecorder>();
        calls = recorder.calls;
        var db = scripts.AddComponent<DatabaseReader>();
        manager = scripts.AddComponent<QEV_ObjectManager>();
        manager.screen = new RecordingScreen();
        recorder.inner = manager;
        var pivot = new GameObject("Main Camera Target");
        var cameraRecorder = pivot.AddComponent<ViewRecorder>();
        cameraRecorder.calls = calls;
        World.Frame(0.05f);

        Globals.anatomyContents = new OrderedDictionary<string, anatomyStructure>();
        Globals.anatomyCodes = new Dictionary<string, string>();
        Assert.True(db.readXmlContents(StructureWorld.ContentsXml(models.Select((m, i) => (m, m, "Bones", 4 * (i + 1), 8, 12))), "test"));
        var root = new GameObject("models");
        var group = StructureWorld.Node("group", root.transform, slots: 0);
        foreach (var m in models) StructureWorld.Node(m, group.transform);
        var init = root.AddComponent<InitialiseSubScene>();
        init.models = root.transform;
        World.Frame(0.05f);
        foreach (var m in models) this[m].SetActive(true);
        store = new bookmarks(globals);
        Debug.ClearLines();
        calls.Clear();
    }

    public GameObject this[string model] => Globals.allObjects[model];

    public GameObject[] Shown() => Globals.allObjects.Values.Where(o => o.activeSelf).OrderBy(o => o.name, StringComparer.Ordinal).ToArray();

    public SelectionScript S(GameObject o) => o.GetComponent<SelectionScript>();

    /// A plain view of the structures, of the given type, with the camera at the given distance.
    public viewState View(string vtype, params string[] models) =>
        new(new cameraSetup(Quaternion.identity, 4f, new Vector3(0f, 1f, 0f)),
            models.Select(m => new objectState(this[m], false)).ToList(), null, null, vtype, false);

    public string Write(string vtype = "")
    {
        var sb = new System.Text.StringBuilder();
        store.write(sb, vtype);
        return sb.ToString();
    }
}
