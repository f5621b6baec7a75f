using Engine;

namespace Strovane;

/// The payload of a contents-tree node: a leaf's structure and selection, a root's system name,
/// the row's label and (for search rows) its own icon set.
public class QEVhierarchyItem
{
    internal GameObject _obj;
    public bool selected;
    internal string _name;
    internal string _label;
    internal multiStateIcon _icon;

    public QEVhierarchyItem(string label) => _label = label ?? "";
    public QEVhierarchyItem(GameObject obj, string label) : this(label) => _obj = obj;
    public QEVhierarchyItem(string name, string label) : this(label) => _name = name;

    public GameObject getObject() => _obj;
    public string getName() => _name;
    public string getLabel() => _label;
    public multiStateIcon getIcon() => _icon;
    public void setIcon(multiStateIcon icon) => _icon = icon;
    /// On when it holds a structure that is shown, off otherwise.
    public contentsMultiState getContentState() => _obj && _obj.activeSelf ? contentsMultiState.on : contentsMultiState.off;
}

/// A node of the contents tree: a system's root (trunk), a folder (branch) or a structure (leaf).
public class QEVhierarchyListItem
{
    internal int _level;
    public bool open;
    public bool selectedFolder;
    internal hierarchyFolderState _state = hierarchyFolderState.closed;
    internal contentsMultiState _contentState = contentsMultiState.off;
    internal hierarchy _type = hierarchy.trunk;
    internal QEVhierarchyItem _item;
    internal QEVhierarchyListItem _parent;
    internal List<QEVhierarchyListItem> _childItems = new();

    public QEVhierarchyListItem(string label) => _item = new QEVhierarchyItem(label);
    public QEVhierarchyListItem(string name, string label) => _item = new QEVhierarchyItem(name, label);

    public QEVhierarchyItem getItem() => _item;

    /// The width of the label in `style` plus the indent of its level, in whole pixels.
    public int displayLength(GUIStyle style, int indent)
    {
        float w = style != null && _item != null ? style.CalcSize(new GUIContent(_item.getLabel())).x : 0f;
        return (int)(w + indent * _level);
    }
    public List<QEVhierarchyListItem> getChildren() => _childItems;
    public QEVhierarchyListItem getParent() => _parent;
    public int getLevel() => _level;
    public hierarchy getType() => _type;
    public contentsMultiState getContentState() => _contentState;
    public hierarchyFolderState getState() => _state;
    public void setItem(GameObject obj, string label) { _item = new QEVhierarchyItem(obj, label); _type = hierarchy.leaf; }
    public void setItem(string label) { _item = new QEVhierarchyItem(label); _type = hierarchy.branch; }
    public void setLevel(int l) => _level = l;
    public void incrementLevel() => _level++;
    public void setParent(QEVhierarchyListItem p) => _parent = p;
    public void setContentState(contentsMultiState s) => _contentState = s;
    public void setBranchType() => _type = hierarchy.branch;
    public void setTrunkType() => _type = hierarchy.trunk;
    public bool isLeaf() => _type == hierarchy.leaf;
    public bool isBranch() => _type == hierarchy.branch;
    public bool isTrunk() => _type == hierarchy.trunk;
    public bool isOpenClosed() => _state == hierarchyFolderState.open || _state == hierarchyFolderState.closed;

    /// A new child one level down, appended.
    internal QEVhierarchyListItem addChild(string label)
    {
        var child = new QEVhierarchyListItem(label) { _level = _level + 1, _parent = this, _type = hierarchy.branch };
        _childItems.Add(child);
        return child;
    }

    /// The objects of the direct children, each put in front.
    public GameObject[] getObjects()
    {
        var list = new List<GameObject>();
        foreach (var c in _childItems)
            if (c._item._obj) list.Insert(0, c._item._obj);
        return list.ToArray();
    }

    /// Its own object, or every leaf's object below it, each put in front of those collected so
    /// far (reverse depth-first order: the last leaf first).
    public GameObject[] getAllObjectsRecursively()
    {
        if (_item._obj) return new[] { _item._obj };
        var list = new List<GameObject>();
        Collect(this, list);
        return list.ToArray();
    }

    static void Collect(QEVhierarchyListItem n, List<GameObject> into)
    {
        foreach (var c in n._childItems)
        {
            if (c._item._obj) into.Insert(0, c._item._obj);
            else Collect(c, into);
        }
    }

    /// Sets the content state from the objects below (on when none) and returns (all shown, all hidden).
    public (bool allOn, bool allOff) initialiseContentState()
    {
        bool allOn = true, allOff = true;
        foreach (var o in getAllObjectsRecursively())
        {
            if (!o) continue;
            if (o.activeSelf) allOff = false;
            else allOn = false;
        }
        _contentState = allOn ? contentsMultiState.on : allOff ? contentsMultiState.off : contentsMultiState.someoff;
        return (allOn, allOff);
    }

    /// The node and all its ancestors open.
    public void openFoldersRecursively()
    {
        for (var n = this; n != null; n = n._parent) n.open = true;
    }

    /// Every leaf below (or this leaf) takes `state` as its selection.
    public void setSelectedRecursively(bool state)
    {
        if (isLeaf()) _item.selected = state;
        foreach (var c in _childItems) c.setSelectedRecursively(state);
    }

    /// The label's width in `style` plus indent × level.
    public int getDisplayLength(int indent, GUIStyle style)
    {
        float w = style == null ? 0 : style.CalcSize(new GUIContent(_item._label)).x;
        return (int)(w + indent * _level);
    }

    /// The next folder state in multi-select mode: open, on, deselect, closed, open …
    public hierarchyFolderState cycleState()
    {
        _state = _state switch
        {
            hierarchyFolderState.open => hierarchyFolderState.on,
            hierarchyFolderState.on => hierarchyFolderState.deselect,
            hierarchyFolderState.deselect => hierarchyFolderState.closed,
            _ => hierarchyFolderState.open,
        };
        return _state;
    }

    public QEVhierarchyListItem findItem(string name) => null;
}
