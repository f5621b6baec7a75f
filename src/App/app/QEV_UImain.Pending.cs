#warning QEV_UImain has members that are not built yet (QEV_UImain.Pending.cs)
using System.Collections;
using Engine;

namespace Strovane;

// The main screen's members that are not built yet. Each reports itself once per world and then
// does the least that keeps the app working; when its feature lands, the member moves to
// QEV_UImain.cs without the attribute and the Reached call.
public partial class QEV_UImain
{
    // ---- start-up and the language switch ----

    [Pending("the structure-text panel")]
    public void changeStructureText(string text) => Pending.Reached();

    [Pending("the toolbars")]
    public void translateButtonText() => Pending.Reached();

    /// No quick-start picture is shown.
    [Pending("the quick-start screen")]
    public IEnumerator loadQuickStart()
    {
        Pending.Reached();
        yield break;
    }

    /// The language switch as far as the present components allow: the UI texts, the content
    /// databases, then contents, search and views rebuilt.
    [Pending("the main screen's own texts in the language switch")]
    public IEnumerator translateUI()
    {
        Pending.Reached();
        var current = Globals.language ?? Globals.BuiltInEnglish();
        Globals.translationOn = current.language != supportedLanguages.english;
        var globals = GetComponent<Globals>();
        if (globals)
            yield return globals.translateUIstrings();
        var db = GetComponent<DatabaseReader>();
        if (db)
            yield return db.initialise();
        var app = GetComponent<QEV_MainApp>();
        if (app)
        {
            var ignore = Globals.hideDissections ? "Dissections" : "";
            app.initFullContents();
            app.initialiseSearch(ignore);
            app.initBookmarks(ignore);
        }
    }

    // ---- toolbar buttons ----

    [Pending("the toolbar's home button")]
    public void changeHomeToggle(bool t) => Pending.Reached();

    [Pending("the toolbar's home button")]
    public void toggleHomeButton() => Pending.Reached();

    /// Home frames every shown structure.
    [Pending("the toolbar's home button")]
    public bool isHomingSetToAll()
    {
        Pending.Reached();
        return true;
    }

    [Pending("the toolbar's ghost button")]
    public void changeGhostToggle() => Pending.Reached();

    [Pending("the toolbar's ghost button")]
    public void setToOpaqueButton() => Pending.Reached();

    [Pending("the toolbar's ghost button")]
    public void setToOpaqueAllButton() => Pending.Reached();

    [Pending("the toolbar's hide button")]
    public void changeRemoveToggle(bool t) => Pending.Reached();

    [Pending("the toolbar's hide button")]
    public void forceChangeRemoveToggle(bool t) => Pending.Reached();

    [Pending("the toolbar's hide button")]
    public void setAddRemoveToAdd() => Pending.Reached();

    /// Leaves the context mode's flag off; there is no context toolbar to restore.
    [Pending("the context toolbar")]
    public void clearContextState()
    {
        Pending.Reached();
        Globals.contextToggle = false;
    }

    // ---- contents tree ----

    [Pending("the contents tree's system buttons")]
    public void highlightSystem(string sys, bool toggleOthers) => Pending.Reached();

    [Pending("the contents tree's system buttons")]
    public void unhighlightSystem(string sys) => Pending.Reached();

    [Pending("the contents tree's system buttons")]
    public void unhighlightAllSystems() => Pending.Reached();

    /// No system index is known: -1.
    [Pending("the contents tree")]
    public int getSystemId(string sys)
    {
        Pending.Reached();
        return -1;
    }

    // ---- selected structure ----

    /// Shows nothing about the structure and answers that its system is unknown (-1).
    [Pending("the structure-text panel and the title trail")]
    public int updateUIforSelectedObject(GameObject obj, anatomyStructure record, string text, bool examined)
    {
        Pending.Reached();
        return -1;
    }

    [Pending("the title trail")]
    public void clearCookieCrumb() => Pending.Reached();

    [Pending("the title trail")]
    public void uninitialiseCookieCrumb() => Pending.Reached();

    [Pending("the slide viewer")]
    public void highlightSlideFromModel(Color colour) => Pending.Reached();

