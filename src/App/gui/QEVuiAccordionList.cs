/*
 * Holds up to twenty trees of QEVhierarchyListItem nodes, one per slot, and shows the one at
 * `_currentId` as a scrolling list of rows. Callers first build a tree with addRootFolderItem,
 * addFolderItem and addItem, then choose a system and call buildDrawList(true), which flattens the
 * root and its open folders into `_drawList`; draw shows nothing before that. Each draw passes
 * through the scroller to drawRows and drawRow, which hand a click to the leaf, folder or root
 * handler. The handler updates the nodes and sends an event to the callback. `_drawList` is a
 * snapshot, so any change to a folder's `open` needs a rebuild to become visible.
 */
using Engine;

namespace Strovane;

/// The contents tree: one system at a time as an accordion of a root row, folder rows and one
/// row per structure. A tap on a row's icon shows or hides what is under it, a tap on a structure
/// row selects it, folder rows open and close (and cycle through select states while several
/// structures may be selected). It never changes the scene itself: every action goes to the
/// callback, and the receiver tells the tree what changed.
public class QEVuiAccordionList
{
    public const int Slots = 20;

    public bool display;
    internal QEVhierarchyListItem[] _list = new QEVhierarchyListItem[Slots];
    internal int _currentId;
    internal string _system = "Bones";
    internal string _rootColorSwatchStyle = "MpBarContentsTitleColorBones";
    internal string _rootFolderStyle = "MpBarContentsTitleGrey87";
    internal string _subFolderStyle = "MpBarContentsSubtitleGrey91";
    internal string _itemStyle = "MpBarContentsNameColorBones";
    /// <summary>
    /// Used to measure labels and draw structure rows. While it is null, a measured row counts only
    /// its indent, and drawRow falls back to the skin style named by `_itemStyle`.
    /// </summary>
    public GUIStyle itemStyle;
    /// <summary>
    /// Row height in pixels, already scaled: it changes in updateHeightAndIndent, not with the
    /// scale passed to draw.
    /// </summary>
    internal int _itemHeight = 36;
    internal int _levelIndent = 20;
    /// <summary>
    /// Grows through setLongestLength and shrinks only when resetLongestItemLength starts over from
    /// 0.
    /// </summary>
    internal int _longestItemWidth;
    internal multiStateIcon _icon;
    internal Dictionary<string, multiStateIcon> _iconHash;
    internal Action<QEVcontentsEventData> _callFunction;
    internal List<QEVhierarchyListItem> _drawList = new();
    internal bool _drawListBuilt;
    /// <summary>
    /// The item last selected or deselected. Single-select mode uses it to find the row that must
    /// give up its selection, without searching the tree.
    /// </summary>
    internal QEVhierarchyItem _lastItem;
    public bool singleSelect = true;
    /// <summary>
    /// Set after a root click has selected or deselected a whole system. The next structure click
    /// in single-select mode then wipes that bulk selection through clearSelectedState, which
    /// resets the flag.
    /// </summary>
    public bool clearOnSelect;
    /// <summary>
    /// Finds the leaf of a scene object, so that selectItem and deselectItem need no tree walk.
    /// </summary>
    internal Dictionary<GameObject, QEVhierarchyListItem> _itemHash = new();
    internal readonly QEVscrollPanel _listScroller = new();
    internal Rect _displayRect, _fullRect;
    /// <summary>
    /// The y of the row about to be drawn, in scroll content coordinates; drawRows sets it before
    /// each drawRow call.
    /// </summary>
    internal int _top;
    internal float _uiScale = 1f;
    internal float _yOffset = -1;

    public QEVuiAccordionList(Action<QEVcontentsEventData> callback, Rect displayRect, multiStateIcon icon, Dictionary<string, multiStateIcon> icons)
    {
        _callFunction = callback;
        _displayRect = displayRect;
        _icon = icon;
        _iconHash = icons ?? new Dictionary<string, multiStateIcon>();
        setSystem("Bones");
    }

    // ---- building ----

