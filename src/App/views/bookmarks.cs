/*
 * Finds saved records by name, lists their names, reorders them and applies them to the live
 * scene. Applying a name looks up its record, makes it current in thisView, thisGroup or
 * thisCamera, and then tells that record to display, select or set itself. Adding works the other
 * way: the current record must be in place first, since the add methods take only a name and store
 * whatever is current under it. Adding at the top puts a newly built map in the field, and the
 * static rename and move helpers return their result, so the caller has to store it.
 */
using System.Collections;
using Engine;

namespace Strovane;

/// A store of saved views: scene views, groups and cameras, each in a map that keeps insertion
/// order (store order), and the current record of each kind that capture, reading and adding act
/// on. Two live for the whole run, the gallery and the favourites; the context mode makes a third
/// for the view it restores. Capture is in bookmarks.Capture.cs, the document in
/// bookmarks.Writer.cs and bookmarks.Reader.cs.
public partial class bookmarks
{
    public const string ClearAll = "Clear all";

    public bool writingBookmarks;
    /// <summary>
    /// Ordinal comparison makes names that differ only in case separate keys. The helpers that
    /// rebuild a map pass the same comparer, or a rebuilt map would match names differently.
    /// </summary>
    public OrderedDictionary<string, viewState> views = new(System.StringComparer.Ordinal);
    public OrderedDictionary<string, groupState> groups = new(System.StringComparer.Ordinal);
    public OrderedDictionary<string, cameraState> cameras = new(System.StringComparer.Ordinal);
    public Globals globals;
    /// <summary>
    /// Shared by lookups and adds: the category and default-layer getters set it too, and an
    /// unknown name leaves it null. Set it again after such a call and before addScene.
    /// </summary>
    public viewState thisView;
    public groupState thisGroup;
    public cameraState thisCamera;
    public viewState defaultView;
    public int defaultLayer;
    /// <summary>
    /// Changes only after a named view has been applied; a failed lookup and displayDefaultView
    /// both leave it alone.
    /// </summary>
    public string _currentViewname = "";
    public SceneLabel[] sceneLabelObjects;
    public ScenePin[] scenePinObjects;
    public Hashtable viewNamesDict = new();
    public Hashtable groupNamesDict = new();
    public Hashtable cameraNamesDict = new();

    public bookmarks(Globals globals)
    {
        this.globals = globals;
    }

    // ---- name lists: each walks its map in store order and puts every kept name in front ----

    static string[] Reversed<T>(OrderedDictionary<string, T> map, Func<string, T, bool> keep)
    {
        var names = new List<string>();
        foreach (var (key, value) in map)
            if (keep(key, value)) names.Insert(0, key);
        return names.ToArray();
    }

    /// <summary>
    /// The category filter works for "System" only; for another user type `ignore` has no effect.
    /// The ClearAll entry is left out whatever its type.
    /// </summary>
    public string[] getScenes(string user, string ignore) =>
        Reversed(views, (k, v) => k != ClearAll && v != null
            && (user == "System" ? v.vtype == "System" && v.category != ignore : v.vtype == user));

    public string[] getSystemScenes(string ignore) => getScenes("System", ignore);
    public string[] getUserScenes() => getScenes("User", "");

    static bool GalleryLanguageIsEnglish()
    {
        var language = Globals.language;
        return language == null || language.gallery == supportedLanguages.english;
    }

    /// <summary>
    /// Falls back to the stored name when the gallery is in English, the table lacks the name, or
    /// its value is not a string. An unset language counts as English.
    /// </summary>
    static string Label(Hashtable table, string name) =>
        !GalleryLanguageIsEnglish() && table.ContainsKey(name) ? table[name] as string ?? name : name;

    /// <summary>
    /// No category is left out here, so positions match those of getSystemScenes only when its
    /// `ignore` hits no view.
    /// </summary>
    public string[] getSystemSceneLabels() =>
        Reversed(views, (k, v) => k != ClearAll && v != null && v.vtype == "System").Select(n => Label(viewNamesDict, n)).ToArray();

