using Engine;

namespace Strovane;

/// The orbit camera on its pivot: rotate, pan, zoom and animated moves.
public class CameraControl : ScriptBehaviour
{
}
