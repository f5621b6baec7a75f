#warning SceneMarkup is not built yet (SceneMarkup.cs)
using Engine;

namespace Strovane;

/// Freehand markup and text labels drawn over the view.
[Pending("the freehand markup")]
public class SceneMarkup : ScriptBehaviour
{
}