    public void clear()
    {
        _list = new QEVhierarchyListItem[Slots];
        _itemHash = new Dictionary<GameObject, QEVhierarchyListItem>();
        _drawList = new List<QEVhierarchyListItem>();
        _drawListBuilt = false;
        _lastItem = null;
    }

    /// A new root in slot `id` (none outside the slots).
    public QEVhierarchyListItem addRootFolderItem(int id, string n, string l)
    {
        if (id < 0 || id >= Slots) return null;
        // The new root is a trunk at level 0, and a root already in the slot is replaced.
        return _list[id] = new QEVhierarchyListItem(n, l);
    }

    public QEVhierarchyListItem addFolderItem(QEVhierarchyListItem f, string l) => f == null ? null : f.addChild(l);

    /// A structure row under `f`.
    public QEVhierarchyListItem addItem(QEVhierarchyListItem f, GameObject obj, string l)
    {
        if (f == null) return null;
        var node = f.addChild(l);
        // addChild makes a branch, so this call is what turns the node into a leaf and gives it
        // its object.
        node.setItem(obj, l);
        // A null key would throw, so a row without an object is left out and cannot be found by
        // selectItem. If an object is added twice, the later row wins.
        if (obj) _itemHash[obj] = node;
        // Measured here even if the parent folder is closed, so the content width already allows
        // for rows not yet visible.
        setLongestLength(node.getDisplayLength(_levelIndent, itemStyle));
        return node;
    }

    /// Sorts every root's children by label (culture order), down to the leaves.
    public void sort()
    {
        var cmp = System.StringComparer.CurrentCulture;
        void Sort(QEVhierarchyListItem n)
        {
            // Rows with equal labels may change places, because List.Sort is not stable. A draw
            // list that is already built keeps its old order until the next buildDrawList.
            n._childItems.Sort((a, b) => cmp.Compare(a._item._label, b._item._label));
            foreach (var c in n._childItems) Sort(c);
        }
        foreach (var r in _list) if (r != null) Sort(r);
    }

    /// The content state of every root; (all shown, all hidden) of the last non-empty root.
    public (bool, bool) initialiseAllContentState()
    {
        (bool, bool) result = (true, true);
        // Only null slots are skipped: a root without objects gets the state on and reports (true,
        // true).
        foreach (var r in _list)
            if (r != null) result = r.initialiseContentState();
        return result;
    }

    // ---- showing a system ----

    public bool openRootList(int id)
    {
        // An invalid or empty slot changes nothing, so the system shown before stays current.
        if (id < 0 || id >= Slots || _list[id] == null) return false;
        foreach (var r in _list) if (r != null) r.open = false;
        _list[id].open = true;
        // Only the choice changes here; `_drawList` keeps the previous system's rows until
        // buildDrawList(true) runs.
        _currentId = id;
        return true;
    }

    /// <summary>
    /// The id is not checked. Outside the slots `Current` becomes null, and buildDrawList then
    /// leaves the old rows in place.
    /// </summary>
    public void setCurrentId(int id) => _currentId = id;

    public void setSystem(string sys)
    {
        // The name also serves as the key into `_iconHash`, but the icon set changes only at the
        // next buildDrawList. The slot is chosen separately, by openRootList or setCurrentId.
        _system = sys ?? "";
        _rootColorSwatchStyle = "MpBarContentsTitleColor" + _system;
        _itemStyle = "MpBarContentsNameColor" + _system;
    }

    public void setDisplayRect(Rect r) => _displayRect = r;
    public Rect getDisplayRect() => _displayRect;

    public void updateHeightAndIndent(float s)
    {
        // Both values are cut to whole pixels: a scale of 1.5 gives 54 and 30. Widths measured
        // earlier still contain the old indent until resetLongestItemLength runs.
        _itemHeight = (int)(36 * s);
        _levelIndent = (int)(20 * s);
    }

    /// Measures the widest row of every system again in the row style (after a new UI scale).
    public void resetLongestItemLength()
    {
        _longestItemWidth = 0;
        void Measure(QEVhierarchyListItem n)
        {
            foreach (var c in n._childItems)
            {
                setLongestLength(c.getDisplayLength(_levelIndent, itemStyle));
                Measure(c);
            }
        }
        foreach (var root in _list) if (root != null) Measure(root);
    }

