using Engine;

namespace Strovane;

/// One category of the gallery: a bar that folds its scene rows away.
public class QEVuiListFolder
{
    /// The scene rows are shown.
    public bool open = true;
    /// The folder is left out of the list.
    public bool hidden;
    internal string _name;
    internal string _label;
    internal int _itemHeight = 36;
    internal List<QEVuiGalleryLayerFolder> _list = new();
    internal string _itemStyle = "MpBarGalleryFolder";

    public QEVuiListFolder(string name, string label)
    {
        _name = name ?? "";
        _label = label ?? "";
    }

    public string getName() => _name;
    public string getLabel() => _label;
    public IReadOnlyList<QEVuiGalleryLayerFolder> getRows() => _list;

    /// The folder's height at scale s with the grid width tw: the bar, then (while open) each row
    /// and each open row's grid.
    public int height(float s, int tw)
    {
        int h = (int)(36 * s);
        if (!open) return h;
        foreach (var row in _list) h += (int)(64 * s) + (row.open ? tw / 5 : 0);
        return h;
    }

    /// Draws the bar and (while open) the rows from y, `w` wide; returns the y below the folder.
    public int draw(int y, int w, int tw, float s)
    {
        bool was = open;
        bool now = GUI.Toggle(new Rect(0, y, w, (int)(36 * s)), open, _label, _itemStyle);
        if (GUI.changed) GUI.changed = false;
        open = QEVuiListThumbnail.clicksBlocked() ? was : now;
        y = (int)(y + 36 * s);
        if (!open) return y;
        foreach (var row in _list) y = row.draw(y, w, tw, s);
        return y;
    }
}

/// One scene row of a gallery folder: the thumbnail opens the scene as saved, the rest of the row
/// unfolds a grid of the scene's five layers, and a cell opens the scene at that layer.
public class QEVuiGalleryLayerFolder
{
    /// The layer grid is shown.
    public bool open;
    /// The five layer images were read.
    public bool thumbsLoaded;
    internal int _itemHeight = 64;
    internal QEVuiListThumbnail _item;
    internal string _itemStyle = "MpBarGalleryGrey98";
    /// The selected grid cell; −1 none.
    internal int _layer = -1;
    internal int _maxLayers = 5;
    internal Texture[] _layerThumbs = new Texture[5];
    internal readonly QEVuiListThumbnail[] _layerRows = new QEVuiListThumbnail[5];
    internal Texture _defaultIcon;
    internal Action<QEVgalleryEventData> _callFunction;
    internal float _UIscale = 1f;

    public QEVuiGalleryLayerFolder(QEVuiListThumbnail item, Action<QEVgalleryEventData> callback, Texture defaultIcon)
    {
        _item = item;
        _callFunction = callback;
        _defaultIcon = defaultIcon;
    }

    public QEVuiListThumbnail getItem() => _item;

    /// Opens or closes the layer grid; the first opening reads the five layer images.
    public void toggle()
    {
        if (Globals.disableUIevents) return;
        if (open)
        {
            open = false;
            return;
        }
        open = true;
        if (thumbsLoaded) return;
        for (int i = 0; i < _maxLayers; i++)
        {
            _layerRows[i] = new QEVuiListThumbnail(_item.getThumbnail(), _item.getName(), _item.getLabel(), i);
            _layerRows[i].loadThumbnail("scene", Vector2.zero, i);
            _layerThumbs[i] = _layerRows[i].getThumbnail();
        }
        thumbsLoaded = true;
    }

    /// Draws the row (and its grid while open) from y, `w` wide; returns the y below it.
    public int draw(int y, int w, int tw, float s)
    {
        _UIscale = s;
        var icon = _defaultIcon == null ? Vector2.zero : new Vector2(_defaultIcon.width, _defaultIcon.height);
        _item.draw(new Rect(0, y, w, (int)(64 * s)), new Vector2((icon.x - 6) * s, (icon.y - 6) * s), new Vector2(20, 3 * s),
            e => _callFunction?.Invoke(new QEVgalleryEventData(e.name, e.layer, true)), toggle, _itemStyle);
        y = (int)(y + 64 * s);
        if (!open) return y;
        int cell = tw / 5;
        GUI.changed = false;
        _layer = GUI.SelectionGrid(new Rect(0, y, tw, cell), _layer, _layerThumbs, 5, "MpGalleryLayerThumbBox");
        if (GUI.changed && !QEVuiListThumbnail.clicksBlocked())
            _callFunction?.Invoke(new QEVgalleryEventData(_item.getName(), _layer, false));
        GUI.changed = false;
        if (s != 1f)
            for (int i = 0; i < _maxLayers; i++)
                if (_layerThumbs[i] != null)
                    GUI.DrawTexture(GUIint.Rect(i * (tw / 5) + s, y + s, cell - 2 * s, cell - 2 * s), _layerThumbs[i]);
        return y + cell;
    }

    /// Frees the layer images this row read.
    public void clear()
    {
        foreach (var row in _layerRows)
            if (row != null) row.clear();
    }
}

/// The gallery's scenes in one folder per category, each scene with its layer grid.
public class QEVuiGalleryFolderList : QEVuiListFrame
{
    internal List<QEVuiListFolder> _folders = new();
    internal Action<QEVgalleryEventData> _callFunction;
    internal Texture _defaultIcon;

