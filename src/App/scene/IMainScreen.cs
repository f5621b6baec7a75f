using Engine;

namespace Strovane;

/// What the structure manager asks of the main screen and the app controller. `QEV_UImain`
/// implements it; tests put a recording double in its place.
public interface IMainScreen
{
    void changeHomeToggle(bool t);
    void changeGhostToggle();
    void changeRemoveToggle(bool t);
    void forceChangeRemoveToggle(bool t);
    void setAddRemoveToAdd();
    void setToOpaqueButton();
    void setToOpaqueAllButton();
    void clearContextState();
    void treatContentsLikeMultiSelect();
    void treatContentsAsSingleSelect();
    int updateUIforSelectedObject(GameObject obj, anatomyStructure record, string text, bool examined);
    void updateContentsWithSelectedSingle(GameObject obj, int sysId);
    void updateContentsDeselectSingle(GameObject obj, int sysId);
    void updateContentsWithSelected();
    void updateContentsWithHiddenOrShown();
    void clearSelectedStateInContents();
    void highlightSystem(string sys, bool toggleOthers);
    void unhighlightSystem(string sys);
    void unhighlightAllSystems();
    void clearCookieCrumb();
    void uninitialiseCookieCrumb();
    void highlightSlideFromModel(Color colour);
    void highlightSlideFromModel(GameObject obj);
    void highlightSlideFromModel(GameObject[] objs);
    Color getSelectionColour(int i);
    void updateSearchResults();
    void addToHistory();
    /// The app controller's index of a system name; -1 when unknown.
    int getSystemId(string sys);
    /// Shows a gallery view by name (after switching inspect and examine mode off); nothing when
    /// the gallery has no view of that name.
    void displayGalleryScene(string name, int layer, bool updateSelection, bool useCamera, bool doHistory, bool openTools, bool displaySlide);
    /// Resizes the left tray for the present `Globals.slideViewerMode`.
    void showSlideViewer();
    /// Opens the contents tree at a root and folder path; false keeps context mode on.
    void displayContentFolder(string[] folderNames, bool clearContextMode);
    /// The warning that the structure to frame is hidden from view.
    void displayHiddenObjectWarningMessage();
    /// The warning that a text link names a structure this region does not have.
    void displayMissingLinkMessage(string regions);
    void setToolPanelOpenFlag(bool flag);
}
