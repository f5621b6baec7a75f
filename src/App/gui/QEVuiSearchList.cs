/*
 * Turns lists of found entries into one flat row array and draws it as a scrolling immediate-mode
 * list. `initialise` must run before `draw`, which does nothing until then or while `display` is
 * false. Each `draw` stores the view, row height and content size in fields, then hands `Rows` or
 * `NoResults` to the scroll panel, and these callbacks read the fields back. A tap is detected
 * while its row is being drawn and goes out through the one callback as a `QEVcontentsEventData`.
 */
using System.Collections;
using Engine;

namespace Strovane;

/// The search results under the search box: one group per searched list (a body system, the
/// gallery views, the favourites), each a title row with the group's colour swatch followed by
/// its results. A structure row has a show/hide icon and a selectable label; a saved-view row asks
/// the main screen to open the view. With no rows it shows a message instead. Taps are ignored
/// while list events are blocked (a drag over the tray, the timed click block).
public class QEVuiSearchList
{
    public bool display;
    public bool _initialised;
    public QEVhierarchyListItem[] _list = Array.Empty<QEVhierarchyListItem>();
    public int _longestItemWidth = 200;
    public int _itemHeight = 36;
    public int _levelIndent = 20;
    /// <summary>
    /// The row last tapped on its label; a tap on a row's icon leaves it alone. `ResultRow` uses it
    /// to keep a single label selected.
    /// </summary>
    public QEVhierarchyItem _lastItem;
    public Action<QEVcontentsEventData> _callFunction;
    public GUIStyle itemStyle;
    public string _itemStyle = "MpBarContentsNameGrey98";
    public string _rootColorSwatchStyle = "";
    public string _rootFolderStyle = "MpBarContentsTitleGrey87";
    public string _noResultsMessage = "";
    public float _uiScale = 1f;
    public float _yOffset = -1f;
    public Rect _displayRect, _fullRect;
    public int _top;
    public QEVscrollPanel _listScroller = new();

    public QEVuiSearchList(Action<QEVcontentsEventData> callback) => _callFunction = callback;

    public void setNoResultsMessage(string message) => _noResultsMessage = message ?? "";

    public bool hasResults() => _list.Length > 0;
    public int resultsCount() => _list.Length;
    public string getItemStyleName() => _itemStyle;
    public Rect getDisplayRect() => _displayRect;
    public void scrollPositionOffset(Vector2 d) => _listScroller.scrollPositionOffset(d);
    /// <summary>
    /// Only ever raises the width, so a caller measuring afresh sets the field to 0 first.
    /// </summary>
    public void setLongestLength(int l) { if (l > _longestItemWidth) _longestItemWidth = l; }

    /// <summary>
    /// Drops the last blank and what follows: "Left Arm 2" gives "Left Arm". Text without a blank,
    /// or whose only blank comes first, is returned whole, and null gives an empty string.
    /// </summary>
    static string CutBeforeLastBlank(string s)
    {
        s ??= "";
        int i = s.LastIndexOf(' ');
        return i > 0 ? s[..i] : s;
    }

    /// <summary>
    /// `TitleRow` calls this for each title it draws, so the swatch style left behind is that of
    /// the last title drawn.
    /// </summary>
    public void setSystem(string sys) => _rootColorSwatchStyle = "MpBarContentsTitleColor" + CutBeforeLastBlank(sys);

    public void resetLongestItemLength(float s)
    {
        _levelIndent = (int)(20 * s);
        _longestItemWidth = 0;
        foreach (var row in _list) setLongestLength(row.displayLength(itemStyle, _levelIndent));
    }

    /// Fills the rows from the search's result lists. Each list is reversed in place and its rows
    /// put in front, so the lists come out last first and each keeps the order it was given in.
    public void initialise(GUIStyle style, IList[] lists, Dictionary<string, multiStateIcon> iconHash,
        Dictionary<string, multiStateIcon> otherIconsHash, float s)
    {
        itemStyle = style;
        _longestItemWidth = 0;
        _uiScale = s;
        var rows = new List<QEVhierarchyListItem>();
        iconHash ??= new();
        otherIconsHash ??= new();
        foreach (var list in lists ?? Array.Empty<IList>())
        {
            if (list == null || list.Count == 0) continue;
            // Inserting at the front turns the order round, so the list is reversed first. The
            // caller's list stays reversed: given a, b it ends as b, a while the rows read a, b.
            Reverse(list);
            foreach (var o in list)
            {
                if (o is not anatomyObject entry) continue;
                var node = new QEVhierarchyListItem(entry.anatomyName) { _level = 1, _type = hierarchy.leaf };
                node._item._obj = entry.gobject;
                var sys = CutBeforeLastBlank(entry.systemName);
                // The lookup tries the first table, then the second, then the first table's
                // "Bones" entry. If that is missing too, the icon stays null and the row is drawn
                // without one.
                if (!iconHash.TryGetValue(sys, out var icon) && !otherIconsHash.TryGetValue(sys, out icon))
                    iconHash.TryGetValue("Bones", out icon);
                node._item._icon = icon;
                rows.Insert(0, node);
                setLongestLength(node.displayLength(itemStyle, (int)(_levelIndent * s)));
            }
            // The title goes in after its results so that it lands above them; its texts come from
            // the entry given last, which the reversal moved to index 0.
            var first = (anatomyObject)list[0];
            rows.Insert(0, new QEVhierarchyListItem(first.systemName, first.systemLabel) { _level = 0, _type = hierarchy.trunk });
        }
        _list = rows.ToArray();
        _lastItem = null;
        _fullRect = GUIint.Rect(0, 0, 42 * s + _longestItemWidth + s * _levelIndent, _itemHeight * _list.Length);
        _initialised = true;
    }

