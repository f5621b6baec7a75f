using Engine;

namespace Strovane;

/// What applying a saved view asks of the main screen. `QEV_UImain` implements it; tests put a
/// recording double in front of it on "Scripts".
public interface IViewScreen
{
    void cadaver(bool state);
    void slideDownload(string name, string title, mediaType type);
    void clearAllSlideHighlights();
    void openGalleryPanelImmediate(bool openSlide);
    void slideClear();
    void openToolsPanelImmediate();
    void updateAllSolidButtonState();
    void updateUIforSelectedObject(GameObject obj);
    void changeHomeToggle(bool t);
    void resetHomeButton();
    void updateContentsWithSelected();
    void updateSystemHighlightsForAllSelected();
    void setInspect(bool state);
    void setExamine(bool state);
    void setContext(bool state);
    void showSlideViewer();
}

/// What applying a saved view asks of the structure manager. `QEV_ObjectManager` implements it;
/// tests put a recording double in front of it on "Scripts".
public interface IViewScene
{
    void deactivateObjectsAndDeselectAll();
    void ghost(GameObject obj);
    void opaque(GameObject obj);
    void activateObjectsAndDeselect(GameObject[] objs);
    void activateObjectsAndSelect(GameObject[] objs);
    void deselectAllAndUpdateUI();
    void setCurrentSelection(GameObject[] sel, int[] col);
    void setMaterials(GameObject obj, Material material);
    void opaqueCurrentSelection(GameObject[] sel);
    void cadaverMaterials();
    void outlineMode();
    void flipObjectsNotCamera(bool on, bool other);
    void flopObjectsNotCamera(bool on, bool other);
    void flipPinsLabelsFlags(bool on, bool other);
    void flopPinsLabelsFlags(bool on, bool other);
    void flipCameraOnly();
    void clearExistingPinsAndLabels();
    void displayLabels(sceneLabel[] labels);
    void displayPins(scenePin[] pins);
}

/// What saved views ask of the markup layer. `SceneMarkup` implements it.
public interface IViewMarkup
{
    textLabel[] getTextLabels();
    void clearAllunlessLocked();
    void displayMarkupLabels(textLabel[] labels);
    Vector2 convertToPercentagePosition(float x, float y);
    Vector2 convertToScreenCoords(float xp, float yp);
    GUIStyle getStyle();
}

/// What saved views ask of the orbit camera. `CameraControl` implements it.
public interface IViewCamera
{
    void calcCamera(cameraSetup cameraData);
    void animateCameraTo(cameraSetup cameraData);
    bool cameraHomeObjectAnimated();
}

/// Finds the parts of the live scene a saved view is captured from and applied to: the first
/// component on "Scripts" (on "Main Camera Target" for the camera) that offers the operations.
/// Each answer may be null when the scene lacks that part; callers then leave its steps out.
public static class ViewTargets
{
    static GameObject Scripts() => GameObject.Find("Scripts");

    public static IViewScreen screen
    {
        get { var s = Scripts(); return s ? s.GetComponent<IViewScreen>() : null; }
    }

    public static IViewScene scene
    {
        get { var s = Scripts(); return s ? s.GetComponent<IViewScene>() : null; }
    }

    public static IViewMarkup markup
    {
        get { var s = Scripts(); return s ? s.GetComponent<IViewMarkup>() : null; }
    }

    public static IViewCamera camera
    {
        get
        {
            var pivot = GameObject.Find("Main Camera Target");
            return pivot ? pivot.GetComponent<IViewCamera>() : null;
        }
    }

    public static Globals globals
    {
        get { var s = Scripts(); return s ? s.GetComponent<Globals>() : null; }
    }
}
