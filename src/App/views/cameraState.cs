namespace Strovane;

/// One saved camera pose. What it does not do yet is in cameraState.Pending.cs.
public partial class cameraState
{
}