    [Pending("the slide viewer")]
    public void highlightSlideFromModel(GameObject obj) => Pending.Reached();

    [Pending("the slide viewer")]
    public void highlightSlideFromModel(GameObject[] objs) => Pending.Reached();

    [Pending("the search panel")]
    public void updateSearchResults() => Pending.Reached();

    // ---- views and annotations ----

    [Pending("the navigation history")]
    public void addToHistory() => Pending.Reached();


    // ---- applying saved views ----


    [Pending("the slide viewer")]
    public void slideDownload(string name, string title, mediaType type) => Pending.Reached();

    [Pending("the slide viewer")]
    public void clearAllSlideHighlights() => Pending.Reached();

    [Pending("the slide viewer")]
    public void slideClear() => Pending.Reached();

    // ==== members of later features the main screen binds or draws ====

    // ---- the UI scale and the skin ----




    // ---- what the GUI pass draws of later features ----

    [Pending("the markup, the scene labels and the corner image")]
    public void drawOverlays() => Pending.Reached();

    [Pending("the freehand markup")]
    public void pauseMarkupDrawing() => Pending.Reached();

    [Pending("the quick-start screen")]
    public void drawQuickStart() => Pending.Reached();


    [Pending("the favourites export")]
    public void exportBookmarks() => Pending.Reached();

    /// Until the shortcut table exists: the view-mode keys (i, e, c) and the stereo key (Alt + A),
    /// skipped for one pass while a text field takes the keys.
    [Pending("the keyboard shortcuts")]
    public void shortcuts()
    {
        Pending.Reached();
        if (Globals.disableShortcuts)
        {
            Globals.disableShortcuts = false;
            return;
        }
        sceneModeKeys(Event.current);
        renderModeKeys(Event.current);
    }

    [Pending("the slide viewer")]
    public void blockSlideClicks() => Pending.Reached();

    [Pending("the slide viewer")]
    public void showSlideViewer() => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void openToolsPanelImmediate() => Pending.Reached();

    [Pending("the toolbar's button states")]
    public void updateAllSolidButtonState() => Pending.Reached();

    [Pending("the structure-text panel and the title trail")]
    public void updateUIforSelectedObject(GameObject obj) => Pending.Reached();

    [Pending("the toolbar's home button")]
    public void resetHomeButton() => Pending.Reached();

    [Pending("the contents tree's system buttons")]
    public void updateSystemHighlightsForAllSelected() => Pending.Reached();

    /// Only the mode flag: there is no inspect button yet.
    [Pending("the mode buttons")]
    public void setInspect(bool state)
    {
        Pending.Reached();
        Globals.inspectToggle = state;
    }

    /// Only the mode flag: there is no examine button yet.
    [Pending("the mode buttons")]
    public void setExamine(bool state)
    {
        Pending.Reached();
        Globals.examineToggle = state;
    }

    /// Only the mode flag: there is no context button yet.
    [Pending("the mode buttons")]
    public void setContext(bool state)
    {
        Pending.Reached();
        Globals.contextToggle = state;
    }
}

// The main screen's calls from the view modes, the link highlight, the annotations and the AR mode.
public partial class QEV_UImain
{
    /// Logged only: there is no warning window yet.
    [Pending("the warning window")]
    public void displayHiddenObjectWarningMessage()
    {
        Pending.Reached();
        Debug.Log(Globals.Ms_HiddenObject);
    }

    /// Logged only: there is no warning window yet.
    [Pending("the warning window")]
    public void displayMissingLinkMessage(string regions)
    {
        Pending.Reached();
        Debug.Log(Globals.Ms_NotAvailableInThisRegion + " " + regions);
    }











    [Pending("the outline render mode")]
    public void hideOutlineCamera() => Pending.Reached();

    [Pending("the outline render mode")]
    public void showOutlineCamera() => Pending.Reached();

    [Pending("the navigation history")]
    public bool canStepBack()
    {
        Pending.Reached();
        return false;
    }

    [Pending("the navigation history")]
    public bool canStepForward()
    {
        Pending.Reached();
        return false;
    }

