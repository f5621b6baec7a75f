using System.Globalization;
using Engine;

namespace Strovane;

// The controller's lifecycle: the link the app was opened with (or handed while it runs), its
// parameters, the same actions for a search result given as XML, pause, resume and quit, and the
// connectivity subscription of phones and tablets.
public partial class QEV_MainApp
{
    public Globals _globals;
    public InternetCheck _internetCheck;
    public bool _pinging;
    /// No resume has been handled yet.
    public static bool startup = true;

    /// Link parameters that came before the content had loaded, acted on in order once it has.
    readonly List<(string name, string value)> _waitingForContent = new();
    bool _waitingRoutine;

    public override void Start()
    {
        _globals = GetComponent<Globals>();
        var check = GameObject.Find("InternetCheck");
        if (check) _internetCheck = check.GetComponent<InternetCheck>();
        string url;
        try { url = DevicePlugins.GetLaunchedURL(); }
        catch (Exception e)
        {
            Debug.LogException(e);
            return;
        }
        if (!string.IsNullOrEmpty(url)) openURLComplete(url);
    }

    /// Links handed over by a later start of the app arrive here on the main thread.
    public override void Update()
    {
        while (LaunchLinkServer.TryTake(out string url)) Resumed(url);
    }

    /// A link that reaches the app while it runs.
    public void Resumed(string datas)
    {
        if (!string.IsNullOrEmpty(datas)) openURLComplete(datas);
    }

    /// The query of a launch link: between the first "?" and the next; its parameters split at "&",
    /// each at its first "=". A parameter without "=" ends the reading.
    public static List<(string name, string value)> parseLaunchQuery(string u)
    {
        var found = new List<(string, string)>();
        var pieces = (u ?? "").Split('?');
        if (pieces.Length < 2) return found;
        foreach (var p in pieces[1].Split('&'))
        {
            int eq = p.IndexOf('=');
            if (eq < 0) break;
            found.Add((p.Substring(0, eq), p.Substring(eq + 1)));
        }
        return found;
    }

    /// Reads a launch link and acts on its parameters in order. Before the content has loaded an
    /// access code waits for the end of start-up, and every other parameter waits with it.
    public void openURLComplete(string u)
    {
        Debug.Log("Launch URL = " + u);
        foreach (var (name, value) in parseLaunchQuery(u))
        {
            Debug.Log("Function: " + name);
            if (name == "code")
            {
                Debug.Log("URL code = " + value);
                Globals.bookmarkAccessCode = value;
                if (Globals.allLoaded) StartCoroutine(downloadBookmark());
            }
            else if (name is "lang" or "structure" or "slide" or "view")
            {
                if (Globals.allLoaded && _waitingForContent.Count == 0) actOnLinkParameter(name, value);
                else
                {
                    _waitingForContent.Add((name, value));
                    if (!_waitingRoutine) StartCoroutine(actWhenLoaded());
                }
            }
            else Debug.LogWarning("Launch URL: unknown parameter \"" + name + "\"");
        }
    }

    System.Collections.IEnumerator actWhenLoaded()
    {
        _waitingRoutine = true;
        while (!Globals.allLoaded) yield return null;
        _waitingRoutine = false;
        var waiting = _waitingForContent.ToArray();
        _waitingForContent.Clear();
        foreach (var (name, value) in waiting) actOnLinkParameter(name, value);
    }

    void actOnLinkParameter(string name, string value)
    {
        switch (name)
        {
            case "lang": setLanguageFromLink(value); break;
            case "structure":
                Debug.Log("Structure code = " + value);
                setStructureFromSearch(value);
                break;
            case "slide":
                Debug.Log("Slide code = " + value);
                setSlideFromSearch(value);
                break;
            case "view":
                Debug.Log("View code = " + value);
                setViewFromSearch(value);
                break;
        }
    }

    /// A language id of the language list that is not the current one is stored and switched to;
    /// an id the list does not hold is logged and not stored.
    void setLanguageFromLink(string value)
    {
        var current = Globals.language ?? Globals.BuiltInEnglish();
        if (current.id.ToString(CultureInfo.InvariantCulture) == value) return;
        bool known = (Globals.languageList ?? Array.Empty<languageType>())
            .Any(l => l != null && l.id.ToString(CultureInfo.InvariantCulture) == value);
        if (!known)
        {
            Debug.LogWarning("Launch URL: no language with id \"" + value + "\"; the language stays");
            return;
        }
        Prefs.SetString("languageID", value);
        Prefs.Save();
        var status = GetComponent<LanguageStatus>();
        if (status) status.getLanguageId(value);
    }

