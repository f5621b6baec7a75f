#warning QEV_UImain has members that are not built yet (QEV_UImain.Pending.cs)
using System.Collections;
using Engine;

namespace Strovane;

// The main screen's members that are not built yet. Each reports itself once per world and then
// does the least that keeps the app working; when its feature lands, the member moves to
// QEV_UImain.cs without the attribute and the Reached call.
public partial class QEV_UImain
{
    /// No system index is known: -1.
    [Pending("the contents tree")]
    public int getSystemId(string sys)
    {
        Pending.Reached();
        return -1;
    }

    [Pending("the favourites export")]
    public void exportBookmarks() => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void openToolsPanelImmediate() => Pending.Reached();

    [Pending("the outline render mode")]
    public void hideOutlineCamera() => Pending.Reached();

    [Pending("the outline render mode")]
    public void showOutlineCamera() => Pending.Reached();

    [Pending("the drag scrolling of the trays")]
    public void onFingerDrag(Finger finger) => Pending.Reached();

    [Pending("the drag scrolling of the trays")]
    public void onFingerRelease(Finger finger) => Pending.Reached();

    [Pending("the contents tree")]
    public void callSystemSelectFunction(QEVuiToolbuttonEvent e) => Pending.Reached();

    [Pending("the freehand markup")]
    public void applyBrushSize() => Pending.Reached();

    [Pending("the annotation tool tray")]
    public void toolTray()
    {
        Pending.Reached();
        emptyTray(_panelWidthLeft);
    }

    [Pending("the annotation tool tray")]
    public void callToolsFunction(QEVuiToolbuttonEvent e)
    {
        Pending.Reached();
        leftTrayButton(e, toolTray);
    }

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
