/*
 * Builds the small scene that structure tests run in and drives it with scripted input. The
 * constructor starts the engine, resets shared statics, creates the cameras and scripts, runs one
 * frame and loads the test's own records. Tests then register meshes, which makes them reachable
 * by model name, and point at them by setting the colour that the pick read-back returns. Gestures
 * such as Tap and LongPress are input events spread over fixed-length frames. Calls that the
 * manager makes to the screen end up as strings in RecordingScreen.
 */
using System.Globalization;
using System.Text;
using Engine;
using Strovane;

namespace App.Tests.scene;

/// A headless world with "Scripts" (Globals, DatabaseReader, the structure manager), a main camera
/// with its picking camera, and a small contents database. The picking read-back answers
/// `pickColour`, as if the structure of that colour were under the pointer.
sealed class StructureWorld
{
    public readonly NullPlatform platform;
    public readonly RecordingGraphics graphics;
    public readonly GameObject scripts;
    public readonly Globals globals;
    public readonly DatabaseReader db;
    public readonly QEV_ObjectManager manager;
    public readonly RecordingScreen screen = new();
    public readonly Camera mainCamera;
    public readonly Camera pickCamera;
    public readonly RleCamera rle;
    public Color32 pickColour = new(0, 0, 0, 255);
    /// <summary>
    /// Seconds per frame. Gesture lengths are counted in frames, so 12 frames are 0.6 s; changing
    /// this value changes the timing of each gesture.
    /// </summary>
    public const float Step = 0.05f;

    /// <summary>
    /// One material for the whole test run, used as the template that Node copies.
    /// </summary>
    public static readonly Material Lit = LitMaterial();

    /// <summary>
    /// Static fields can be initialised before a constructor body runs, so the modules are
    /// installed here too; Shader.Find needs them. The constructor installs them again, so Install
    /// has to bear repeated calls.
    /// </summary>
    static Material LitMaterial()
    {
        AppModules.Install();
        return new Material(Shader.Find("Strovane/Lit"));
    }

    /// <summary>
    /// The order matters: the engine is initialised before any GameObject is made, and statics are
    /// reset before scripts can read them. Without records the contents stay empty.
    /// </summary>
    public StructureWorld(params (string model, string name, string category, int r, int g, int b)[] records)
    {
        platform = new NullPlatform();
        AppModules.Install();
        World.Init(platform);
        Debug.ClearLines();
        ResetStatics();
        graphics = (RecordingGraphics)platform.Graphics;
        // The callback reads rle and pickColour when it is called, not now, so tests can change
        // the colour at any time. Until the picking camera exists, and for any other target, the
        // answer is opaque black.
        graphics.ScriptReadback((target, x, y) => target != null && rle != null && target == rle.rle ? pickColour : new Color32(0, 0, 0, 255));

        var mainGo = new GameObject("Main Camera") { tag = "MainCamera" };
        mainGo.transform.position = new Vector3(0f, 0f, -5f);
        mainCamera = mainGo.AddComponent<Camera>();
        var pickGo = new GameObject("Rle Camera") { tag = "RleCam" };
        // Passing false keeps the local position at zero, so the picking camera sits exactly at
        // the main camera, at z = -5.
        pickGo.transform.SetParent(mainGo.transform, false);
        pickCamera = pickGo.AddComponent<Camera>();
        pickCamera.enabled = false;
        rle = pickGo.AddComponent<RleCamera>();

        scripts = new GameObject("Scripts");
        globals = scripts.AddComponent<Globals>();
        db = scripts.AddComponent<DatabaseReader>();
        manager = scripts.AddComponent<QEV_ObjectManager>();
        // Assigned before the first frame, because the scripts' start code runs in that frame.
        manager.screen = screen;
        World.Frame(Step);

        // The reader's own start read the built-in English contents; every test uses its own.
        Globals.anatomyContents = new OrderedDictionary<string, anatomyStructure>();
        // Must come after the frame above; cleared any earlier, the dictionaries would be filled
        // again by the reader's start.
        Globals.anatomyCodes = new Dictionary<string, string>();
        if (records.Length > 0) Assert.True(db.readXmlContents(ContentsXml(records), "test contents"));
        Debug.ClearLines();
    }

    /// <summary>
    /// Statics outlive a world, so whatever one test selected, hid or switched on would leak into
    /// the next. A static in Globals that tests change belongs here too. The contents dictionaries
    /// are left out because the constructor replaces them after its first frame.
    /// </summary>
    public static void ResetStatics()
    {
        Globals.allObjects = new Dictionary<string, GameObject>();
        Globals.currentSelection = Array.Empty<GameObject>();
        Globals.previousSelection = Array.Empty<GameObject>();
        Globals.secondarySelection = Array.Empty<GameObject>();
        Globals.currentExamined = Array.Empty<GameObject>();
        Globals.hiddenObjects = Array.Empty<GameObject>();
        Globals.ghostedObjects = Array.Empty<GameObject>();
        Globals.currentInspected = Array.Empty<GameObject>();
        Globals.hover = null;
        Globals.inspectToggle = Globals.examineToggle = Globals.contextToggle = false;
        Globals.outlineMode = Globals.cadaverMode = Globals.anaglyph = false;
        Globals.disableClicking = false;
        Globals.addSceneLabel = Globals.addScenePin = false;
        Globals.showRollovers = false;
        Globals.slideViewerMode = slideViewerDisplayModes.hidden;
        SelectionScript.changedState = false;
        isAttachmentRegion.scale = 1f;
    }

