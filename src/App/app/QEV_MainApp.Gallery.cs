namespace Strovane;

// The app controller's part of the gallery: filling the main screen's folder list from the
// gallery store once the views are read.
public partial class QEV_MainApp
{
    /// Fills the gallery folders with the gallery's scenes and their labels and shows them; the
    /// categories containing `ignore` (when not empty) are hidden.
    public void initialiseGalleryFolders(string ignore)
    {
        var ui = GetComponent<QEV_UImain>();
        var store = Globals.galleryBookmarks;
        if (!ui || store == null) return;
        var folders = ui.getGallerySceneFolders();
        folders.initialiseFolders("scene", store.getSystemScenes(""), store.getSystemSceneLabels(), ignore ?? "");
        folders.display = true;
    }

    /// Shows or hides the gallery's scene folders whose category contains `name` (an empty name:
    /// every folder).
    public void showGalleryFolder(string name, bool show)
    {
        var ui = GetComponent<QEV_UImain>();
        if (!ui) return;
        var folders = ui.getGallerySceneFolders();
        if (show) folders.showFolder(name ?? "");
        else folders.hideFolder(name ?? "");
    }
}
