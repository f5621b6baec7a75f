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

    [Pending("the gallery tray")]
    public void openGalleryPanelImmediate(bool openSlide) => Pending.Reached();

    [Pending("the gallery folder list")]
    public void setScrollerPosition() => Pending.Reached();


    // ---- toolbar buttons ----





    // ---- contents tree ----

    [Pending("the contents tree")]
    public void treatContentsLikeMultiSelect() => Pending.Reached();

    [Pending("the contents tree")]
    public void treatContentsAsSingleSelect() => Pending.Reached();

    [Pending("the contents tree")]
    public void updateContentsWithSelectedSingle(GameObject obj, int sysId) => Pending.Reached();

    [Pending("the contents tree")]
    public void updateContentsDeselectSingle(GameObject obj, int sysId) => Pending.Reached();

    [Pending("the contents tree")]
    public void updateContentsWithSelected() => Pending.Reached();

    [Pending("the contents tree")]
    public void updateContentsWithHiddenOrShown() => Pending.Reached();

    [Pending("the contents tree")]
    public void clearSelectedStateInContents() => Pending.Reached();


    /// No system index is known: -1.
    [Pending("the contents tree")]
    public int getSystemId(string sys)
    {
        Pending.Reached();
        return -1;
    }

    // ---- selected structure ----



    // ---- views and annotations ----

    [Pending("the gallery tray")]
    public void dontUpdateGalleryCamera() => Pending.Reached();

    // ---- applying saved views ----

    /// Cadaver colours on or off, as far as the structures go: the flag, the materials and the
    /// selection's highlight again. Not saved yet.
    [Pending("the render options")]
    public void cadaver(bool state)
    {
        Pending.Reached();
        Globals.cadaverMode = state;
        var manager = GetComponent<QEV_ObjectManager>();
        if (!manager) return;
        manager.cadaverMaterials();
        manager.highlightCurrentSelection(true);
    }

    // ==== members of later features the main screen binds or draws ====

    // ---- the UI scale and the skin ----

    [Pending("the UI scale")]
    public void setDPIscale(string prefix)
    {
        Pending.Reached();
        _UIscale = clampScreen.calculateUIscale();
        _UIfontsUpdated = false;
        scaleUI();
    }

    [Pending("the UI scale")]
    public IEnumerator waitAndSetDPIscale(string prefix)
    {
        Pending.Reached();
        yield break;
    }

    [Pending("the UI scale")]
    public void scaleUI()
    {
        Pending.Reached();
        scaleUIvariables();
        if (_QEVskin == null && QEVskin != null) _QEVskin = QEVskin.Clone();
        if (!_UIinitialised) return;
        updateCookieRect();
        setLeftPanelWidth();
        setRightPanelWidth();
        updateToolTrayPanels();
        setControlsWindowSizeAndPlace();
    }

    [Pending("the label sizes")]
    public void setLabelSize(bool forced) => Pending.Reached();

    [Pending("the preferences")]
    public void loadPrefs() => Pending.Reached();


    // ---- what the GUI pass draws of later features ----

    [Pending("the favourites export")]
    public void exportBookmarks() => Pending.Reached();



    [Pending("the annotation tool tray")]
    public void openToolsPanelImmediate() => Pending.Reached();



}

// The main screen's calls from the view modes, the link highlight, the annotations and the AR mode.
public partial class QEV_UImain
{
    /// The gallery holds no views yet, so there is nothing to show.
    [Pending("the gallery views")]
    public void displayGalleryScene(string name, int layer, bool updateSelection, bool useCamera, bool doHistory, bool openTools, bool displaySlide) =>
        Pending.Reached();

    /// Applies the gallery view as it is, without the view toolbar's resets.
    [Pending("the gallery tray")]
    public void displaySceneBookmark(string name, int layer, bool updateSelection, bool useCamera, bool openTools, bool displaySlide)
    {
        Pending.Reached();
        if (Globals.galleryBookmarks != null) Globals.galleryBookmarks.displayView(name, layer, updateSelection, useCamera, openTools, displaySlide);
    }

    [Pending("the contents tree")]
    public void displayContentFolder(string[] folderNames, bool clearContextMode) => Pending.Reached();


    /// The walls' renderers follow `Globals.showWalls`.
    [Pending("the settings panel's walls switch")]
    public void setWalls()
    {
        Pending.Reached();
        foreach (var wall in GameObject.FindGameObjectsWithTag("wall"))
        {
            var r = wall.GetComponent<Renderer>();
            if (r) r.enabled = Globals.showWalls;
        }
    }





    [Pending("the outline render mode")]
    public void hideOutlineCamera() => Pending.Reached();

    [Pending("the outline render mode")]
    public void showOutlineCamera() => Pending.Reached();


    [Pending("the drag scrolling of the trays")]
    public void onFingerDrag(Finger finger) => Pending.Reached();

    [Pending("the drag scrolling of the trays")]
    public void onFingerRelease(Finger finger) => Pending.Reached();


    [Pending("the contents tree")]
    public void initialiseSytemMenu(bool open, string systemName, int id) => Pending.Reached();

    [Pending("the contents tree")]
    public void callSystemSelectFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the freehand markup")]
    public void applyBrushSize() => Pending.Reached();


    // ---- tray contents (each tray shows its background until its content lands) ----

    [Pending("the gallery tray")]
    public void gallery()
    {
        Pending.Reached();
        emptyTray(_panelWidthLeft);
    }

    [Pending("the settings tray")]
    public void settings()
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

    [Pending("the contents tree")]
    public void contents()
    {
        Pending.Reached();
        emptyTray(_panelWidthRight);
    }

    // ---- left toolbar: buttons 0 to 4 open their (empty) tray ----

    [Pending("the gallery tray")]
    public void callGalleryFunction(QEVuiToolbuttonEvent e)
    {
        Pending.Reached();
        leftTrayButton(e, gallery);
    }

    [Pending("the settings tray")]
    public void callSettingsFunction(QEVuiToolbuttonEvent e)
    {
        Pending.Reached();
        leftTrayButton(e, settings);
    }

    [Pending("the annotation tool tray")]
    public void callToolsFunction(QEVuiToolbuttonEvent e)
    {
        Pending.Reached();
        leftTrayButton(e, toolTray);
    }

    [Pending("the snapshot")]
    public void callSnapshotFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    // ---- view toolbar ----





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


    [Pending("the snapshot")]
    public void saveImageInput(Rect r) => Pending.Reached();

    [Pending("the snapshot")]
    public void callSaveImageOK() => Pending.Reached();

    [Pending("the snapshot")]
    public void callSaveImageCancel() => Pending.Reached();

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



}
