using Engine;

namespace Strovane;

/// The names of the user's favourites of one kind, one plain row each; a tap on a row asks the
/// main screen to open it. In edit mode each row is an editor: move up, move down, a field that
/// renames it, OK (while the name is edited and not confirmed) and remove. The list holds only the
/// names; the favourites store belongs to the main screen, which the callbacks inform.
public class QEVuiFavouritesList
{
    public bool display;
    public bool edit;
    public GUIStyle itemStyle;

    internal bool _dirty;
    internal bool _initialised;
    /// The names as shown (a row being renamed shows its edited text).
    internal string[] _list = Array.Empty<string>();
    /// The stored name behind each row: what the store knows the row by until a rename is confirmed.
    internal string[] _storedList = Array.Empty<string>();
    internal bool[] _dirtyList = Array.Empty<bool>();
    internal int _longestItemWidth = 100;
    internal int _itemHeight = 36;
    internal int _top;
    internal float _uiScale = 1f;
    internal Rect _displayRect, _fullRect;
    internal int _currentItemId = -1;
    internal string _currentItemName = "";
    internal readonly QEVscrollPanel _listScroller = new();

    readonly string _itemStyle = "MpBarFavoritesGrey98";
    readonly Action<string> _callFunction, _callRename, _callRemoveFunction;
    readonly Action<int> _callMoveUpFunction, _callMoveDownFunction;
    readonly Texture2D _upArrowIcon, _downArrowIcon, _okIcon, _closeIcon;

    public QEVuiFavouritesList(Action<string> select, Action<int> moveUp, Action<int> moveDown, Action<string> rename,
        Action<string> remove, Texture2D up, Texture2D down, Texture2D ok, Texture2D close)
    {
        _callFunction = select;
        _callMoveUpFunction = moveUp;
        _callMoveDownFunction = moveDown;
        _callRename = rename;
        _callRemoveFunction = remove;
        _upArrowIcon = up;
        _downArrowIcon = down;
        _okIcon = ok;
        _closeIcon = close;
    }

    public string getItemStyleName() => _itemStyle;
    public Rect getDisplayRect() => _displayRect;
    public void setScrollPosition(Vector2 p) => _listScroller.setScrollPosition(p);
    public void scrollPositionOffset(Vector2 d) => _listScroller.scrollPositionOffset(d);
    public void setLongestLength(int l) { if (l > _longestItemWidth) _longestItemWidth = l; }

    /// The names shown, first row first.
    public string[] names => (string[])_list.Clone();

    /// Fills the list; the rows come out in the reverse order of `names`.
    public void initialiseList(string[] names)
    {
        names ??= Array.Empty<string>();
        var shown = new List<string>();
        foreach (var n in names)
        {
            shown.Insert(0, n ?? "");
            setLongestLength(Width(n ?? ""));
        }
        _list = shown.ToArray();
        _storedList = shown.ToArray();
        _dirtyList = new bool[_list.Length];
        _fullRect = new Rect(0, 0, _longestItemWidth + 30, _itemHeight * _list.Length);
        _initialised = true;
    }

    int Width(string name) => itemStyle == null ? 400 : (int)itemStyle.CalcSize(new GUIContent(name)).x;

    public void resetLongestLabelLength()
    {
        _longestItemWidth = 100;
        foreach (var n in _list) setLongestLength(Width(n));
    }

    public bool getDirtyStatus() => _dirty;
    public void clean() => _dirty = false;
    public void setDirtyStatus()
    {
        _dirty = true;
        if (_currentItemId >= 0 && _currentItemId < _dirtyList.Length) _dirtyList[_currentItemId] = true;
    }

    public int getCurrentItemID() => _currentItemId;
    public string getCurrentItemName() => _currentItemName;

    /// The stored name of row `id` once its rename has been confirmed.
    public void confirmStoredName(int id, string name)
    {
        if (id >= 0 && id < _storedList.Length) _storedList[id] = name;
    }

    public void Remove(int id)
    {
        if (id < 0 || id >= _list.Length) return;
        _list = _list.Where((_, i) => i != id).ToArray();
        _storedList = _storedList.Where((_, i) => i != id).ToArray();
        _dirtyList = _dirtyList.Where((_, i) => i != id).ToArray();
        _dirty = _dirtyList.Any(d => d);
    }

