using Engine;

namespace Strovane;

/// Switches the augmented-reality mode on and off (unsupported on the desktop).
public class ARsceneManager : ScriptBehaviour
{
}