    /// Clears the scene, shows the structure (or the left and right pair) of an ID colour code in
    /// its gallery scene, selects it and frames it. Names without a scene object or a record are
    /// left out (logged).
    public void setStructureFromSearch(string hexcode)
    {
        var db = GetComponent<DatabaseReader>();
        var names = db ? db.GetModelNamesFromHexCode(hexcode) : null;
        if (names == null || names.Count == 0) return;
        var ui = GetComponent<QEV_UImain>();
        var objs = new List<GameObject>();
        anatomyStructure rec = null;
        foreach (var name in names)
        {
            Debug.Log(name);
            Globals.allObjects.TryGetValue(name, out var obj);
            var record = db.GetAnatomyStructure(name);
            if (!obj || record == null)
            {
                Debug.LogWarning("Launch URL: \"" + name + "\" has no " + (!obj ? "scene object" : "record") + "; left out");
                continue;
            }
            if (ui) ui.callClearAllFunction(new QEVuiToolbuttonEvent());
            objs.Insert(0, obj);
            rec = record;
        }
        if (rec == null) return;
        string scene = rec.galleryScene;
        if (Globals.gallerySceneDefaults != null && Globals.gallerySceneDefaults.TryGetValue(scene ?? "", out var mapped)) scene = mapped;
        if (ui)
        {
            ui.displayGalleryScene(scene, rec.layer, false, false, true, false, false);
            ui.updateUIforSelectedObject(objs[0]);
        }
        var manager = GetComponent<QEV_ObjectManager>();
        if (manager) manager.activateObjectsAndSelect(objs.ToArray());
        if (ui)
        {
            ui.updateContentsWithSelected();
            ui.updateContentsWithSelectedSingle(objs[0], ui.getSystemId(rec.category));
        }
        var pivot = GameObject.Find("Main Camera Target");
        var orbit = pivot ? pivot.GetComponent<CameraControl>() : null;
        // Framed as its best view frames it: no nearer than the smallest zoom. A fixed lower limit
        // larger than the model's farthest zoom would stand every structure at zoomMax.
        if (orbit) orbit.cameraHomeObject(orbit.zoomMin);
    }

    /// The last gallery view carrying the slide of that name, applied.
    public void setSlideFromSearch(string slideCode)
    {
        viewState found = null;
        foreach (var v in GalleryViews()) if (v.slideName == slideCode) found = v;
        if (found == null) return;
        found.display();
        Globals.currentView = found;
    }

    /// The last gallery view of that view code at its default layer; with no match the current view again.
    public void setViewFromSearch(string viewCode)
    {
        var v = Globals.currentView;
        foreach (var candidate in GalleryViews()) if (candidate.viewCode == viewCode) v = candidate;
        if (v == null) return;
        v.display(v.defaultLayer);
        Globals.currentView = v;
    }

    static IEnumerable<viewState> GalleryViews() =>
        Globals.galleryBookmarks == null ? Enumerable.Empty<viewState>() : Globals.galleryBookmarks.views.Values.Where(v => v != null);

    /// A search result as XML: results/type says which of structure, slide or view, results/value the code.
    public void setXmlFromSearch(string xmlText)
    {
        var doc = new XDocumentQZ();
        try { doc.LoadXml(xmlText ?? ""); }
        catch (System.Xml.XmlException e)
        {
            Debug.LogWarning("Search result not read: " + e.Message);
            return;
        }
        string type = doc.SelectSingleNode("results/type")?.InnerText ?? "";
        string value = doc.SelectSingleNode("results/value")?.InnerText ?? "";
        switch (type)
        {
            case "structure": setStructureFromSearch(value); break;
            case "slide": setSlideFromSearch(value); break;
            case "view": setViewFromSearch(value); break;
        }
        var ui = GetComponent<QEV_UImain>();
        if (ui) ui.hideQuickStart();
    }

    public override void OnApplicationPause(bool pause)
    {
        if (pause) endPinging();
        else if (startup) startup = false;
        else
        {
            startPinging();
            Debug.Log(_internetCheck && _internetCheck.state == connectionState.connected ? "Internet status is on" : "Internet status is off");
            startup = false;
        }
    }

    public override void OnApplicationQuit() => Debug.Log("App closed");

    public override void OnEnable() { if (!_pinging) startPinging(); }
    public override void OnDisable() { if (_pinging) endPinging(); }

    public void startPinging()
    {
        if (!Application.isMobilePlatform || _pinging) return;
        _pinging = true;
        InternetCheck.OnInternetPing += OnInternetPing;
        InternetCheck.OnInternetConnected += OnInternetConnected;
        InternetCheck.OnInternetDisconnected += OnInternetDisconnected;
    }

    public void endPinging()
    {
        if (!Application.isMobilePlatform || !_pinging) return;
        _pinging = false;
        InternetCheck.OnInternetPing -= OnInternetPing;
        InternetCheck.OnInternetConnected -= OnInternetConnected;
        InternetCheck.OnInternetDisconnected -= OnInternetDisconnected;
    }

    public void OnInternetPing() { }
    public void OnInternetConnected() => Debug.Log("Internet connected.");

    public void OnInternetDisconnected()
    {
        Debug.Log("Internet disconnected.");
        var ui = GetComponent<QEV_UImain>();
        if (ui) ui.disableShareButton();
    }
}