    QEVhierarchyListItem Current => _currentId >= 0 && _currentId < Slots ? _list[_currentId] : null;

    public void buildDrawList(bool open, int id)
    {
        // Lets a caller report a change in any system; the rows are rebuilt only if that system is
        // the one shown.
        if (id == _currentId) buildDrawList(open);
    }

    /// The rows of the shown system: the root, then each child, open folders followed by theirs.
    public void buildDrawList(bool open)
    {
        var root = Current;
        // With `open` false or no root, the previous rows and the built flag stay as they are.
        if (!open || root == null) return;
        _drawListBuilt = false;
        // A new list replaces the old one, so a list obtained earlier from getDrawList goes stale.
        // For a root with an open folder A of two leaves and a closed folder B, the rows are root,
        // A, its two leaves and B: five in all.
        _drawList = new List<QEVhierarchyListItem> { root };
        void Add(QEVhierarchyListItem n)
        {
            foreach (var c in n._childItems)
            {
                _drawList.Add(c);
                setLongestLength(c.getDisplayLength(_levelIndent, itemStyle));
                if (c.open) Add(c);
            }
        }
        Add(root);
        _drawListBuilt = true;
        // Must follow the filling of `_drawList`, since it refreshes only the folders found there.
        updateFolderStateIcons();
        // Without an icon set no icons are drawn, but the icon area of each row still reacts to
        // clicks.
        _icon = _iconHash.TryGetValue(_system, out var icon) ? icon : null;
    }

    public List<QEVhierarchyListItem> getDrawList() => _drawList;

    // ---- drawing ----

    public void draw(Rect r, float s)
    {
        if (!display || !_drawListBuilt) return;
        _uiScale = s;
        _displayRect = r;
        int W = (int)(42 * s + _longestItemWidth + _levelIndent * s);
        int rows = _drawList.Count;
        int height = rows * _itemHeight;
        int sb = (int)(18 * s);
        int width = W;
        // Rows fill the panel if it is wide enough, less the scroll bar's width when the rows
        // overflow vertically. With scale 1, indent 20 and a longest item of 200, W is 262 and sb
        // 18: a 400 by 600 panel gives 400 for ten rows (360 high) and 382 for twenty (720 high).
        // A panel 250 wide keeps 262, so the content is wider than the view.
        if (_displayRect.width > W + sb) width = height > _displayRect.height ? (int)_displayRect.width - sb : (int)_displayRect.width;
        _fullRect = new Rect(0, 0, width, height);
        _listScroller.draw((_, first, _) => drawRows(first, width), new Rect(0, 0, 10, 10), _displayRect, _fullRect);
    }

    void drawRows(int scrollY, int width)
    {
        // A very small scale truncates `_itemHeight` to 0, and the loop below would then skip past
        // every row.
        int h = Math.Max(1, _itemHeight);
        _top = 0;
        // A click handled inside drawRow may rebuild `_drawList` halfway through the loop; the
        // copy keeps the count and the indexes steady for this pass.
        var rows = _drawList.ToArray();
        // Finds the first visible row below the root. With h 36 and scrollY 100, i stops at 2,
        // since 100 is less than 108; that row covers y 71 to 107.
        int i = 1;
        while (i < rows.Length && scrollY >= h * (i + 1)) i++;
        // Runs up to one row past the lower edge: a height of 600 at scrollY 100 gives 736 > 36 ×
        // i, so row 20 at y 719 is the last.
        for (; i < rows.Length && _displayRect.height + scrollY + h > h * i; i++)
        {
            _top = h * i - 1;
            drawRow(rows[i], width);
        }
        _top = 0;
        if (rows.Length > 0) drawRow(rows[0], width);
    }

    Texture IconFor(contentsMultiState state) => _icon == null ? null : _icon.getIcon(state);

    static bool OnIcon(Rect icon) => Event.current != null && icon.Contains(Event.current.mousePosition);

