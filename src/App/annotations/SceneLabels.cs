using Engine;

namespace Strovane;

/// Text labels with leader lines anchored to structures.
public class SceneLabels : ScriptBehaviour
{
}
