using Engine;

namespace Strovane;

/// The orbit camera on its pivot: rotate, pan, zoom and animated moves.
public class CameraControl : ScriptBehaviour
{
    /// Applies the live pose to pivot and camera. Waiting for the orbit camera.
    public void updateCamera() { }
}
