using Engine;

namespace Strovane;

/// Hands out the GUI window ids.
public class WindowManager : ScriptBehaviour
{
}
