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
    public static string currentDomain = ServiceSettings.serviceRoot;

    // ---- language ----

    public static languageType language = BuiltInEnglish();
    /// Selectable languages in list order; null until the list has been read.
    public static languageType[] languageList;
    public static bool translationOn;
    public static Dictionary<string, string> productTitlesDict = new();
    public static Dictionary<string, string> sceneNamesDict = new();

    // ---- start-up ----

    /// True only while the first scene boots.
    public static bool startup = true;
    public static Dictionary<string, sceneStructure> scenesLoaded = new();
    /// 1-based position in <see cref="vantaScenes"/> of the scene being loaded.
    public static int level = 1;
    public static string loadMessage = "";
    public static bool allLoaded;
    public static bool loadAll = true;

    // ---- content model ----

    /// The contents database keyed by text code, in file order.
    public static OrderedDictionary<string, anatomyStructure> anatomyContents = new();
    /// Model name to text code.
    public static Dictionary<string, string> anatomyCodes = new();
    public static Dictionary<string, bestview[]> relatedMedia = new();
    /// Every registered structure object, by model name.
    public static Dictionary<string, GameObject> allObjects = new();
    public static anatomySearch search;

    // ---- view stores and sharing ----

    public static history history;
    public static bookmarks galleryBookmarks;
    public static bookmarks favouriteBookmarks;
    public static Dictionary<string, string> gallerySceneDefaults = new();
    public static viewState currentView;
    public static bookmarkModes bookmarkMode = bookmarkModes.scene;
    public static string bookmarkName = "";
    public static string bookmarkAccessCode = "";
    public static bool fetchedAccessCode;
    public static bool bookmarksReady;
    public static bool useUrlwebLink = true;
    public static bool multiUser;
    /// Sharing is allowed while true.
    public static bool internetEnabled = true;

    // ---- selection ----
    // The arrays are replaced as a whole, never changed in place.

    public static GameObject[] currentSelection = Array.Empty<GameObject>();
    public static GameObject[] previousSelection = Array.Empty<GameObject>();
    public static GameObject[] secondarySelection = Array.Empty<GameObject>();
    public static GameObject[] currentExamined = Array.Empty<GameObject>();
    public static GameObject[] hiddenObjects = Array.Empty<GameObject>();
    public static GameObject[] ghostedObjects = Array.Empty<GameObject>();
    public static GameObject[] currentInspected = Array.Empty<GameObject>();
    public static GameObject hover;
    public static bool inspectToggle;
    public static bool examineToggle;
    public static bool contextToggle;
    /// Pure blue scaled by 0.3 in all four channels.
    public static Color selectionColour = new Color(0f, 0f, 0.3f, 0.3f);
    public static Color secondaryHighlightColor = new Color(0.04f, 0f, 0.07f, 1f);

    // ---- display modes and settings ----

    public static bool flip;
    public static bool flop;
    public static bool outlineMode;
    public static bool cadaverMode;
    public static bool anaglyph;
    public static float anaglyphStrength = 0.75f;
    /// The main camera's layer mask as recorded by the stereo effect.
    public static int cameraCullingMask = -1;
    public static bool backdrop = true;
    public static bool SSAO;
    public static bool hardShadows = true;
    public static bool showWalls;
    public static bool showGimbal = true;
    public static bool showTitle = true;
    public static bool showTooltips = true;
    /// Continuous picking costs too much on phones and tablets.
    public static bool showRollovers = !Application.isMobilePlatform;
    public static bool highres;
    public static bool antialiasing = true;
    public static int lowQualitySettings = 1;
    public static bool saveImagesOnTransparentBackground = true;
    public static int labelSizeSelection;
    public static float zoomSpeed = 1f;
    public static bool homeOnSelect = true;
    public static bool homeInspectContext = true;
    public static bool homeOnSelectInSlide;
    public static bool hideDissections;
    public static bool showDissectionsOption = true;
    public static bool supportsEffects = true;
    public static bool ipadAirAndAbove = true;
    public static slideViewerDisplayModes slideViewerMode = slideViewerDisplayModes.hidden;
    public static bool showAudioIcon;
    public static bool showQuickStart = true;

    // ---- AR ----

    public static bool ARmode;
    public static bool ARmidAir;
    public static bool ARuiEnabled = true;
    /// Erect 0, supine 1, prone 2.
    public static int ARmodeSetting;

    // ---- annotations ----

    public static Dictionary<string, line> labelLines = new();
    public static bool showSceneMarkup;
    public static bool showSceneMarkupLabels = true;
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
    public static Vector2 defaultScreenSize = new Vector2(1016f, 655f);

    // ---- one-shot input guards: set by whatever is under the pointer, cleared by their consumer ----

    public static bool disableClicking;
    public static bool disableCameraControl;
    public static bool disableRollovers;
    public static bool disableShortcuts;
    public static bool disableUIevents;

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