    public string[] getGroups(string user) => Reversed(groups, (k, g) => g != null && g.vtype == user);
    public string[] getSystemGroups() => getGroups("System");
    public string[] getUserGroups() => getGroups("User");

    public string[] getSystemGroupLabels() =>
        Reversed(groups, (k, g) => k != ClearAll && g != null && g.vtype == "System").Select(n => Label(groupNamesDict, n)).ToArray();

    public string[] getCameras(string user) => Reversed(cameras, (k, c) => c != null && c.vtype == user);
    public string[] getSystemCameras() => getCameras("System");
    public string[] getUserCameras() => getCameras("User");

    public string[] getSystemCameraLabels() =>
        Reversed(cameras, (k, c) => k != ClearAll && c != null && c.vtype == "System").Select(n => Label(cameraNamesDict, n)).ToArray();

    // ---- lookups ----

    public bool viewExists(string n) => n != null && views.ContainsKey(n);
    public bool groupExists(string n) => n != null && groups.ContainsKey(n);
    public bool cameraExists(string n) => n != null && cameras.ContainsKey(n);

    /// <summary>
    /// Ignores the record's type, so a "System" name counts as existing too. A mode outside these
    /// three gives false.
    /// </summary>
    public bool exists(string n, bookmarkModes mode) => mode switch
    {
        bookmarkModes.scene => viewExists(n),
        bookmarkModes.group => groupExists(n),
        bookmarkModes.camera => cameraExists(n),
        _ => false,
    };

    /// <summary>
    /// Only "User" records count: a store full of "System" views is still empty here. An unknown
    /// mode reports false, meaning not empty.
    /// </summary>
    public bool empty(bookmarkModes mode) => mode switch
    {
        bookmarkModes.scene => getUserScenes().Length == 0,
        bookmarkModes.group => getUserGroups().Length == 0,
        bookmarkModes.camera => getUserCameras().Length == 0,
        _ => false,
    };

    /// The position of `n` among the mode's "User" names in store order, or -1.
    public int getID(string n, bookmarkModes mode)
    {
        if (!exists(n, mode)) return -1;
        // The last arm can only mean camera, because exists has already turned down other modes.
        var names = mode switch
        {
            bookmarkModes.scene => getUserScenes(),
            bookmarkModes.group => getUserGroups(),
            _ => getUserCameras(),
        };
        for (int i = 0; i < names.Length; i++)
        {
            if (mode == bookmarkModes.scene) Debug.Log(names[i]);
            // The list runs backwards, so the index is turned back into store order: with A, B, C
            // stored, C is found at 0 and gives 3 - 1 - 0 = 2. "System" entries are not counted,
            // so this is not an index into the map itself.
            if (names[i] == n) return names.Length - 1 - i;
        }
        return -1;
    }

    /// <summary>
    /// Makes the named view current as a side effect, even for callers that only want one of its
    /// values.
    /// </summary>
    viewState View(string n)
    {
        thisView = viewExists(n) ? views[n] : null;
        return thisView;
    }

    public string getSceneCategory(string n) => View(n)?.category ?? "";
    public string getSceneCategoryLabel(string n) => View(n)?.categoryLabel ?? "";
    public int getSceneDefaultLayer(string n) => View(n)?.defaultLayer ?? -1;
    /// <summary>
    /// Reads the map directly, so unlike the category getters it leaves thisView unchanged.
    /// </summary>
    public bool hasSlide(string n) => viewExists(n) && views[n].hasSlide();

    public GameObject[] getLayerObjects(string n, int layer) =>
        viewExists(n) ? views[n].getLayerObjects(layer) : Array.Empty<GameObject>();

    /// <summary>
    /// Next follows the reversed list, so it is the user view stored just before `n`. The last name
    /// and an unknown one come back unchanged, without wrapping.
    /// </summary>
    public string getNextBookmarkName(string n)
    {
        var names = getUserScenes();
        int i = Array.IndexOf(names, n);
        return i >= 0 && i + 1 < names.Length ? names[i + 1] : n;
    }

    public string getPreviousBookmarkName(string n)
    {
        var names = getUserScenes();
        int i = Array.IndexOf(names, n);
        // One test covers both the first name (0) and an unknown one (-1).
        return i > 0 ? names[i - 1] : n;
    }

