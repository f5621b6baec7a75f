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
}
