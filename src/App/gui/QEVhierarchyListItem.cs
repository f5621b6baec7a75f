using Engine;

namespace Strovane;

/// Node type of a contents row: a structure, a folder or a root.
public enum hierarchy { leaf = 0, branch = 1, trunk = 2 }

/// The payload of a contents row: its text and, for a structure, the structure.
public class QEVhierarchyItem
{
    public GameObject _obj;
    public bool selected;
    public string _name;
    public string _label;
    /// The row's own icon set (search results rows).
    public multiStateIcon _icon;

    public QEVhierarchyItem(string label) => _label = label ?? "";

    public QEVhierarchyItem(string name, string label)
    {
        _name = name;
        _label = label ?? "";
    }

    public QEVhierarchyItem(GameObject obj, string label)
    {
        _obj = obj;
        _label = label ?? "";
    }

    /// On while the row's structure is shown, off otherwise and for rows without one.
    public contentsMultiState getContentState() =>
        _obj && _obj.activeInHierarchy ? contentsMultiState.on : contentsMultiState.off;
}

/// One row of a contents list: a root, a folder or a structure, with its depth and children.
public class QEVhierarchyListItem
{
    public int _level;
    public bool open;
    public contentsMultiState _contentState = contentsMultiState.off;
    public hierarchy _type = hierarchy.trunk;
    public QEVhierarchyItem _item;
    public QEVhierarchyListItem _parent;
    public QEVhierarchyListItem[] _childItems = Array.Empty<QEVhierarchyListItem>();

    public QEVhierarchyListItem(string label) => _item = new QEVhierarchyItem(label);

    public QEVhierarchyListItem(string name, string label) => _item = new QEVhierarchyItem(name, label);

    /// The width of the label in `style` plus the indent of its level, in whole pixels.
    public int displayLength(GUIStyle style, int indent)
    {
        float w = style != null ? style.CalcSize(new GUIContent(_item._label)).x : 0f;
        return (int)(w + indent * _level);
    }
}
