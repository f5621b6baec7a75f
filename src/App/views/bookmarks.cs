using Engine;

namespace Strovane;

/// A store of saved views (scenes, groups, cameras): the gallery, the favourites, or the context
/// mode's temporary one. What it does not do yet is in bookmarks.Pending.cs.
public partial class bookmarks
{
    protected readonly Globals _globals;
    public viewState thisView;
    public cameraState thisCamera;
    public string currentViewName = "";

    public bookmarks(Globals globals)
    {
        _globals = globals;
    }

    public void setView(viewState view) => thisView = view;
}
