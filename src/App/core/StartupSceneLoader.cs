using Engine;

namespace Strovane;

/// Loads one content scene additively and reports when it is in.
public class StartupSceneLoader : ScriptBehaviour
{
}