    /// The first characters of every "User" scene, group and camera name, in list order.
    public string getNameHash()
    {
        var sb = new System.Text.StringBuilder();
        foreach (var n in getUserScenes().Concat(getUserGroups()).Concat(getUserCameras()))
            if (n.Length > 0) sb.Append(n[0]);
        return sb.ToString();
    }

    public viewState getDefaultView()
    {
        if (defaultView != null) return defaultView;
        // The fallback looks at the first entry only; a ClearAll view further down is not found.
        return views.Count > 0 && views.GetAt(0).Key == ClearAll ? views.GetAt(0).Value : null;
    }

    // ---- adding, replacing, reordering, removing ----

    public void setView(viewState view) => thisView = view;

    /// Replaces a view of that name in its place, carrying its note over, or appends.
    public void addScene(string n)
    {
        // The note is copied onto the current view before that view takes the slot, since the
        // replaced record leaves the map with its note.
        if (views.TryGetValue(n, out var old))
        {
            CarryNote(old);
            views[n] = thisView;
        }
        else views.Add(n, thisView);
    }

    public void addSceneAtTop(string n)
    {
        if (views.TryGetValue(n, out var old))
        {
            CarryNote(old);
            views[n] = thisView;
        }
        else views = AtTop(views, n, thisView);
    }

    /// <summary>
    /// Does nothing when the old view has no notes or no view is current, so a note already on the
    /// new view stays.
    /// </summary>
    void CarryNote(viewState old)
    {
        if (old != null && old.hasNotes() && thisView != null) thisView.addNotes(old.getNoteTitle(), old.getNoteText());
    }

    public void addGroup(string n)
    {
        if (groups.ContainsKey(n)) groups[n] = thisGroup;
        else groups.Add(n, thisGroup);
    }

    public void addGroupAtTop(string n)
    {
        if (groups.ContainsKey(n)) groups[n] = thisGroup;
        else groups = AtTop(groups, n, thisGroup);
    }

    public void addCamera(string n)
    {
        if (cameras.ContainsKey(n)) cameras[n] = thisCamera;
        else cameras.Add(n, thisCamera);
    }

    public void addCameraAtTop(string n)
    {
        if (cameras.ContainsKey(n)) cameras[n] = thisCamera;
        else cameras = AtTop(cameras, n, thisCamera);
    }

    /// <summary>
    /// `n` must not be in the map yet, or copying the old entries raises a duplicate-key error; the
    /// callers check first.
    /// </summary>
    static OrderedDictionary<string, T> AtTop<T>(OrderedDictionary<string, T> map, string n, T record)
    {
        var fresh = new OrderedDictionary<string, T>(System.StringComparer.Ordinal) { { n, record } };
        foreach (var (k, v) in map) fresh.Add(k, v);
        return fresh;
    }

    /// <summary>
    /// An unknown name is ignored. Removing a view does not clear thisView or _currentViewname,
    /// even if they refer to it.
    /// </summary>
    public void removeScene(string n) { if (n != null) views.Remove(n); }
    public void removeGroup(string n) { if (n != null) groups.Remove(n); }
    public void removeCamera(string n) { if (n != null) cameras.Remove(n); }

    /// A new map in the same order with the key at `id` renamed. A name that is another key
    /// raises the map's duplicate-key error; the given map is left as it was.
    public static OrderedDictionary<string, T> renameKey<T>(OrderedDictionary<string, T> map, int id, string name)
    {
        var fresh = new OrderedDictionary<string, T>(System.StringComparer.Ordinal);
        int i = 0;
        foreach (var (k, v) in map)
        {
            // Position decides, not the old key: renaming 1 to X in A, B, C gives A, X, C. An `id`
            // out of range yields a plain copy.
            fresh.Add(i == id ? name : k, v);
            i++;
        }
        return fresh;
    }