    /// <summary>
    /// Writes the records as database XML, with one structure entry and one model entry each,
    /// joined by the same textCode. Texts go in unescaped, so names must not contain characters
    /// that XML reserves.
    /// </summary>
    public static string ContentsXml(IEnumerable<(string model, string name, string category, int r, int g, int b)> records)
    {
        var list = records.ToList();
        var sb = new StringBuilder("<database><contents>");
        var models = new StringBuilder("<models>");
        foreach (var (model, name, category, r, g, b) in list)
        {
            // The colour packed as red, green, blue and a zero byte, in ten decimal digits. For
            // (1, 2, 3) that is 66051 * 256 = 16909056, written 0016909056, and the hex form is
            // 0x01020300. The cast to long comes before the last shift because red from 128 up
            // would overflow an int.
            string code = ((long)((r << 16) + (g << 8) + b) << 8).ToString("D10", CultureInfo.InvariantCulture);
            string hex = "0x" + r.ToString("x2") + g.ToString("x2") + b.ToString("x2") + "00";
            sb.Append($"<structure><content textCode=\"{code}\" hexCode=\"{hex}\" anatomyName=\"{name}\" category=\"{category}\" "
                      + $"modelName=\"{model}\" r=\"{r}\" g=\"{g}\" b=\"{b}\" /></structure>");
            models.Append($"<component><model modelName=\"{model}\" textCode=\"{code}\" /></component>");
        }
        return sb.Append("</contents>").Append(models).Append("</models></database>").ToString();
    }

    public static Mesh Triangle()
    {
        var m = new Mesh { vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0) }, triangles = new[] { 0, 1, 2 } };
        m.RecalculateBounds();
        return m;
    }

    /// An object under `parent`; with `slots` > 0 it is a mesh with that many material slots.
    public static GameObject Node(string name, Transform parent, string tag = null, int slots = 1)
    {
        var go = new GameObject(name) { layer = 9 };
        if (tag != null) go.tag = tag;
        if (parent != null) go.transform.SetParent(parent, false);
        if (slots > 0)
        {
            var mesh = Triangle();
            // The count has to be set first, since SetTriangles writes to a submesh that must
            // already exist. Each slot gets the same triangle.
            mesh.subMeshCount = slots;
            for (int i = 0; i < slots; i++) mesh.SetTriangles(new[] { 0, 1, 2 }, i);
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            var mats = new Material[slots];
            // Each slot has its own copy, so recolouring one leaves the others and Lit alone. Red
            // tells the slots apart: 0.2, 0.4, 0.6 and so on.
            for (int i = 0; i < slots; i++) mats[i] = new Material(Lit) { color = new Color(0.2f * (i + 1), 0.5f, 0.5f, 1f) };
            go.AddComponent<MeshRenderer>().sharedMaterials = mats;
        }
        return go;
    }

    /// A content scene: "models" with one group holding the given meshes, registered at once.
    public InitialiseSubScene Register(params string[] meshes)
    {
        var models = new GameObject("models");
        var group = Node("group", models.transform, slots: 0);
        foreach (var m in meshes) Node(m, group.transform);
        return RegisterScene(models);
    }

    /// <summary>
    /// Registration happens in the frame, so models must be assigned before it runs. The assert
    /// stops a test early if the scene was not taken in.
    /// </summary>
    public InitialiseSubScene RegisterScene(GameObject models)
    {
        var init = models.AddComponent<InitialiseSubScene>();
        init.models = models.transform;
        World.Frame(Step);
        Assert.True(init.registered);
        return init;
    }

    /// <summary>
    /// Throws for a name that is not registered, so a misspelt model fails at once.
    /// </summary>
    public GameObject this[string model] => Globals.allObjects[model];

    public static SelectionScript S(GameObject o) => o.GetComponent<SelectionScript>();

    public static Color Emission(GameObject o, int slot = 0) => o.GetComponent<Renderer>().sharedMaterials[slot].GetColor("_Emission");

    /// The colour the picking camera reads over a structure.
    public void Over(GameObject o) => pickColour = o == null ? new Color32(0, 0, 0, 255) : (Color32)S(o).rleColour;

    public void Frame() => World.Frame(Step);

    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

    /// A quick click: pressed in one frame, released in the next, then one idle frame.
    public void Click(float x = 400, float y = 300)
    {
        platform.ScriptedInput.MoveMouse(x, y);
        // One frame sees the press and the next sees the release, so the button is down for 0.05
        // s. The method returns straight after the release frame.
        platform.ScriptedInput.Press(0);
        Frame();
        platform.ScriptedInput.Release(0);
        Frame();
    }

    /// <summary>
    /// The 12 frames that follow keep two taps 0.6 s apart, whereas DoubleClick puts its second
    /// press only 0.1 s after the first. A null object means a click on the black background.
    /// </summary>
    public void Tap(GameObject o) { Over(o); Click(); Frames(12); }

    public void LongPress(GameObject o)
    {
        // The colour must be in place before the press, because picking reads it in the frames
        // that follow.
        Over(o);
        platform.ScriptedInput.MoveMouse(400, 300);
        platform.ScriptedInput.Press(0);
        Frames(14);     // 0.7 s held
        platform.ScriptedInput.Release(0);
        Frame();
    }

    public void DoubleClick(GameObject o)
    {
        Over(o);
        Click();
        Click();
        Frames(12);
    }

    public static GameObject[] Sel() => Globals.currentSelection;
}

