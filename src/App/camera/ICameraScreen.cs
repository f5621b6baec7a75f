using Engine;

namespace Strovane;

/// What the orbit camera asks of the main screen. `QEV_UImain` implements it; tests put a
/// recording double in its place.
public interface ICameraScreen
{
    /// Takes a history entry at the end of the frame.
    void addToHistory();
    /// The camera no longer shows the current gallery view's own camera.
    void dontUpdateGalleryCamera();
    /// The home button's update at the end of a transition.
    void toggleHomeButton();
    /// True while home frames every shown structure, false while it frames the selection.
    bool isHomingSetToAll();
}

/// The fading of pins and scene labels while the camera moves. `ScenePins` and `SceneLabels`
/// implement it; tests put a counting double in their place.
public interface IAnnotationFading
{
    void fadeAllOff();
    void fadeAllOn();
}
