#warning viewState has members that are not built yet (viewState.Pending.cs)
namespace Strovane;

// The scene view's members that are not built yet; each reports itself once per world.
public partial class viewState
{
    /// Applies nothing.
    [Pending("the saved views")]
    public void display(int layer, bool updateSelection, bool useCamera, bool openTools, bool displaySlide) => Pending.Reached();

    /// Restores nothing.
    [Pending("the saved views")]
    public void select() => Pending.Reached();
}
