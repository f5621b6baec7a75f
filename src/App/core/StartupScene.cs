using Engine;

namespace Strovane;

/// Boots the first scene and loads the content scenes one after another.
public class StartupScene : ScriptBehaviour
{
}