    [Pending("the title trail")]
    public void drawTitleTrail(Rect r)
    {
        Pending.Reached();
        GUI.Box(r, Globals.translateTitle(_productTitle), GUI.skin.GetStyle("MpBarTop"));
    }

    [Pending("the pronunciation audio")]
    public void playAudioFile() => Pending.Reached();

    [Pending("the quick-start screen")]
    public void openInfo() => Pending.Reached();

    [Pending("the drag scrolling of the trays")]
    public void onFingerDrag(Finger finger) => Pending.Reached();

    [Pending("the drag scrolling of the trays")]
    public void onFingerRelease(Finger finger) => Pending.Reached();

    [Pending("the slide viewer area")]
    public int calcPanelWidth()
    {
        Pending.Reached();
        return calcDefaultPanelWidth();
    }

    [Pending("the search field")]
    public void defocusSearchImmediately() => Pending.Reached();

    [Pending("the contents tree")]
    public void callSystemSelectFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the freehand markup")]
    public void applyBrushSize() => Pending.Reached();


    // ---- tray contents (each tray shows its background until its content lands) ----

    [Pending("the structure-text tray")]
    public void structureText()
    {
        Pending.Reached();
        emptyTray(_panelWidthLeft);
    }

    [Pending("the favourites tray")]
    public void favourites()
    {
        Pending.Reached();
        emptyTray(_panelWidthLeft);
    }


    [Pending("the annotation tool tray")]
    public void toolTray()
    {
        Pending.Reached();
        emptyTray(_panelWidthLeft);
    }

    [Pending("the search field")]
    public void searchTermEntry()
    {
        Pending.Reached();
        GUI.Box(new Rect(0, 0, _panelWidthRight, _topToolbarHeight + 5), _searchTermString, GUI.skin.GetStyle("MpBarTopSearch"));
    }

    [Pending("the search results")]
    public void forceUpdateSearchResults() => Pending.Reached();

    [Pending("the search results")]
    public void searchResultsFound(string text) => Pending.Reached();


    // ---- left toolbar: buttons 0 to 4 open their (empty) tray ----

    [Pending("the structure-text tray")]
    public void callStructureTextFunction(QEVuiToolbuttonEvent e)
    {
        Pending.Reached();
        leftTrayButton(e, structureText);
    }

    [Pending("the favourites tray")]
    public void callFavouritesFunction(QEVuiToolbuttonEvent e)
    {
        Pending.Reached();
        leftTrayButton(e, favourites);
    }


    [Pending("the annotation tool tray")]
    public void callToolsFunction(QEVuiToolbuttonEvent e)
    {
        Pending.Reached();
        leftTrayButton(e, toolTray);
    }

    [Pending("the share dialog")]
    public void callShareFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the camera pad")]
    public void callControlsFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the search results")]
    public void callSearchFunction(QEVuiToolbuttonEvent e)
    {
        Pending.Reached();
        openSearchBox(e);
    }


    // ---- view toolbar ----

    [Pending("the view toolbar commands")]
    public void callContextFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the view toolbar commands")]
    public void callInspectFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the view toolbar commands")]
    public void callExamineFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the view toolbar commands")]
    public void callGhostFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the view toolbar commands")]
    public void callAddRemoveFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the view toolbar commands")]
    public void callHomeFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the view toolbar commands")]
    public void callMultiSelectFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the view toolbar commands")]
    public void callClearAllFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the view toolbar commands")]
    public void callOpaqueAllFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the history buttons")]
    public void callHistoryPreviousFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the history buttons")]
    public void callHistoryNextFunction(QEVuiToolbuttonEvent e) => Pending.Reached();


    // ---- annotation toolbar ----

    [Pending("the annotation tool tray")]
    public void callAddLabelFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callRemoveLabelFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callEditLabelFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callMoveLabelFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callAddPinFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callRemovePinFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callEditPinFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callLineDrawFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callArrowDrawFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callBrushDrawFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callDrawColourFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callBrushSizeFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callAnnotationFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callEraseBrushFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callEraseAllFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callLockDrawingFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callCircleDrawFunction(QEVuiToolbuttonEvent e) => Pending.Reached();


