using Engine;

namespace Strovane;

/// The app controller: launch URL, favourites, usage statistics, pause and quit.
public partial class QEV_MainApp : ScriptBehaviour
{
    /// The built-in text resource holding the authored gallery.
    public const string GalleryResource = "Bookmarks";
    /// The category names in sorted order, each with line breaks for its blanks.
    public string[] _systemNames = Array.Empty<string>();

    /// The packaged data folder shipped with the app, without a trailing separator.
    public string getDataDirectory() => Application.dataPath.TrimEnd('/', '\\');

    /// Reads the gallery and the favourites and fills the gallery folders; `ignore` is the folder
    /// left out of them. Start-up goes on whatever the gallery holds: an unreadable one is logged
    /// and leaves what was read before it.
    public void initBookmarks(string ignore)
    {
        var asset = Resources.Load<TextAsset>(GalleryResource);
        if (asset == null) Debug.LogError("The built-in gallery \"" + GalleryResource + "\" is missing");
        else readGallery(asset.text);
        refreshFavourites();
        initialiseGalleryFolders(ignore);
        Globals.bookmarksReady = true;
    }

    /// The authored gallery document into the gallery store; false (and logged) when it is unreadable.
    public bool readGallery(string text)
    {
        Globals.galleryBookmarks ??= new bookmarks(GetComponent<Globals>());
        try
        {
            Globals.galleryBookmarks.read(text, Prefs.GetString("removedScenes", ""), Prefs.GetString("removedGroups", ""),
                Prefs.GetString("removedCameras", ""), GetComponent<Globals>());
            return true;
        }
        catch (Exception e) when (e is FormatException or System.Xml.XmlException)
        {
            Debug.LogError("The gallery could not be read: " + e.Message);
            return false;
        }
    }

    /// The gallery's default view, then a history entry of it.
    public void showDefaultGalleryScene()
    {
        if (Globals.galleryBookmarks != null) Globals.galleryBookmarks.displayDefaultView();
        addToHistory();
    }

    public void addToHistory()
    {
        var ui = GetComponent<QEV_UImain>();
        if (ui) ui.addToHistory();
    }

    /// The category names (line breaks for blanks) in the order of the category buttons.
    public string[] getSystemNames() => _systemNames;

    /// The index of a category name among the category buttons; -1 when absent. A name of several
    /// words is matched in its button form, with line breaks for blanks.
    public int getSystemId(string sys)
    {
        if (string.IsNullOrEmpty(sys)) return -1;
        if (sys.IndexOf(' ', 1) > 0) sys = sys.Replace(' ', '\n');
        return Array.IndexOf(_systemNames, sys);
    }

    /// The category buttons from the contents database (each category with its root as the
    /// button's text), then the tree under them.
    public void initFullContents()
    {
        var roots = new Dictionary<string, string>(System.StringComparer.Ordinal);
        foreach (var record in Globals.anatomyContents.Values)
            if (record != null && !string.IsNullOrEmpty(record.category))
                roots[record.category.Replace(' ', '\n')] = record.root ?? "";
        _systemNames = ArrayTools.Sort(roots.Keys.ToArray(), new StringComparer());
        var labels = _systemNames.Select(n => roots[n].Replace(' ', '\n')).ToArray();
        var ui = GetComponent<QEV_UImain>();
        if (ui) ui.initialiseSystemMenuFromContents(_systemNames, labels);
        var index = new Dictionary<string, int>(System.StringComparer.Ordinal);
        for (int i = 0; i < _systemNames.Length; i++) index[_systemNames[i]] = i;
        buildContentsTree(index);
    }
}