    void drawRow(QEVhierarchyListItem node, int C)
    {
        float s = _uiScale;
        int h = _itemHeight, d = _levelIndent, L = node._level;
        if (node.isTrunk())
        {
            // This is the skin's shared style, so the offset set for this row has to be replaced
            // after drawing or it would carry over to other users of the style.
            var style = GUI.skin.GetStyle(_rootFolderStyle);
            GUI.Box(GUIint.Rect(0, _top, 8 * s, h), "", _rootColorSwatchStyle);
            var icon = GUIint.Rect(16 * s, _top, 16 * s, h);
            bool onIcon = OnIcon(icon);
            style.contentOffset = GUIint.Vector2(32 * s, -1);
            if (GUI.Button(GUIint.Rect(8 * s, _top, C, h), node._item._label, style) && !Globals.disableUIevents)
                rootClicked(node, onIcon);
            var tex = IconFor(node._contentState);
            if (tex != null) GUI.DrawTexture(icon, tex, ScaleMode.ScaleToFit);
            style.contentOffset = new Vector2((int)(10 * s), -1);
        }
        else if (node.isBranch())
        {
            var style = GUI.skin.GetStyle(_subFolderStyle);
            var icon = GUIint.Rect(8 * s + L * d, _top, 16 * s, h);
            bool onIcon = OnIcon(icon);
            style.contentOffset = new Vector2(32 * s + L * d, -1);
            var row = new Rect(0, _top, C + 8, h);
            // Cleared first so that a set flag after the toggle can only come from this row.
            GUI.changed = false;
            // In single-select mode a click beside the icon just opens or closes the folder. Icon
            // clicks and multi-select clicks need a plain button instead, because they do not map
            // to an open or closed value.
            if (singleSelect && !onIcon)
            {
                bool was = node.open;
                bool now = GUI.Toggle(row, node.open, node._item._label, style);
                if (GUI.changed)
                {
                    // Left set, the flag would make a later openCloseAnimated call of a
                    // QEVuiAnimatedBase panel start its animation.
                    GUI.changed = false;
                    if (Globals.disableUIevents) node.open = was;
                    else folderOpened(node, now);
                }
            }
            else if (GUI.Button(row, node._item._label, style) && !Globals.disableUIevents)
                folderClicked(node, onIcon);
            var tex = IconFor(node._contentState);
            if (tex != null) GUI.DrawTexture(icon, tex, ScaleMode.ScaleToFit);
            style.contentOffset = new Vector2(10, 0);
        }
        else
        {
            var style = itemStyle ?? GUI.skin.GetStyle(_itemStyle);
            var icon = GUIint.Rect(8 * s + L * d, _top, 16 * s, h);
            bool onIcon = OnIcon(icon);
            style.contentOffset = GUIint.Vector2(32 * s + L * d, -1);
            GUI.changed = false;
            bool was = node._item.selected;
            bool now = GUI.Toggle(new Rect(0, _top, C + 8, h), was, node._item._label, style);
            if (GUI.changed)
            {
                GUI.changed = false;
                // When events are disabled `now` is dropped, and the next pass draws the row from
                // the unchanged `selected`.
                if (!Globals.disableUIevents) leafClicked(node, onIcon, now);
            }
            // Read from the object at each draw, so a leaf's icon follows the scene by itself,
            // whereas folder and root icons wait for updateFolderStateIcons.
            var tex = IconFor(node._item.getContentState());
            if (tex != null) GUI.DrawTexture(icon, tex, ScaleMode.ScaleToFit);
            style.contentOffset = new Vector2(10, -1);
        }
    }

    // ---- clicks ----

    void Send(QEVcontentsEventData e) => _callFunction?.Invoke(e);

