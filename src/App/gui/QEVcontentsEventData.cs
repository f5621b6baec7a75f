using Engine;

namespace Strovane;

/// What a row of the contents tree or the search results asks the main screen to do: show or
/// hide (dot, folderdot, systembutton) or select or deselect (bar, folderbar, rootbar) the
/// structures, or open the saved view `name` (searchBookmark).
public class QEVcontentsEventData
{
    public GameObject[] objs = Array.Empty<GameObject>();
    public string name;
    public senderType sender;
    public bool state;
    public bool clearContextMode = true;

    public QEVcontentsEventData(string name)
    {
        this.name = name;
        sender = senderType.searchBookmark;
    }

    public QEVcontentsEventData(GameObject obj, senderType sender, bool state) : this(obj, sender, state, true) { }

    public QEVcontentsEventData(GameObject obj, senderType sender, bool state, bool clearContextMode)
        : this(new[] { obj }, sender, state, clearContextMode) { }

    public QEVcontentsEventData(GameObject[] objs, senderType sender, bool state) : this(objs, sender, state, true) { }

    public QEVcontentsEventData(GameObject[] objs, senderType sender, bool state, bool clearContextMode)
    {
        this.objs = objs ?? Array.Empty<GameObject>();
        this.sender = sender;
        this.state = state;
        this.clearContextMode = clearContextMode;
    }
}
