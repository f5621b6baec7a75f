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

    [Pending("the outline render mode")]
    public void hideOutlineCamera() => Pending.Reached();

    [Pending("the outline render mode")]
    public void showOutlineCamera() => Pending.Reached();

    [Pending("the drag scrolling of the trays")]
    public void onFingerDrag(Finger finger) => Pending.Reached();

    [Pending("the drag scrolling of the trays")]
    public void onFingerRelease(Finger finger) => Pending.Reached();

    [Pending("the freehand markup")]
    public void applyBrushSize() => Pending.Reached();

    [Pending("the snapshot")]
    public void saveImageInput(Rect r) => Pending.Reached();

    [Pending("the snapshot")]
    public void callSaveImageOK() => Pending.Reached();

    [Pending("the snapshot")]
    public void callSaveImageCancel() => Pending.Reached();

    // The background of a tray whose content is not built yet.
    void emptyTray(int width)
    {
        GUI.enabled = true;
        GUI.Label(new Rect(0, 0, width, clampScreen.height() - _topToolbarHeight), "", GUI.skin.GetStyle("MpWhiteSquareTool"));
        GUI.enabled = _UIenabled;
    }
}
