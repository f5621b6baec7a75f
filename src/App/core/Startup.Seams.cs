using System.Collections;
using Engine;

namespace Strovane;

// Stand-ins for what start-up and the language switch ask of the main screen, the app controller,
// the structure manager and the camera while those do not offer it yet. They are extension
// methods named as the components' own operations: once a component has the real operation, the
// call binds to it and the stand-in here is no longer used (delete it then).
public static class StartupSeams
{
    // ---- main screen ----

    /// Waiting for the main screen: the built-in skin.
    public static GUISkin getSkin(this QEV_UImain main) => LoadingScreen.Skin;

    /// Waiting for the main screen: normal size.
    public static float getUIscale(this QEV_UImain main) => 1f;

    public static string getVersion(this QEV_UImain main) => Application.version;

    /// Waiting for the main screen: there is no gallery tray to open yet.
    public static void openGalleryPanelImmediate(this QEV_UImain main, bool openSlide) { }

    /// Waiting for the main screen: there is no gallery folder list yet.
    public static void setScrollerPosition(this QEV_UImain main) { }

    /// Waiting for the main screen: there is no structure-text panel yet.
    public static void changeStructureText(this QEV_UImain main, string text) { }

    public static void scaleStructureText(this QEV_UImain main) { }

    public static void translateButtonText(this QEV_UImain main) { }

    /// Waiting for the main screen: there is no quick-start picture yet.
    public static IEnumerator loadQuickStart(this QEV_UImain main)
    {
        yield break;
    }

    /// The language switch as far as the present components allow: the UI texts, the content
    /// databases, then contents, search and views rebuilt.
    public static IEnumerator translateUI(this QEV_UImain main)
    {
        var current = Globals.language ?? Globals.BuiltInEnglish();
        Globals.translationOn = current.language != supportedLanguages.english;
        var globals = main.GetComponent<Globals>();
        if (globals)
            yield return globals.translateUIstrings();
        var db = main.GetComponent<DatabaseReader>();
        if (db)
            yield return db.initialise();
        var app = main.GetComponent<QEV_MainApp>();
        if (app)
        {
            var ignore = Globals.hideDissections ? "Dissections" : "";
            app.initFullContents();
            app.initialiseSearch(ignore);
            app.initBookmarks(ignore);
        }
    }

    // ---- app controller ----

    /// Waiting for the app controller: there is no contents tree yet.
    public static void initFullContents(this QEV_MainApp app) { }

    /// Waiting for the app controller and the saved views: no gallery views are read yet.
    public static void initBookmarks(this QEV_MainApp app, string ignore) { }

    /// Fills the search from the registered structures, one list per system (category), in the
    /// order the contents tree gives them.
    public static void initialiseSearch(this QEV_MainApp app, string ignore)
    {
        Globals.search ??= new anatomySearch(_ => { });
        Globals.search.populate(SystemsOfRegisteredStructures(), app.GetComponent<DatabaseReader>(), ignore);
    }

    /// Waiting for the saved views: there is no default gallery view yet. Registration leaves only
    /// the bones shown, so this stands in for a whole-body view: every registered structure but the
    /// attachment areas is shown, and the camera goes home so the whole model is in view.
    public static void showDefaultGalleryScene(this QEV_MainApp app)
    {
        foreach (var structure in Globals.allObjects.Values)
            if (structure && !structure.CompareTag("Att") && !structure.CompareTag("Reg"))
                structure.SetActive(true);
        var pivot = GameObject.Find("Main Camera Target");
        var orbit = pivot ? pivot.GetComponent<CameraControl>() : null;
        if (orbit) orbit.cameraHome();
    }

    /// Waiting for the favourites web service: a shared view stays pending.
    public static void checkForBookmarkToLoad(this QEV_MainApp app)
    {
        if (!string.IsNullOrEmpty(Globals.bookmarkAccessCode))
            Debug.Log("Open downloaded bookmark: waiting for the favourites service, " + Globals.bookmarkAccessCode + " not opened");
    }

    // ---- structure manager and camera ----

    public static void cadaverMaterials(this QEV_ObjectManager manager) { }

    /// Waiting for the orbit camera: frames everything on the structure layer from the front,
    /// so the whole model is in view once it has loaded.
    public static void setTotalBounds(this CameraControl camera)
    {
        if (!ModelBounds(out var bounds))
            return;
        var view = camera.GetComponentInChildren<Camera>();
        var fov = view ? view.fieldOfView : 40f;
        var radius = Mathf.Max(bounds.extents.magnitude, 0.01f);
        camera.transform.position = bounds.center;
        if (view)
            view.transform.localPosition = new Vector3(0f, 0f, -radius / Mathf.Sin(fov * 0.5f * Mathf.Deg2Rad));
    }

    /// Waiting for the orbit camera: near and far planes around the model's bounds.
    public static void setClipPlanesToBounds(this CameraControl camera)
    {
        var view = camera.GetComponentInChildren<Camera>();
        if (!view || !ModelBounds(out var bounds))
            return;
        var radius = Mathf.Max(bounds.extents.magnitude, 0.01f);
        var distance = Vector3.Distance(view.transform.position, bounds.center);
        view.nearClipPlane = Mathf.Max(0.01f, (distance - radius) * 0.5f);
        view.farClipPlane = Mathf.Max(view.nearClipPlane + 1f, (distance + radius) * 2f);
    }

    static bool ModelBounds(out Bounds bounds)
    {
        bounds = default;
        var any = false;
        foreach (var renderer in EngineObject.FindObjectsOfType<MeshRenderer>())
        {
            if (!renderer || !renderer.enabled || !renderer.gameObject.activeInHierarchy
                || renderer.gameObject.layer != FirstScene.StructureLayer || renderer.gameObject.name == FirstScene.PlaceholderName)
                continue;
            if (any)
                bounds.Encapsulate(renderer.bounds);
            else
                bounds = renderer.bounds;
            any = true;
        }
        return any;
    }

    /// The registered structures grouped by their record's category, systems in name order:
    /// what the contents tree's top-level items hold.
    internal static List<GameObject[]> SystemsOfRegisteredStructures()
    {
        var bySystem = new SortedDictionary<string, List<GameObject>>(new StringComparer());
        foreach (var record in Globals.anatomyContents.Values)
        {
            if (record == null || !Globals.allObjects.TryGetValue(record.modelName, out var obj) || !obj)
                continue;
            if (!bySystem.TryGetValue(record.category, out var list))
                bySystem[record.category] = list = new List<GameObject>();
            if (!list.Contains(obj))
                list.Add(obj);
        }
        return bySystem.Values.Select(l => l.ToArray()).ToList();
    }
}