/// Records what the structure manager asks of the main screen.
sealed class RecordingScreen : IMainScreen
{
    public readonly List<string> calls = new();
    public readonly Color[] palette = { new(1, 0, 0, 1), new(0, 1, 0, 1), new(0.5f, 0.25f, 0f, 1f) };
    /// <summary>
    /// Stays null until one of the three methods that set it is called, so a test can tell "never
    /// asked" from false.
    /// </summary>
    public bool? removeToggle;
    public int historyRequests;

    void Rec(string what) => calls.Add(what);
    /// <summary>
    /// Compares whole strings, arguments included: a bool is written as True or False, as in
    /// "remove True".
    /// </summary>
    public int Count(string what) => calls.Count(c => c == what);

    public void changeHomeToggle(bool t) => Rec("home " + t);
    public void changeGhostToggle() => Rec("ghostToggle");
    public void changeRemoveToggle(bool t) { removeToggle = t; Rec("remove " + t); }
    public void forceChangeRemoveToggle(bool t) { removeToggle = t; Rec("forceRemove " + t); }
    public void setAddRemoveToAdd() { removeToggle = true; Rec("addRemoveToAdd"); }
    public void setToOpaqueButton() => Rec("opaqueButton");
    public void setToOpaqueAllButton() => Rec("opaqueAllButton");
    /// <summary>
    /// Also clears the shared flag, because code that runs afterwards reads Globals and not this
    /// recorder.
    /// </summary>
    public void clearContextState() { Globals.contextToggle = false; Rec("clearContext"); }
    public void treatContentsLikeMultiSelect() => Rec("contentsMulti");
    public void treatContentsAsSingleSelect() => Rec("contentsSingle");
    public int updateUIforSelectedObject(GameObject obj, anatomyStructure record, string text, bool examined) { Rec("ui " + obj.name); return 0; }
    public void updateContentsWithSelectedSingle(GameObject obj, int sysId) => Rec("mark " + obj.name);
    public void updateContentsDeselectSingle(GameObject obj, int sysId) => Rec("unmark " + obj.name);
    public void updateContentsWithSelected() => Rec("contents");
    public void updateContentsWithHiddenOrShown() => Rec("folders");
    public void clearSelectedStateInContents() => Rec("clearMarks");
    public void highlightSystem(string sys, bool toggleOthers) => Rec("system " + sys);
    public void unhighlightSystem(string sys) => Rec("unsystem " + sys);
    public void unhighlightAllSystems() => Rec("unsystems");
    public void clearCookieCrumb() => Rec("crumb");
    public void uninitialiseCookieCrumb() => Rec("crumbReset");
    public void highlightSlideFromModel(Color colour) => Rec("slide colour");
    public void highlightSlideFromModel(GameObject obj) => Rec("slide " + obj.name);
    public void highlightSlideFromModel(GameObject[] objs) => Rec("slides " + objs.Length);
    /// <summary>
    /// Only indexes 0 to 2 exist; a higher one throws.
    /// </summary>
    public Color getSelectionColour(int i) => palette[i];
    public void updateSearchResults() => Rec("search");
    public void addToHistory() { historyRequests++; Rec("history"); }
    public int getSystemId(string sys) => 0;
    public void displayGalleryScene(string name, int layer, bool updateSelection, bool useCamera, bool doHistory, bool openTools, bool displaySlide) =>
        Rec($"gallery {name} {layer} {updateSelection} {useCamera} {doHistory} {openTools} {displaySlide}");
    /// <summary>
    /// Records the mode as it stands at the moment of the call, so it shows whether the mode was
    /// set beforehand.
    /// </summary>
    public void showSlideViewer() => Rec("slideViewer " + Globals.slideViewerMode);
    public void displayContentFolder(string[] folderNames, bool clearContextMode) => Rec("folder " + string.Join("/", folderNames) + " " + clearContextMode);
    public void displayHiddenObjectWarningMessage() => Rec("hiddenWarning");
    public void displayMissingLinkMessage(string regions) => Rec("missingLink " + regions);
    public void setToolPanelOpenFlag(bool flag) => Rec("toolPanel " + flag);
}
