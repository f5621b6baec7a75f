#warning ScenePins is not built yet (ScenePins.cs)
using Engine;

namespace Strovane;

/// Pins placed on structures.
[Pending("the pins")]
public class ScenePins : ScriptBehaviour, IAnnotationFading
{
    /// The camera started moving: nothing to fade.
    [Pending("the fading of the pins")]
    public void fadeAllOff() => Pending.Reached();

    /// The camera stopped: nothing to fade back in.
    [Pending("the fading of the pins")]
    public void fadeAllOn() => Pending.Reached();
}
