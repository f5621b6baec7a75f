using Engine;

namespace Strovane;

/// What the orbit camera asks of the main screen. `QEV_UImain` implements it once it carries these
/// operations; until then, and in tests, another implementation stands in.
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

/// Stands in while there is no main screen: requests are dropped and home frames everything.
public sealed class NoCameraScreen : ICameraScreen
{
    public static readonly NoCameraScreen Instance = new();

    public void addToHistory() { }
    public void dontUpdateGalleryCamera() { }
    public void toggleHomeButton() { }
    public bool isHomingSetToAll() => true;
}

/// The fading of pins and scene labels while the camera moves. `ScenePins` and `SceneLabels`
/// implement it once they fade.
public interface IAnnotationFading
{
    void fadeAllOff();
    void fadeAllOn();
}