    static void Reverse(IList list)
    {
        for (int i = 0, j = list.Count - 1; i < j; i++, j--)
            (list[i], list[j]) = (list[j], list[i]);
    }

    int ContentWidth() => (int)(42 * _uiScale + _longestItemWidth + _levelIndent * _uiScale);

    public void draw(Rect r, float s)
    {
        if (!display || !_initialised) return;
        _displayRect = r;
        _uiScale = s;
        _itemHeight = (int)(36 * s);
        int W = ContentWidth();
        int h = _itemHeight;
        int sb = (int)(18 * s);
        // An empty list still counts as one row, which gives the message a place to be drawn.
        int rows = Math.Max(_list.Length, _list.Length == 0 ? 1 : 0);
        int content = W;
        // In a wide view the rows stretch to fill it, less a strip for the scroll bar when they
        // overflow its height. At scale 1 with W = 262 and a view 300 by 400, 12 rows (432 high)
        // get a width of 282 and 10 rows (360) get 300.
        if (_displayRect.width > W + sb)
            content = rows * h > _displayRect.height ? (int)_displayRect.width - sb : (int)_displayRect.width;
        _fullRect = new Rect(0, 0, content, rows * h);
        _listScroller.draw(_list.Length > 0 ? Rows : NoResults, new Rect(0, 0, 10, 10), _displayRect, _fullRect);
    }

    void NoResults(Rect c, int first, int last) =>
        GUI.Label(new Rect(0, 0, _fullRect.width, _itemHeight), _noResultsMessage, GUI.skin.GetStyle("MpBarContentsNameGrey98"));

    /// <summary>
    /// Draws only rows near the view; `first` is the scroll offset in pixels. With rows 36 high, an
    /// offset of 80 and a view 100 high, rows 0 and 1 are skipped and rows 2 to 5 are drawn.
    /// </summary>
    void Rows(Rect c, int first, int last)
    {
        int h = _itemHeight;
        int i = 0;
        _top = 0;
        while (i < _list.Length && first >= h * (i + 1)) i++;
        for (; i < _list.Length && _displayRect.height + first + h > h * i; i++)
        {
            _top = h * i;
            var row = _list[i];
            if (row._type == hierarchy.trunk && row._level == 0) TitleRow(row);
            else if (row._type == hierarchy.leaf) ResultRow(row);
        }
    }

    void TitleRow(QEVhierarchyListItem row)
    {
        float s = _uiScale;
        int h = _itemHeight;
        int C = (int)_fullRect.width;
        setSystem(row._item._name);
        GUI.Box(GUIint.Rect(0, _top, 8 * s, h), "", GUI.skin.GetStyle(_rootColorSwatchStyle));
        var style = GUI.skin.GetStyle(_rootFolderStyle);
        // The style object belongs to the skin, so the indent set for this label is replaced after
        // drawing.
        if (style != null) style.contentOffset = GUIint.Vector2(32 * s, _yOffset);
        GUI.Label(GUIint.Rect(8 * s, _top, C + 32 * s + _levelIndent, h), row._item._label, style);
        if (style != null) style.contentOffset = GUIint.Vector2(10 * s, _yOffset);
    }

    void ResultRow(QEVhierarchyListItem row)
    {
        float s = _uiScale;
        int h = _itemHeight;
        int L = 1, d = _levelIndent;
        int C = (int)_fullRect.width;
        var item = row._item;
        var style = itemStyle ?? GUI.skin.label;
        style.contentOffset = GUIint.Vector2(32 * s + L * d, _yOffset);
        var iconRect = GUIint.Rect(8 * s + L * d, _top, 16 * s, h);
        // Cleared so that a change made by an earlier control is not taken for a tap on this row.
        GUI.changed = false;
        bool structure = item._obj;
        var ev = Event.current;
        if (ev != null && iconRect.Contains(ev.mousePosition))
        {
            // The toggle's result is dropped: over the icon it only detects the tap, and a blocked
            // tap has no state to undo.
            GUI.Toggle(new Rect(0, _top, C + 8, h), item.selected, item._label, style);
            if (GUI.changed && !QEVuiListThumbnail.clicksBlocked())
            {
                GUI.changed = false;
                if (structure)
                {
                    // The new state is the opposite of the object's current one; the object itself
                    // is not switched here, only the event is sent.
                    bool show = !item._obj.activeSelf;
                    item.selected = show;
                    Send(new QEVcontentsEventData(item._obj, senderType.dot, show));
                }
                else Send(new QEVcontentsEventData(item._label));
            }
        }
        else
        {
            bool was = item.selected;
            item.selected = GUI.Toggle(GUIint.Rect(0, _top, C + 32 * s + L * d, h), item.selected, item._label, style);
            if (GUI.changed && !QEVuiListThumbnail.clicksBlocked())
            {
                GUI.changed = false;
                // Tapping the selected label again keeps it selected; tapping another one
                // deselects the previous row.
                if (_lastItem == item) item.selected = true;
                else if (_lastItem != null) _lastItem.selected = false;
                if (structure) Send(new QEVcontentsEventData(item._obj, senderType.bar, item.selected));
                else Send(new QEVcontentsEventData(item._label));
                _lastItem = item;
            }
            else if (GUI.changed) item.selected = was;
        }
        var icon = item._icon != null ? item._icon.getIcon(item.getContentState()) : null;
        if (icon != null) GUI.DrawTexture(iconRect, icon);
        style.contentOffset = GUIint.Vector2(10 * s, _yOffset);
    }

    void Send(QEVcontentsEventData e)
    {
        if (_callFunction != null) _callFunction(e);
    }
}