    internal void leafClicked(QEVhierarchyListItem node, bool onIcon, bool now)
    {
        var item = node._item;
        var obj = item._obj;
        if (onIcon)
        {
            bool shown = obj && obj.activeSelf;
            // Hiding a structure also ends its selection, while showing one does not select it.
            if (shown) item.selected = false;
            Send(new QEVcontentsEventData(obj, senderType.dot, !shown));
            // Comes after the send because folder states are computed from activeSelf, which the
            // receiver may just have changed.
            updateFolderStateIcons();
            return;
        }
        item.selected = now;
        if (singleSelect)
        {
            if (_lastItem != null && _lastItem != item && _lastItem._obj) _lastItem.selected = false;
            // clearSelectedState deselects every leaf, including the one just clicked, so its new
            // value has to be written again.
            if (clearSelectedState()) item.selected = now;
        }
        Send(new QEVcontentsEventData(obj, senderType.bar, item.selected));
        _lastItem = item;
        updateFolderStateIcons();
    }

    internal void folderOpened(QEVhierarchyListItem node, bool open)
    {
        node.open = open;
        // Keeps the multi-select cycle in step: after a folder is opened here, its next
        // multi-select click moves on to selecting its contents.
        node._state = open ? hierarchyFolderState.open : hierarchyFolderState.closed;
        buildDrawList(true);
    }

    /// A click on a folder's or the root's dot: shows or hides everything below it, then clears its selection.
    void FolderDotClicked(QEVhierarchyListItem node)
    {
        // Only a fully shown folder is hidden. One with three of five structures shown is in state
        // someoff, so the click asks for all five to be shown.
        Send(new QEVcontentsEventData(node.getAllObjectsRecursively(), senderType.folderdot, node._contentState != contentsMultiState.on));
        updateFolderStateIcons();
        node.setSelectedRecursively(false);
        node.selectedFolder = false;
    }

    internal void folderClicked(QEVhierarchyListItem node, bool onIcon)
    {
        if (onIcon)
        {
            FolderDotClicked(node);
            return;
        }
        if (singleSelect) return;
        // Starting from closed, four clicks open the folder, select everything below it, deselect
        // it again and close the folder.
        switch (node.cycleState())
        {
            case hierarchyFolderState.on:
                node.setSelectedRecursively(true);
                Send(new QEVcontentsEventData(node.getAllObjectsRecursively(), senderType.folderbar, true));
                updateFolderStateIcons();
                break;
            case hierarchyFolderState.deselect:
                node.setSelectedRecursively(false);
                Send(new QEVcontentsEventData(node.getAllObjectsRecursively(), senderType.folderbar, false));
                updateFolderStateIcons();
                break;
            // Reached for open and closed, the two states that change which rows are listed.
            default:
                node.open = node._state == hierarchyFolderState.open;
                buildDrawList(true);
                break;
        }
    }

    internal void rootClicked(QEVhierarchyListItem root, bool onIcon)
    {
        if (onIcon)
        {
            FolderDotClicked(root);
            return;
        }
        if (singleSelect) return;
        root.selectedFolder = !root.selectedFolder;
        // Sent before the rows are marked, so during the callback they still hold their old
        // selection; the next line then overrides any marks the callback made below this root.
        Send(new QEVcontentsEventData(root.getAllObjectsRecursively(), senderType.rootbar, root.selectedFolder));
        root.setSelectedRecursively(root.selectedFolder);
        updateFolderStateIcons();
        buildDrawList(true);
        clearOnSelect = true;
    }

    // ---- keeping rows in step with the scene ----

    public void selectItem(GameObject obj, int sysId)
    {
        // An object without a row is ignored. No event is sent from here, so the receiver can call
        // this from within the callback without starting a loop.
        if (!obj || !_itemHash.TryGetValue(obj, out var node)) return;
        node._item.selected = true;
        if (singleSelect && _lastItem != null && _lastItem != node._item) _lastItem.selected = false;
        _lastItem = node._item;
        // Opens every folder above the row, since a row inside a closed folder would not enter the
        // draw list.
        if (node._parent != null) node._parent.openFoldersRecursively();
        if (sysId == _currentId)
        {
            // The rebuild has to come first, because the scroll position is worked out from the
            // row's index in `_drawList`.
            buildDrawList(true);
            setScrollPositionToObject(obj);
        }
    }

    public void deselectItem(GameObject obj, int sysId)
    {
        if (!obj || !_itemHash.TryGetValue(obj, out var node)) return;
        node._item.selected = false;
        _lastItem = node._item;
        if (sysId == _currentId) buildDrawList(true);
    }