    /// A folder list sending picks to `callback`; `name` is not kept.
    public QEVuiGalleryFolderList(string name, Action<QEVgalleryEventData> callback, Texture defaultIcon) : base(200)
    {
        _callFunction = callback;
        _defaultIcon = defaultIcon;
    }

    public IReadOnlyList<QEVuiListFolder> getFolders() => _folders;

    public void initialiseFolders(string type, string[] names, string[] labels, string ignore) =>
        initialiseFolders(type, names, labels, _callFunction, _defaultIcon, ignore);

    /// Fills the folders from the gallery store: each scene in the folder of its category, new
    /// folders and rows put in front (so both come out in the reverse order of first appearance);
    /// a category containing `ignore` (when not empty) is hidden. Then the scene thumbnails of
    /// `type` are read.
    public void initialiseFolders(string type, string[] names, string[] labels, Action<QEVgalleryEventData> callback, Texture icon, string ignore)
    {
        _callFunction = callback;
        _defaultIcon = icon;
        foreach (var f in _folders)
            foreach (var r in f._list) { r._item.clear(); r.clear(); }
        _folders = new List<QEVuiListFolder>();
        names ??= Array.Empty<string>();
        labels ??= Array.Empty<string>();
        var store = Globals.galleryBookmarks;
        var items = new List<QEVuiListThumbnail>();
        for (int i = 0; i < names.Length; i++)
        {
            string category = store != null ? store.getSceneCategory(names[i]) : "";
            string categoryLabel = store != null ? store.getSceneCategoryLabel(names[i]) : "";
            int layer = store != null ? store.getSceneDefaultLayer(names[i]) : -1;
            var label = i < labels.Length ? labels[i] : names[i];
            var item = new QEVuiListThumbnail(icon, names[i], label, layer);
            items.Add(item);
            var folder = _folders.FirstOrDefault(f => f._name == category);
            if (folder == null)
            {
                folder = new QEVuiListFolder(category, categoryLabel);
                if (!string.IsNullOrEmpty(ignore) && category.Contains(ignore, StringComparison.Ordinal)) folder.hidden = true;
                _folders.Insert(0, folder);
            }
            folder._list.Insert(0, new QEVuiGalleryLayerFolder(item, callback, icon));
            int width = labelWidth(itemStyle, label);
            setLongestLength(width < 0 ? -1 : width + 80);
        }
        for (int i = items.Count - 1; i >= 0; i--) items[i].loadThumbnail(type, Vector2.zero);
        _fullRect = new Rect(0, 0, _longestItemWidth, (icon == null ? 0 : icon.height) * items.Count);
        _initialised = true;
    }

    /// Hides every folder whose category contains `text`.
    public void hideFolder(string text) => SetHidden(text, true);
    /// Shows every folder whose category contains `text`.
    public void showFolder(string text) => SetHidden(text, false);

    void SetHidden(string text, bool hidden)
    {
        foreach (var f in _folders)
            if (text != null && f._name.Contains(text, StringComparison.Ordinal)) f.hidden = hidden;
    }

    /// Back to 200, then the widest scene label plus int(80 × s).
    public void resetLongestItemLength(float s)
    {
        _longestItemWidth = 200;
        foreach (var f in _folders)
            foreach (var r in f._list)
                setLongestLength(labelWidth(itemStyle, r._item.getLabel()) + (int)(80 * s));
    }

    protected override int rowCount() => 0;
    protected override void drawRow(int i, int width) { }

    /// Draws the folders from the first visible one down to the bottom of the view.
    public override void draw(Rect r, float s)
    {
        if (!display || !_initialised) return;
        _displayRect = r;
        _uiScale = s;
        int sb = _fullRect.height > _displayRect.height ? (int)(18 * s) : 0;
        // The rows keep to the tray's width and long scene names wrap onto a second line (the row
        // style wraps), rather than the rows growing to the longest name and scrolling sideways.
        int width = (int)_displayRect.width - sb;
        _fullRect = new Rect(0, 0, width, _fullRect.height);
        int tw = (int)_displayRect.width - sb;
        _listScroller.draw((_, first, _) => drawFolders(first, tw, s), new Rect(0, 0, sb, 10), _displayRect, _fullRect);
    }

    void drawFolders(int scrollY, int tw, float s)
    {
        if (Event.current != null && Event.current.type == EventType.Repaint)
        {
            int total = 0;
            foreach (var f in _folders)
                if (!f.hidden) total += f.height(s, tw);
            _fullRect = new Rect(_fullRect.x, _fullRect.y, _fullRect.width, total);
        }
        _top = 0;
        int start = 0, end = 0;
        for (; start < _folders.Count; start++)
        {
            if (_folders[start].hidden) continue;
            int next = end + _folders[start].height(s, tw);
            if (next > scrollY) break;
            end = next;
        }
        _top = end;
        int w = tw;
        for (int i = start; i < _folders.Count && _displayRect.height + scrollY + (int)(s * 72) > _top; i++)
        {
            if (_folders[i].hidden) continue;
            _top = _folders[i].draw(_top, w, tw, s);
        }
    }
}
