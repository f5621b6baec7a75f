#warning bookmarks has members that are not built yet (bookmarks.Pending.cs)
using System.Text;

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

    // ---- the bookmarks document ----

    /// No document is written while nothing writes one.
    [Pending("the bookmarks document")]
    public bool writingBookmarks
    {
        get
        {
            Pending.Reached();
            return false;
        }
    }

    /// Writes nothing: the store holds no records yet.
    [Pending("the bookmarks document")]
    public void write(StringBuilder buffer, string vtype) => Pending.Reached();

    /// Writes nothing: the store holds no records yet.
    [Pending("the bookmarks document")]
    public void write(StringBuilder buffer, string vtype, string name) => Pending.Reached();

    /// Captures and writes nothing.
    [Pending("the bookmarks document")]
    public void writeTmp(StringBuilder buffer, string vtype, string name) => Pending.Reached();

    /// Reads nothing into the store.
    [Pending("the bookmarks document")]
    public void read(string text, Globals globals) => Pending.Reached();

    /// Reads nothing into the store; the mode and name of the view stay as they are.
    [Pending("the bookmarks document")]
    public void readBookmark(string text, Globals globals) => Pending.Reached();
}
