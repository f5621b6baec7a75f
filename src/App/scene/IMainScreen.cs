using Engine;

namespace Strovane;

/// What the structure manager asks of the main screen and the app controller. `QEV_UImain`
/// implements it once it exists; until then, and in tests, another implementation stands in.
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
    /// Starts the label manager's add routine at the pointer.
    void addSceneLabel();
    /// Starts the pin manager's add routine at the pointer.
    void addScenePin();
}

/// Stands in while the main screen is not there: every request is dropped.
public sealed class NoMainScreen : IMainScreen
{
    public static readonly NoMainScreen Instance = new();

    public void changeHomeToggle(bool t) { }
    public void changeGhostToggle() { }
    public void changeRemoveToggle(bool t) { }
    public void forceChangeRemoveToggle(bool t) { }
    public void setAddRemoveToAdd() { }
    public void setToOpaqueButton() { }
    public void setToOpaqueAllButton() { }
    public void clearContextState() => Globals.contextToggle = false;
    public void treatContentsLikeMultiSelect() { }
    public void treatContentsAsSingleSelect() { }
    public int updateUIforSelectedObject(GameObject obj, anatomyStructure record, string text, bool examined) => -1;
    public void updateContentsWithSelectedSingle(GameObject obj, int sysId) { }
    public void updateContentsDeselectSingle(GameObject obj, int sysId) { }
    public void updateContentsWithSelected() { }
    public void updateContentsWithHiddenOrShown() { }
    public void clearSelectedStateInContents() { }
    public void highlightSystem(string sys, bool toggleOthers) { }
    public void unhighlightSystem(string sys) { }
    public void unhighlightAllSystems() { }
    public void clearCookieCrumb() { }
    public void uninitialiseCookieCrumb() { }
    public void highlightSlideFromModel(Color colour) { }
    public void highlightSlideFromModel(GameObject obj) { }
    public void highlightSlideFromModel(GameObject[] objs) { }
    public Color getSelectionColour(int i) => Globals.selectionColour;
    public void updateSearchResults() { }
    public void addToHistory() { }
    public int getSystemId(string sys) => -1;
    public void addSceneLabel() { }
    public void addScenePin() { }
}
