using Engine;

namespace Strovane;

/// Picks the structure under the pointer by its ID colour.
public class RleCamera : ScriptBehaviour
{
}
