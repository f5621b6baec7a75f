namespace Strovane;

/// What the favourites exchange with the web service asks of the main screen: its message windows,
/// the share dialog, the favourites list and the trays a shared view opens. `QEV_UImain`
/// implements it; tests put a recording double in its place.
public interface IFavouritesScreen
{
    /// Closes the share dialog and shows the share-retrieval warning in the shared warning window.
    void displayShareWarningMessage();
    /// The favourites message window with `msg`.
    void displayBookmarksMessage(string msg);
    /// The favourites message window with the failed-to-connect text.
    void displayFailedToConnectMessage();
    /// Switches the share dialog to its copy-and-mail options for the code or link now in
    /// `Globals.bookmarkAccessCode`.
    void displayShareOptions();
    /// The shared warning window with `message` and an OK button.
    void displayDownloadTimedOut(string message);
    /// Hides the shared warning window and enables the main screen again.
    void hideWarningMessage();
    void hideQuickStart();
    /// Refills the favourites list with the user's names of the current kind.
    void initialiseFavouriteList();
    /// Opens the favourite `name` as if it had been picked in the tray.
    void favouriteItemSelected(string name);
    void closeGalleryPanelFromShareLink();
    void openSlideFromShareLink();
    /// Closes the left tray as the layout rule says.
    void autoCloseLeftPanel();
}
