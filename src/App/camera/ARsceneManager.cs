#warning ARsceneManager is not built yet (ARsceneManager.cs)
using Engine;

namespace Strovane;

/// Switches the augmented-reality mode on and off (unsupported on the desktop).
[Pending("the augmented-reality mode")]
public class ARsceneManager : ScriptBehaviour
{
}