    // ---- windows ----

    [Pending("the warning window")]
    public void closeWarningMessage() => Pending.Reached();

    [Pending("the favourites tray")]
    public void okOverWriteFavourite() => Pending.Reached();

    [Pending("the favourites tray")]
    public void cancelOverWriteFavourite() => Pending.Reached();

    [Pending("the favourites tray")]
    public void okRemoveFavourite() => Pending.Reached();

    [Pending("the favourites tray")]
    public void cancelRemoveFavourite() => Pending.Reached();

    [Pending("the favourites tray")]
    public void okExitEditFavourites() => Pending.Reached();

    [Pending("the favourites tray")]
    public void cancelExitEditFavourites() => Pending.Reached();

    [Pending("the snapshot")]
    public void saveImageInput(Rect r) => Pending.Reached();

    [Pending("the snapshot")]
    public void callSaveImageOK() => Pending.Reached();

    [Pending("the snapshot")]
    public void callSaveImageCancel() => Pending.Reached();

    [Pending("the access-code dialog")]
    public void accessCodeInput(Rect r) => Pending.Reached();

    [Pending("the access-code dialog")]
    public void callAccessCodeOK() => Pending.Reached();

    [Pending("the access-code dialog")]
    public void callAccessCodeCancel() => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void clearMarkupMessage(Rect r) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void brushSize(Rect r) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void colourPicker(Rect r) => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callClearMarkupOK() => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callClearMarkupCancel() => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callBrushSizeCancel() => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void callColourPickerCancel() => Pending.Reached();

    [Pending("the share dialog")]
    public void saveURLinput(Rect r) => Pending.Reached();

    [Pending("the share dialog")]
    public void callShareURLoK() => Pending.Reached();

    [Pending("the share dialog")]
    public void callShareURLcancel() => Pending.Reached();

    [Pending("the camera pad")]
    public void controls(Rect r) => Pending.Reached();

    [Pending("the camera pad")]
    public void callControlsCancel() => Pending.Reached();

    // The background of a tray whose content is not built yet.
    void emptyTray(int width)
    {
        GUI.enabled = true;
        GUI.Label(new Rect(0, 0, width, clampScreen.height() - _topToolbarHeight), "", GUI.skin.GetStyle("MpWhiteSquareTool"));
        GUI.enabled = _UIenabled;
    }
}

// The favourites exchange's part of the main screen: the message windows, the share dialog and
// the favourites list are not built yet. The messages go to the log, so that a run still says
// what happened.
public partial class QEV_UImain
{
    [Pending("the share dialog")]
    public void displayShareWarningMessage()
    {
        Pending.Reached();
        Debug.Log("Share: " + Globals.Ms_ShareRetrievalErrorIpad);
    }

    [Pending("the favourites message window")]
    public void displayBookmarksMessage(string msg)
    {
        Pending.Reached();
        Debug.Log("Favourites: " + msg);
    }

    [Pending("the favourites message window")]
    public void displayFailedToConnectMessage()
    {
        Pending.Reached();
        Debug.Log("Favourites: " + Globals.Ms_FailedToConnect);
    }

    [Pending("the share dialog")]
    public void displayShareOptions()
    {
        Pending.Reached();
        Debug.Log("Share: " + Globals.bookmarkAccessCode);
    }

    [Pending("the warning window")]
    public void displayDownloadTimedOut(string message)
    {
        Pending.Reached();
        Debug.Log("Warning: " + message);
    }

    [Pending("the warning window")]
    public void hideWarningMessage() => Pending.Reached();

    [Pending("the quick-start screen")]
    public void hideQuickStart() => Pending.Reached();

    [Pending("the favourites list")]
    public void initialiseFavouriteList() => Pending.Reached();

    [Pending("the favourites tray")]
    public void favouriteItemSelected(string name) => Pending.Reached();

    [Pending("the share dialog")]
    public void closeGalleryPanelFromShareLink() => Pending.Reached();

    [Pending("the share dialog")]
    public void openSlideFromShareLink() => Pending.Reached();
}