    void Swap(int a, int b)
    {
        (_list[a], _list[b]) = (_list[b], _list[a]);
        (_storedList[a], _storedList[b]) = (_storedList[b], _storedList[a]);
        (_dirtyList[a], _dirtyList[b]) = (_dirtyList[b], _dirtyList[a]);
    }

    /// Swaps row id with the one above; the first row goes to the end.
    public void moveUp(int id)
    {
        if (id >= 1 && id < _list.Length) Swap(id - 1, id);
        else if (id == 0)
            for (int i = 1; i < _list.Length; i++) moveUp(i);
    }

    /// Swaps row id with the one below; the last row goes to the front.
    public void moveDown(int id)
    {
        int last = _list.Length - 1;
        if (id >= 0 && id < last) Swap(id, id + 1);
        else if (id == last && last > 0)
            for (int i = last - 1; i >= 0; i--) moveDown(i);
    }

    public void draw(Rect r, float s)
    {
        if (!display || !_initialised) return;
        _displayRect = r;
        _uiScale = s;
        _itemHeight = (int)(36 * s);
        int h = _itemHeight;
        int W = _longestItemWidth + 30 + (edit ? 3 * h : 0);
        int rows = _list.Length;
        int sb = (int)(18 * s);
        if (_displayRect.width > _longestItemWidth + sb)
            W = rows * h > _displayRect.height ? (int)(_displayRect.width - sb) : (int)_displayRect.width;
        _fullRect = new Rect(0, 0, W, rows * h);
        _listScroller.draw((_, first, _) => Rows(W, first), new Rect(0, 0, 10, 10), _displayRect, _fullRect);
    }

    void Rows(int C, int scrollY)
    {
        int h = _itemHeight;
        _top = 0;
        var style = itemStyle ?? GUI.skin.GetStyle(_itemStyle);
        var square = GUI.skin.GetStyle("MpButtonNavSquare");
        for (int i = 0; i < _list.Length; i++)
        {
            if (scrollY >= h * (i + 1)) continue;
            if (!(_displayRect.height + scrollY + h > h * i)) break;
            _top = h * i;
            if (!edit)
            {
                _dirty = false;
                if (GUI.Button(new Rect(0, _top, C, h), _list[i], style))
                {
                    _callFunction?.Invoke(_list[i]);
                    return;
                }
                continue;
            }
            if (EditRow(i, C, h, style, square)) return;
        }
    }

    // One row in edit mode; true when the rows changed under the loop.
    bool EditRow(int id, int C, int h, GUIStyle style, GUIStyle square)
    {
        bool flagged = _dirtyList[id];
        if (GUI.Button(new Rect(0, _top, h, h), _upArrowIcon, square))
        {
            moveUp(id);
            _callMoveUpFunction?.Invoke(id);
            return true;
        }
        if (GUI.Button(new Rect(h, _top, h, h), _downArrowIcon, square))
        {
            moveDown(id);
            _callMoveDownFunction?.Invoke(id);
            return true;
        }
        GUI.changed = false;
        var text = GUI.TextField(new Rect(2 * h, _top, flagged ? C - 4 * h : C - 3 * h, h), _list[id], style);
        if (GUI.changed)
        {
            _list[id] = text;
            _dirtyList[id] = true;
            _dirty = true;
            setLongestLength(Width(text));
        }
        GUI.changed = false;
        if (_dirtyList[id] && GUI.Button(new Rect(C - 2 * h, _top, h, h), _okIcon, square))
        {
            _dirtyList[id] = false;
            _dirty = _dirtyList.Any(d => d);
            _currentItemId = id;
            _currentItemName = _list[id];
            _callRename?.Invoke(_list[id]);
            return true;
        }
        if (GUI.Button(new Rect(C - h, _top, h, h), _closeIcon, square))
        {
            // The store knows the row by its stored name: an edit not confirmed with OK is no name.
            _callRemoveFunction?.Invoke(_storedList[id]);
            _dirty = false;
            return true;
        }
        return false;
    }
}
