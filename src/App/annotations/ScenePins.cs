#warning ScenePins is not built yet (ScenePins.cs)
using Engine;

namespace Strovane;

/// Pins placed on structures.
[Pending("the pins")]
public class ScenePins : ScriptBehaviour, IAnnotationFading
{
    /// The depth camera the pins share with the labels for their hidden test (it carries `DepthRender`).
    public GameObject depthCam;

    /// The camera started moving: nothing to fade.
    [Pending("the fading of the pins")]
    public void fadeAllOff() => Pending.Reached();

    /// The camera stopped: nothing to fade back in.
    [Pending("the fading of the pins")]
    public void fadeAllOn() => Pending.Reached();

    /// The tool's flags only; no pin's label is refreshed.
    [Pending("the pin tool")]
    public void normalState()
    {
        Pending.Reached();
        Globals.disableCameraControl = false;
        Globals.addScenePin = Globals.removeScenePin = Globals.editScenePin = false;
    }

    [Pending("the pin tool")]
    public void addState()
    {
        Pending.Reached();
        Globals.disableClicking = true;
        Globals.addScenePin = true;
        Globals.removeScenePin = Globals.editScenePin = false;
    }

    [Pending("the pin tool")]
    public void removeState()
    {
        Pending.Reached();
        Globals.removeScenePin = true;
        Globals.addScenePin = Globals.editScenePin = false;
    }

    [Pending("the pin tool")]
    public void editState()
    {
        Pending.Reached();
        Globals.disableCameraControl = true;
        Globals.editScenePin = true;
        Globals.addScenePin = Globals.removeScenePin = false;
    }

    /// There is no depth camera yet.
    [Pending("the annotations' depth camera")]
    public void enableDepthCam() => Pending.Reached();

    /// Makes no pin: none.
    [Pending("the pins")]
    public GameObject addScenePinToScene(scenePin p)
    {
        Pending.Reached();
        return null;
    }
}
