#warning history is not built yet (history.cs)
namespace Strovane;

/// Back and forward navigation of views. Nothing takes entries yet: the main screen's
/// `addToHistory` is pending too.
[Pending("the navigation history")]
public class history
{
    protected readonly Globals _globals;
    protected readonly int _startIndex;
    /// The pending view snapshot; capture takes its slide from it.
    public viewState viewState;

    public history(Globals globals, int startIndex)
    {
        _globals = globals;
        _startIndex = startIndex;
    }
}
