#warning SceneLabels is not built yet (SceneLabels.cs)
using Engine;

namespace Strovane;

/// Text labels with leader lines anchored to structures.
[Pending("the scene labels")]
public class SceneLabels : ScriptBehaviour, IAnnotationFading
{
    /// The depth camera the labels share with the pins for their hidden test (it carries `DepthRender`).
    public GameObject depthCam;

    /// The camera started moving: nothing to fade.
    [Pending("the fading of the scene labels")]
    public void fadeAllOff() => Pending.Reached();

    /// The camera stopped: nothing to fade back in.
    [Pending("the fading of the scene labels")]
    public void fadeAllOn() => Pending.Reached();

    static void Others(bool add, bool remove, bool edit, bool move)
    {
        Globals.addSceneLabel = add;
        Globals.removeSceneLabel = remove;
        Globals.editSceneLabel = edit;
        Globals.moveSceneLabels = move;
    }

    /// The tool's flags only; no label is refreshed.
    [Pending("the label tool")]
    public void normalState()
    {
        Pending.Reached();
        Others(false, false, false, false);
    }

    [Pending("the label tool")]
    public void addState()
    {
        Pending.Reached();
        Others(true, false, false, false);
    }

    [Pending("the label tool")]
    public void removeState()
    {
        Pending.Reached();
        Others(false, true, false, false);
    }

    [Pending("the label tool")]
    public void editState()
    {
        Pending.Reached();
        Others(false, false, true, false);
    }

    [Pending("the label tool")]
    public void moveState()
    {
        Pending.Reached();
        Globals.disableCameraControl = true;
        Others(false, false, false, true);
    }

    /// There is no depth camera yet.
    [Pending("the annotations' depth camera")]
    public void enableDepthCam() => Pending.Reached();

    /// Makes no label: none.
    [Pending("the scene labels")]
    public GameObject addSceneLabelToScene(sceneLabel lb)
    {
        Pending.Reached();
        return null;
    }
}