    /// <summary>
    /// Both positions must be within the map. Entries swap as key and value pairs, so each record
    /// keeps its name.
    /// </summary>
    static OrderedDictionary<string, T> Swapped<T>(OrderedDictionary<string, T> map, int a, int b)
    {
        var entries = map.ToList();
        (entries[a], entries[b]) = (entries[b], entries[a]);
        var fresh = new OrderedDictionary<string, T>(System.StringComparer.Ordinal);
        foreach (var (k, v) in entries) fresh.Add(k, v);
        return fresh;
    }

    /// Swaps `id` with the entry before it; at the front, the first entry goes to the end.
    public static OrderedDictionary<string, T> moveEntryUp<T>(OrderedDictionary<string, T> map, int id)
    {
        if (map.Count < 2) return map;
        // An `id` past the end is treated as the last entry: with three entries, 7 swaps positions
        // 1 and 2.
        if (id >= 1) return Swapped(map, Math.Min(id, map.Count - 1) - 1, Math.Min(id, map.Count - 1));
        var result = map;
        // Neighbour swaps carry the first entry along: A, B, C becomes B, A, C and then B, C, A. A
        // negative `id` ends up here too.
        for (int i = 0; i < map.Count - 1; i++) result = Swapped(result, i, i + 1);
        return result;
    }

    /// Swaps `id` with the entry after it; at the end, the last entry goes to the front.
    public static OrderedDictionary<string, T> moveEntryDown<T>(OrderedDictionary<string, T> map, int id)
    {
        // A negative `id` changes nothing here, whereas moveEntryUp treats it as the front.
        if (map.Count < 2 || id < 0) return map;
        if (id < map.Count - 1) return Swapped(map, id, id + 1);
        var result = map;
        // Works from the end: A, B, C becomes A, C, B and then C, A, B.
        for (int i = map.Count - 1; i > 0; i--) result = Swapped(result, i - 1, i);
        return result;
    }

    // ---- applying ----

    public void displayView(string n) => displayView(n, -1, true, true, true, true);

    public void displayView(string n, int layer) => displayView(n, layer, true, true, true, true);

    public void displayView(string n, int layer, bool updateSelection, bool useCamera) =>
        displayView(n, layer, updateSelection, useCamera, true, true);

    public void displayView(string n, int layer, bool updateSelection, bool useCamera, bool openTools) =>
        displayView(n, layer, updateSelection, useCamera, openTools, true);

    /// <summary>
    /// The shorter overloads end here, with -1 for the layer and true for the switches they omit.
    /// The current name and Globals.currentView are set after display returns, so display starts
    /// with the former view still in them.
    /// </summary>
    public void displayView(string n, int layer, bool updateSelection, bool useCamera, bool openTools, bool displaySlide)
    {
        if (View(n) == null) return;
        thisView.display(layer, updateSelection, useCamera, openTools, displaySlide);
        _currentViewname = n;
        Globals.currentView = thisView;
    }

    public void displayViewCamera(string n)
    {
        if (View(n) == null) return;
        thisView.displayCamera();
        _currentViewname = n;
        Globals.currentView = thisView;
    }

    public void displayViewCameraAnimated(string n)
    {
        if (View(n) == null) return;
        thisView.displayCameraAnimated();
        _currentViewname = n;
        Globals.currentView = thisView;
    }

    /// <summary>
    /// Uses only the assigned defaultView, not the ClearAll fallback of getDefaultView, and leaves
    /// Globals.currentView as it was.
    /// </summary>
    public void displayDefaultView()
    {
        if (defaultView == null) return;
        thisView = defaultView;
        thisView.display(defaultLayer);
    }

    /// <summary>
    /// An unknown name clears the current group but leaves the live selection untouched, because
    /// select never runs.
    /// </summary>
    public void selectGroup(string n)
    {
        thisGroup = groupExists(n) ? groups[n] : null;
        if (thisGroup != null) thisGroup.select();
    }

    public void setToCamera(string n)
    {
        thisCamera = cameraExists(n) ? cameras[n] : null;
        if (thisCamera != null) thisCamera.setTo();
    }

    public void animateToCamera(string n)
    {
        thisCamera = cameraExists(n) ? cameras[n] : null;
        if (thisCamera != null) thisCamera.animateTo();
    }
}