    public void updateAllSelectedItems()
    {
        foreach (var (obj, node) in _itemHash)
        {
            // The SelectionScript decides: a row whose object is destroyed or lacks that component
            // becomes unselected.
            var sel = obj ? obj.GetComponent<SelectionScript>() : null;
            node._item.selected = sel && sel.selected;
        }
        buildDrawList(true);
    }

    public bool clearSelectedState()
    {
        // True is returned only if a selection was really wiped, which tells leafClicked to mark
        // its row again. The wipe covers all systems, not just the one shown.
        if (!clearOnSelect || !singleSelect) return false;
        foreach (var r in _list)
        {
            if (r == null) continue;
            r.selectedFolder = false;
            r.setSelectedRecursively(false);
        }
        buildDrawList(true);
        clearOnSelect = false;
        return true;
    }

    public void updateFolderSelectState(bool state)
    {
        var root = Current;
        if (root != null) root.setSelectedRecursively(state);
        buildDrawList(true);
    }

    public void updateFolderStateIcons()
    {
        if (_drawList.Count == 0) return;
        // Folders hidden inside closed ones are skipped and get their state when a rebuild lists
        // them. The root is a trunk, not a branch, and is therefore handled separately below.
        foreach (var n in _drawList)
            if (n.isBranch()) n.initialiseContentState();
        var root = Current;
        if (root != null) root.initialiseContentState();
    }

    /// Shows every structure of system `id` unless all are shown, in which case hides them all.
    public void toggleDisplayAllObjectsInSystem(int id)
    {
        if (id < 0 || id >= Slots || _list[id] == null) return;
        var objs = getAllObjectsInSystem(id);
        // An empty system counts as fully shown, so its event carries an empty array and asks for
        // hiding.
        bool allShown = objs.All(o => !o || o.activeSelf);
        Send(new QEVcontentsEventData(objs, senderType.systembutton, !allShown));
        // Records the requested state, which is what a system not on screen keeps. For the current
        // one, the rebuild computes it again from the objects.
        _list[id]._contentState = allShown ? contentsMultiState.off : contentsMultiState.on;
        if (id == _currentId) buildDrawList(true);
    }

    public void setScrollPositionToObject(bool single)
    {
        if (single && _lastItem != null && _lastItem._obj) setScrollPositionToObject(_lastItem._obj);
    }

    /// Scrolls so that the structure's row stands ten rows below the top.
    public void setScrollPositionToObject(GameObject obj)
    {
        int index = _drawList.FindIndex(n => n.isLeaf() && n._item._obj == obj);
        if (index < 0) index = 0;
        // With rows 36 high, index 25 scrolls to 540 and puts the row's top at 899, which is 359
        // pixels down. Index 10 or less, or an object not listed, scrolls to the top.
        _listScroller.setScrollPosition(new Vector2(0, Math.Max(0, _itemHeight * (index - 10))));
    }

    /// <summary>
    /// This is the live array, in which unused slots are null.
    /// </summary>
    public QEVhierarchyListItem[] getSystems() => _list;

    /// <summary>
    /// Returns an empty array, not null, for a bad id or empty slot, so callers can loop over the
    /// result directly.
    /// </summary>
    public GameObject[] getAllObjectsInSystem(int id) =>
        id >= 0 && id < Slots && _list[id] != null ? _list[id].getAllObjectsRecursively() : Array.Empty<GameObject>();

    public GameObject[] getAllObjectsInCurrentSystem() => getAllObjectsInSystem(_currentId);

    /// Folders are not looked up by path: nothing happens.
    public void displayFolder(string[] path, bool clearContextMode) { }

    public void setScrollPosition(Vector2 p) => _listScroller.setScrollPosition(p);
    public void scrollPositionOffset(Vector2 d) => _listScroller.scrollPositionOffset(d);
    public void setLongestLength(int l)
    {
        if (l > _longestItemWidth) _longestItemWidth = l;
    }
    public string getItemStyleName() => _itemStyle;
    public QEVscrollPanel getScroller() => _listScroller;
}
