using System.Collections;
using Engine;

namespace Strovane;

/// The shared state of the whole viewer. Nearly everything is static and read or written directly
/// by every subsystem; only the few scene-set values live on the component on "Scripts".
/// The UI texts and shortcut keys are kept in a separate part of this class.
public partial class Globals : ScriptBehaviour
{
    // ---- set on the component in the first scene ----

    /// Content scenes, loaded additively in this order at start-up.
    public vantaScene[] vantaScenes = Array.Empty<vantaScene>();
    /// Material of ghosted (x-ray) structures.
    public Material xray;
    /// Material of every structure in outline mode.
    public Material outline;
    /// Shows the small export button at the top left of the main screen.
    public bool showExportBookmarksButton;

    // ---- service ----

    /// Root address of the web service, from the deployment settings; "" when none is set.
    public static string currentDomain;

    // ---- language ----

    public static languageType language;
    /// Selectable languages in list order; null until the list has been read.
    public static languageType[] languageList;
    public static bool translationOn;
    public static Dictionary<string, string> productTitlesDict;
    public static Dictionary<string, string> sceneNamesDict;

    // ---- start-up ----

    /// True only while the first scene boots.
    public static bool startup;
    public static Dictionary<string, sceneStructure> scenesLoaded;
    /// 1-based position in <see cref="vantaScenes"/> of the scene being loaded.
    public static int level;
    public static string loadMessage;
    public static bool allLoaded;
    public static bool loadAll;

    // ---- content model ----

    /// The contents database keyed by text code, in file order.
    public static OrderedDictionary<string, anatomyStructure> anatomyContents;
    /// Model name to text code.
    public static Dictionary<string, string> anatomyCodes;
    public static Dictionary<string, bestview[]> relatedMedia;
    /// Every registered structure object, by model name.
    public static Dictionary<string, GameObject> allObjects;
    public static anatomySearch search;

    // ---- view stores and sharing ----

    public static history history;
    public static bookmarks galleryBookmarks;
    public static bookmarks favouriteBookmarks;
    public static Dictionary<string, string> gallerySceneDefaults;
    public static viewState currentView;
    public static bookmarkModes bookmarkMode;
    public static string bookmarkName;
    public static string bookmarkAccessCode;
    public static bool fetchedAccessCode;
    public static bool bookmarksReady;
    public static bool useUrlwebLink;
    public static bool multiUser;
    /// Sharing is allowed while true.
    public static bool internetEnabled;

    // ---- selection ----
    // The arrays are replaced as a whole, never changed in place.

    public static GameObject[] currentSelection;
    public static GameObject[] previousSelection;
    public static GameObject[] secondarySelection;
    public static GameObject[] currentExamined;
    public static GameObject[] hiddenObjects;
    public static GameObject[] ghostedObjects;
    public static GameObject[] currentInspected;
    public static GameObject hover;
    public static bool inspectToggle;
    public static bool examineToggle;
    public static bool contextToggle;
    /// Pure blue scaled by 0.3 in all four channels.
    public static Color selectionColour;
    public static Color secondaryHighlightColor;

    // ---- display modes and settings ----

    public static bool flip;
    public static bool flop;
    public static bool outlineMode;
    public static bool cadaverMode;
    public static bool anaglyph;
    public static float anaglyphStrength;
    /// The main camera's layer mask as recorded by the stereo effect.
    public static int cameraCullingMask;
    public static bool backdrop;
    public static bool SSAO;
    public static bool hardShadows;
    public static bool showWalls;
    public static bool showGimbal;
    public static bool showTitle;
    public static bool showTooltips;
    /// Continuous picking costs too much on phones and tablets.
    public static bool showRollovers;
    public static bool highres;
    public static bool antialiasing;
    public static int lowQualitySettings;
    public static bool saveImagesOnTransparentBackground;
    public static int labelSizeSelection;
    public static float zoomSpeed;
    public static bool homeOnSelect;
    public static bool homeInspectContext;
    public static bool homeOnSelectInSlide;
    public static bool hideDissections;
    public static bool showDissectionsOption;
    public static bool supportsEffects;
    public static bool ipadAirAndAbove;
    public static slideViewerDisplayModes slideViewerMode;
    public static bool showAudioIcon;
    public static bool showQuickStart;

    // ---- AR ----

    public static bool ARmode;
    public static bool ARmidAir;
    public static bool ARuiEnabled;
    /// Erect 0, supine 1, prone 2.
    public static int ARmodeSetting;

    // ---- annotations ----

    public static Dictionary<string, line> labelLines;
    public static bool showSceneMarkup;
    public static bool showSceneMarkupLabels;
    public static bool lockSceneMarkup;
    public static bool editMarkupLabel;
    public static bool showSceneLabels;
    public static bool addSceneLabel;
    public static bool moveSceneLabels;
    public static bool removeSceneLabel;
    public static bool editSceneLabel;
    public static bool showScenePins;
    public static bool addScenePin;
    public static bool removeScenePin;
    public static bool editScenePin;
    /// Reference screen size against which markup strokes are scaled.
    public static Vector2 defaultScreenSize;

    // ---- one-shot input guards: set by whatever is under the pointer, cleared by their consumer ----

    public static bool disableClicking;
    public static bool disableCameraControl;
    public static bool disableRollovers;
    public static bool disableShortcuts;
    public static bool disableUIevents;

    // Each static is declared without a value: its start value is set here, once, by the type's
    // first use and again by every world reset, so no state outlives the world that made it.
    static Globals()
    {
        ResetStatics();
        BuiltInTexts = TextFields.ToDictionary(p => p.Key, p => (string)p.Value.GetValue(null));
    }

