using Engine;

namespace Strovane;

/// Freehand markup and text labels drawn over the view.
public class SceneMarkup : ScriptBehaviour
{
}
