using Engine;

namespace Strovane;

// Notices to the user: the shared warning window (one OK button, drawn even while the interface is
// disabled) and the favourites message window, and the small commands that go with them.
public partial class QEV_UImain
{
    // ---- the warning window ----

    /// Shows `text` in the warning window with its OK button.
    public void showWarning(string text)
    {
        if (_warningMessage == null) return;
        // A device alert may have renamed the shared window; a warning is user information again.
        _warningMessage.setWindowName(Globals.Nm_userInformation);
        _warningMessage.setMessage(text ?? "");
        _warningMessage.setOK(Globals.Nm_OK);
        _warningMessage.display = true;
    }

    public void displayHiddenObjectWarningMessage() => showWarning(Globals.Ms_HiddenObject);

    public void displayGroupNotInSceneMessage() => showWarning(Globals.Ms_GroupNotInScene);

    /// The linked structure lies in other regions: their names, cleaned, in bold italics.
    public void displayMissingLinkMessage(string regions) =>
        showWarning(Globals.Ms_NotAvailableInThisRegion + ":\n<b><i>" + cleanRegionList(regions) + "</i></b>");

    /// "regions=PelvisFemale_Deep" reads "Female Pelvis Deep".
    public static string cleanRegionList(string regions) =>
        (regions ?? "").Replace("_", " ").Replace("regions=", "").Replace("PelvisFemale", "Female Pelvis").Replace("PelvisMale", "Male Pelvis");

    /// The share link could not be made: the share dialog is cancelled too.
    public void displayShareWarningMessage()
    {
        callShareURLcancel();
        if (_shareURLInputDialog != null) _shareURLInputDialog.display = false;
        showWarning(Globals.Ms_ShareRetrievalErrorIpad);
    }

    public void displayCopiedToPasteBoardMessage() => showWarning(Globals.Ms_CopiedToPasteBoard);

    public void displayFavsResetMessage() => showWarning(Globals.Ms_FavsReset);

    public void displayDownloadTimedOut(string message) => showWarning(message);

    public void displayImageSavedMessage(string path) => showWarning("Image saved to " + path);

    public void displayRestartToTakeEffect() => showWarning(Globals.Ms_RestartToTakeEffect);

    public void displayRestartRequiredToTakeEffect() => showWarning(Globals.Ms_RestartIsRequired);

    public void displayBookmarkHasAttachmentsWarningMessage() => showWarning(Globals.Ms_BookmarkHasAttachments);

    /// The warning window's OK: nothing more to do.
    public void closeWarningMessage() { }

    /// Hides the warning window and enables the interface again (the end of a favourites request).
    public void hideWarningMessage()
    {
        if (_warningMessage != null) _warningMessage.display = false;
        _UIenabled = true;
    }

    // ---- the favourites message window ----

    void showBookmarksMessage(string text)
    {
        if (_bookmarksMessage == null) return;
        _bookmarksMessage.setMessage(text ?? "");
        _bookmarksMessage.display = true;
    }

    public void displayFailedToConnectMessage() => showBookmarksMessage(Globals.Ms_FailedToConnect);

    public void displayBookmarksFullMessage() => showBookmarksMessage(Globals.Ms_StorageSpaceFull);

    public void displayBookmarksMessage(string msg) => showBookmarksMessage(msg);

    // ---- the interface ----

    public void enableUI() => _UIenabled = true;

    public void disableUI() => _UIenabled = false;

    /// The share dialog's cancel: the share button off, the warning hidden, the interface enabled.
    public void callShareURLcancel()
    {
        if (_shareButton != null) _shareButton.toggleOff();
        hideWarningMessage();
    }
}
