namespace Strovane;

/// One saved scene view. What it does not do yet is in viewState.Pending.cs.
public partial class viewState
{
}
