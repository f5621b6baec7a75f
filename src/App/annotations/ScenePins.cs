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
}
