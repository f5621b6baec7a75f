using Engine;

namespace Strovane;

/// Pins placed on structures.
public class ScenePins : ScriptBehaviour
{
}
