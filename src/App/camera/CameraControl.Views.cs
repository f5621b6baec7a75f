namespace Strovane;

// Saved views reach the orbit camera through IViewCamera (tests put a double in its place).
public partial class CameraControl : IViewCamera
{
}
