using Engine;

namespace Strovane;

/// Node type of the contents tree: a structure, a folder, a system's root.
public enum hierarchy { leaf = 0, branch = 1, trunk = 2 }

/// A folder's state while several structures may be selected.
public enum hierarchyFolderState { open = 0, on = 1, deselect = 2, closed = 3 }


/// An action in the contents tree: the structures it applies to, which control sent it and the
/// new state (show or hide for the icons, select or deselect for the rows).
public class QEVcontentsEventData
{
    public GameObject[] objs = Array.Empty<GameObject>();
    /// The saved view to open (search results only).
    public string name;
    public senderType sender;
    public bool state;
    /// The receiver leaves the context mode first.
    public bool clearContextMode = true;

    public QEVcontentsEventData(string name)
    {
        this.name = name;
        sender = senderType.searchBookmark;
    }

    public QEVcontentsEventData(GameObject obj, senderType sender, bool state) : this(new[] { obj }, sender, state) { }

    public QEVcontentsEventData(GameObject obj, senderType sender, bool state, bool clearContextMode) : this(new[] { obj }, sender, state, clearContextMode) { }

    public QEVcontentsEventData(GameObject[] objs, senderType sender, bool state)
    {
        this.objs = objs ?? Array.Empty<GameObject>();
        this.sender = sender;
        this.state = state;
    }

    public QEVcontentsEventData(GameObject[] objs, senderType sender, bool state, bool clearContextMode) : this(objs, sender, state) =>
        this.clearContextMode = clearContextMode;
}