    /// Every static of the shared state, the interface texts included, back to its start value.
    /// A world reset calls it (through AppModules).
    public static void ResetStatics()
    {
        // service
        // The root as the settings step read it; no file is read from here (a static initialiser).
        currentDomain = ServiceSettings.loadedRoot;

        // language
        language = BuiltInEnglish();
        languageList = null;
        translationOn = false;
        productTitlesDict = new();
        sceneNamesDict = new();

        // start-up
        startup = true;
        scenesLoaded = new();
        level = 1;
        loadMessage = "";
        allLoaded = false;
        loadAll = true;

        // content model
        anatomyContents = new();
        anatomyCodes = new();
        relatedMedia = new();
        allObjects = new();
        search = null;

        // view stores and sharing
        history = null;
        galleryBookmarks = null;
        favouriteBookmarks = null;
        gallerySceneDefaults = new();
        currentView = null;
        bookmarkMode = bookmarkModes.scene;
        bookmarkName = "";
        bookmarkAccessCode = "";
        fetchedAccessCode = false;
        bookmarksReady = false;
        useUrlwebLink = true;
        multiUser = false;
        internetEnabled = true;

        // selection
        currentSelection = Array.Empty<GameObject>();
        previousSelection = Array.Empty<GameObject>();
        secondarySelection = Array.Empty<GameObject>();
        currentExamined = Array.Empty<GameObject>();
        hiddenObjects = Array.Empty<GameObject>();
        ghostedObjects = Array.Empty<GameObject>();
        currentInspected = Array.Empty<GameObject>();
        hover = null;
        inspectToggle = false;
        examineToggle = false;
        contextToggle = false;
        selectionColour = new Color(0f, 0f, 0.3f, 0.3f);
        secondaryHighlightColor = new Color(0.04f, 0f, 0.07f, 1f);

        // display modes and settings
        flip = false;
        flop = false;
        outlineMode = false;
        cadaverMode = false;
        anaglyph = false;
        anaglyphStrength = 0.75f;
        cameraCullingMask = -1;
        backdrop = true;
        SSAO = false;
        hardShadows = true;
        showWalls = false;
        showGimbal = true;
        showTitle = true;
        showTooltips = true;
        showRollovers = !Application.isMobilePlatform;
        highres = false;
        antialiasing = true;
        lowQualitySettings = 1;
        saveImagesOnTransparentBackground = true;
        labelSizeSelection = 0;
        zoomSpeed = 1f;
        homeOnSelect = true;
        homeInspectContext = true;
        homeOnSelectInSlide = false;
        hideDissections = false;
        showDissectionsOption = true;
        supportsEffects = true;
        ipadAirAndAbove = true;
        slideViewerMode = slideViewerDisplayModes.hidden;
        showAudioIcon = false;
        showQuickStart = true;

        // AR
        ARmode = false;
        ARmidAir = false;
        ARuiEnabled = true;
        ARmodeSetting = 0;

        // annotations
        labelLines = new();
        showSceneMarkup = false;
        showSceneMarkupLabels = true;
        lockSceneMarkup = false;
        editMarkupLabel = false;
        showSceneLabels = false;
        addSceneLabel = false;
        moveSceneLabels = false;
        removeSceneLabel = false;
        editSceneLabel = false;
        showScenePins = false;
        addScenePin = false;
        removeScenePin = false;
        editScenePin = false;
        defaultScreenSize = new Vector2(1016f, 655f);

        // one-shot input guards: set by whatever is under the pointer, cleared by their consumer
        disableClicking = false;
        disableCameraControl = false;
        disableRollovers = false;
        disableShortcuts = false;
        disableUIevents = false;

        ResetUiTexts();
    }

    /// The entry that is current before any language list has been read.
    internal static languageType BuiltInEnglish() =>
        new languageType("US ENGLISH", "", supportedLanguages.english, 0);

    public override void Awake()
    {
        // Before any start step, so the scene loader finds the content scenes loadable.
        ContentSceneSource.Register();
    }

    public override void Start()
    {
        StartCoroutine(startRoutine());
    }

    // Never waits: everything happens in the component's first start step.
    private IEnumerator startRoutine()
    {
        history = new history(this, -1);
        galleryBookmarks = new bookmarks(this);
        favouriteBookmarks = new bookmarks(this);
        gallerySceneDefaults["Upper limb"] = "Whole body";
        gallerySceneDefaults["Lower limb"] = "Whole body";
        var db = GetComponent<DatabaseReader>();
        if (db)
            StartCoroutine(db.streamLanguageList(false));
        else
            Debug.LogWarning("Globals: no DatabaseReader on " + gameObject.name + "; language list not read");
        multiUser = true;
        yield break;
    }

    /// True when the selection is non-empty and holds this very object.
    public static bool inCurrentSelection(GameObject obj)
    {
        var selection = currentSelection;
        if (selection == null || selection.Length == 0)
            return false;
        foreach (var selected in selection)
        {
            if (ReferenceEquals(selected, obj))
                return true;
        }
        return false;
    }

    /// Looks at the language itself, not at its UI language.
    public static bool isAsian()
    {
        var current = language;
        return current != null
            && (current.language == supportedLanguages.chinese || current.language == supportedLanguages.japanese);
    }
}

/// One entry of the content-scene list.
[Serializable]
public class vantaScene
{
    public string sceneName = "";

    public vantaScene() { }
    public vantaScene(string sceneName) { this.sceneName = sceneName ?? ""; }
}

/// Loading record of one content scene.
public class sceneStructure
{
    public string sceneName = "";
    public int level;
    public bool display;
    public int hiddenCount = -1;
    public int objectCount;

    public sceneStructure(string sceneName, int level)
    {
        this.sceneName = sceneName ?? "";
        this.level = level;
    }
}
