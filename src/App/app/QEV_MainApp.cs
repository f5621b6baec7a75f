using Engine;

namespace Strovane;

/// The app controller: launch URL, favourites, usage statistics, pause and quit. What it does not do
/// yet is in QEV_MainApp.Pending.cs.
public partial class QEV_MainApp : ScriptBehaviour
{
    /// The built-in text resource holding the authored gallery.
    public const string GalleryResource = "Bookmarks";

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
}
