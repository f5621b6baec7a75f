#warning bookmarks has members that are not built yet (bookmarks.Pending.cs)
namespace Strovane;

// The view store's members that are not built yet; each reports itself once per world.
public partial class bookmarks
{
    /// Captures nothing.
    [Pending("the saved views")]
    public void buildScene() => Pending.Reached();

    /// Captures nothing.
    [Pending("the saved views")]
    public void buildCamera() => Pending.Reached();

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
