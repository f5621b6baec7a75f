using System.Collections;
using Engine;

namespace Strovane;

/// Takes the app from its first frame to a usable main screen: reports the start, loads the
/// content scenes, waits for them and then initialises contents, views, search and camera.
public class StartupScene : ScriptBehaviour
{
    public const string InitialiseMessage = "Initialise contents etc.";

    /// Skin from which the start-up message window takes its text style.
    public GUISkin QEVskin;
    /// The product title (analytics, usage reports, share links).
    public string title = "3D Strovane Human Anatomy";
    /// Shown instead of the title when not empty.
    public string displayTitle = "";
    /// Product key of the favourites web service and of share links.
    public string legacyTitle = "3D ";
    /// Product folder name (content-layer thumbnails, a preference key).
    public string folder = "";
    public QEV_UImain _uimain;
    public QEVuiFixedMessageWindow graphicsCardMessage;

    /// Seconds between the last content scene and the post-load initialisation, so that the last
    /// scene's registration has run.
    public float settleSeconds = 2f;

    /// What the post-load initialisation calls; tests put a recorder here.
    internal IStartupSteps steps;

    public override void Awake()
    {
        _uimain = GetComponent<QEV_UImain>();
    }

    public override void Start()
    {
        RenderSettings.ambientIntensity = 0.9f;
        StartCoroutine(Begin());
    }

    /// Runs to its end inside the start step: it never waits itself.
    public IEnumerator Begin()
    {
        steps ??= new SceneStartupSteps(gameObject);
        Analytics.CustomEvent("Product", new Dictionary<string, object>
        {
            ["title"] = title,
            ["version"] = steps.getVersion(),
        });
        Analytics.CustomEvent("Device", DeviceEntries());

        var windows = GetComponent<WindowManager>();
        var id = windows ? windows.getNextID() : 10;
        var skin = QEVskin ?? LoadingScreen.Skin ?? GUI.skin;
        graphicsCardMessage = new QEVuiFixedMessageWindow(id, Globals.Nm_userInformation, Globals.Nm_OK,
            "MpWindowSaveImageBackground", skin.GetStyle("MpBarTextGrey91"), "MpWindowSaveImageButtonConfirm");

        StartCoroutine(waitForLoad());
        yield break;
    }

    /// The device as the analytics service sees it. The simplified model, vendor and system are
    /// the platform's own: a desktop is not reported as a phone.
    static Dictionary<string, object> DeviceEntries()
    {
        var android = Application.platform == RuntimePlatform.Android;
        return new Dictionary<string, object>
        {
            ["modelSimplified"] = android ? "Android" : SystemInfo.deviceModel,
            ["vendor"] = android ? "Android" : Application.platform.ToString(),
            ["osSimplified"] = android ? "Android" : SystemInfo.operatingSystem,
            ["type"] = SystemInfo.deviceType.ToString(),
        };
    }

    public IEnumerator waitForLoad()
    {
        var loader = GetComponent<StartupSceneLoader>();
        if (loader)
            yield return loader.StartCoroutine(loader.sceneLoader());
        else
            Debug.LogWarning("StartupScene: no StartupSceneLoader on " + gameObject.name + "; no content scenes loaded");
        yield return new WaitForSeconds(settleSeconds);
        initialise();
    }

    /// The post-load initialisation, in its fixed order. A step that fails is logged and the
    /// others still run: the loading screen must give way to the main screen whatever happens.
    public void initialise()
    {
        steps ??= new SceneStartupSteps(gameObject);
        Debug.Log(InitialiseMessage);
        Step("contents", steps.initFullContents);
        Globals.allLoaded = true;
        var ignore = Globals.hideDissections ? "Dissections" : "";
        Step("gallery views", () => steps.initBookmarks(ignore));
        Step("search", () => steps.initialiseSearch(ignore));
        Step("gallery panel", () => steps.openGalleryPanelImmediate(false));
        Step("default gallery view", steps.showDefaultGalleryScene);
        Step("gallery scroller", steps.setScrollerPosition);
        Step("cadaver materials", steps.cadaverMaterials);
        Step("camera bounds", steps.setTotalBounds);
        Step("clip planes", steps.setClipPlanesToBounds);
        Step("shared view", steps.checkForBookmarkToLoad);
    }

    static void Step(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Debug.LogError("Start-up: " + what + " failed: " + e.Message);
            Debug.LogException(e);
        }
    }

    public string getDisplayTitle() => displayTitle == "" ? title : displayTitle;

    public void draw()
    {
        if (graphicsCardMessage != null)
            graphicsCardMessage.draw(_uimain ? _uimain.getUIscale() : 1f);
    }

    public void setMessage(string text)
    {
        graphicsCardMessage?.setMessage(text);
    }

    public void openWebsite(string address) => Application.OpenURL("http://" + address);

    public void closeApplication() => Application.Quit();
}

/// The operations the post-load initialisation calls, in the components that own them.
internal interface IStartupSteps
{
    string getVersion();
    void initFullContents();
    void initBookmarks(string ignore);
    void initialiseSearch(string ignore);
    void openGalleryPanelImmediate(bool openSlide);
    void showDefaultGalleryScene();
    void setScrollerPosition();
    void cadaverMaterials();
    void setTotalBounds();
    void setClipPlanesToBounds();
    void checkForBookmarkToLoad();
}

/// The steps on the components of the first scene; a missing component is logged and skipped.
internal sealed class SceneStartupSteps : IStartupSteps
{
    readonly GameObject _scripts;

    public SceneStartupSteps(GameObject scripts) { _scripts = scripts; }

    T Find<T>() where T : Component
    {
        var c = _scripts ? _scripts.GetComponent<T>() : null;
        if (!c)
            Debug.LogWarning("Start-up: no " + typeof(T).Name + " on \"Scripts\"");
        return c;
    }

    static CameraControl Camera()
    {
        var target = GameObject.Find("Main Camera Target");
        var control = target ? target.GetComponent<CameraControl>() : null;
        if (!control)
            Debug.LogWarning("Start-up: no CameraControl on \"Main Camera Target\"");
        return control;
    }

    public string getVersion() { var m = Find<QEV_UImain>(); return m ? m.getVersion() : Application.version; }
    public void initFullContents() { var a = Find<QEV_MainApp>(); if (a) a.initFullContents(); }
    public void initBookmarks(string ignore) { var a = Find<QEV_MainApp>(); if (a) a.initBookmarks(ignore); }
    public void initialiseSearch(string ignore) { var a = Find<QEV_MainApp>(); if (a) a.initialiseSearch(ignore); }
    public void openGalleryPanelImmediate(bool openSlide) { var m = Find<QEV_UImain>(); if (m) m.openGalleryPanelImmediate(openSlide); }
    public void showDefaultGalleryScene() { var a = Find<QEV_MainApp>(); if (a) a.showDefaultGalleryScene(); }
    public void setScrollerPosition() { var m = Find<QEV_UImain>(); if (m) m.setScrollerPosition(); }
    public void cadaverMaterials() { var o = Find<QEV_ObjectManager>(); if (o) o.cadaverMaterials(); }
    public void setTotalBounds() { var c = Camera(); if (c) c.setTotalBounds(); }
    public void setClipPlanesToBounds() { var c = Camera(); if (c) c.setClipPlanesToBounds(); }
    public void checkForBookmarkToLoad() { var a = Find<QEV_MainApp>(); if (a) a.checkForBookmarkToLoad(); }
}
