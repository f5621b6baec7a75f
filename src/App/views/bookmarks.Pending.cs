#warning bookmarks has members that are not built yet (bookmarks.Pending.cs)
namespace Strovane;

// The view store's members that are not built yet; each reports itself once per world.
public partial class bookmarks
{
    /// An empty record: nothing of the scene is captured yet.
    [Pending("the saved views")]
    public void buildScene()
    {
        Pending.Reached();
        thisView = new viewState();
    }

    /// An empty record: the pose is not captured yet.
    [Pending("the saved views")]
    public void buildCamera()
    {
        Pending.Reached();
        thisCamera = new cameraState();
    }

    /// No views are held: none to search.
    [Pending("the saved views")]
    public string[] getSystemScenes(string ignore)
    {
        Pending.Reached();
        return Array.Empty<string>();
    }

    /// No views are held: none to search.
    [Pending("the favourites")]
    public string[] getUserScenes()
    {
        Pending.Reached();
        return Array.Empty<string>();
    }
}
