#warning cameraState has members that are not built yet (cameraState.Pending.cs)
namespace Strovane;

// The camera view's members that are not built yet; each reports itself once per world.
public partial class cameraState
{
    /// Does not move the camera.
    [Pending("the saved views")]
    public void animateTo() => Pending.Reached();
}
